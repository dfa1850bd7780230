using Shell;

namespace Minigame;

/// <summary>Hands out the lanes of the sprint, which fan out at the sprint line and narrow towards the finish.</summary>
public sealed class SprintTracks : Component
{
    /// <summary>Metres between lanes at the sprint line.</summary>
    public float sprintSpacing = 1.2f;

    /// <summary>Metres between lanes once they have narrowed.</summary>
    public float sprintSpacingTightened = 0.6f;

    /// <summary>Where the lanes converge, from 0 at the usable road's left end to 1 at its right.</summary>
    public float approachToRoadPercentage = 0.5f;

    /// <summary>The share of the sprint after which the lanes have narrowed.</summary>
    public float fullTighteningAt = 0.8f;

    readonly List<Track> tracks = [];
    readonly Dictionary<Transform, int> racersOrder = [];
    bool firstCall = true;
    float sprintStartZCoord;
    float tighteningLength;
    float tightenedCenterXCoord;
    (float left, float right) roadEnds;
    Transform? firstAIBehind;

    static SprintManager race => SprintManager.instance;

    /// <summary>The x that a rider should hold at its place along the road.</summary>
    public float GetSprintTrack(Transform racer)
    {
        if (firstCall)
        {
            NumberRacers();
            BuildTracks();
            firstCall = false;
        }
        var track = tracks[TrackIndexOf(racer)];
        return Maths.Lerp(track.startingPos, track.tightenedPos, (racer.position.Z - sprintStartZCoord) / tighteningLength);
    }

    protected override void OnStart()
    {
        sprintStartZCoord = race.playerStartSprintTrigger.transform.position.Z;
        tighteningLength = fullTighteningAt * MathF.Abs(race.finish.transform.position.Z - sprintStartZCoord);
        var middle = race.road.middle.position.X;
        roadEnds = (middle - race.road.usableExtents, middle + race.road.usableExtents);
        tightenedCenterXCoord = Maths.Lerp(roadEnds.left, roadEnds.right, approachToRoadPercentage);
    }

    // The player and the closest opponent ride side by side in the first two lanes.
    int TrackIndexOf(Transform racer) =>
        racer == race.racerPlayer.transform ? 0
        : racer == (race.racerAIAhead?.transform ?? firstAIBehind) ? 1
        : 1 + racersOrder[racer] % (tracks.Count - 1);

    void NumberRacers()
    {
        List<Racer> leaders = [race.racerPlayer, race.racerAIMain];
        if (race.racerAIAhead is { } ahead)
            leaders.Add(ahead);
        foreach (var racer in leaders.Union(Racer.racers))
            racersOrder[racer.transform] = racersOrder.Count;
        firstAIBehind = Racer.racers.Except(leaders).MaxBy(racer => racer.z)?.transform;
    }

    void BuildTracks()
    {
        var (playerX, aheadX) = (race.racerPlayer.x, race.GetFirstCyclistAhead().x);
        var leftStart = MathF.Max((playerX + aheadX - sprintSpacing) / 2, roadEnds.left);
        leftStart = MathF.Min(leftStart, roadEnds.right - sprintSpacing);

        // Lanes are numbered from left to right, with the pair at 0 and 1.
        Track Lane(int number) =>
            new(leftStart + number * sprintSpacing, tightenedCenterXCoord + (number - 0.5f) * sprintSpacingTightened);

        List<Track> extras = [];
        for (var number = 2; Lane(number).startingPos < roadEnds.right; number++)
            extras.Add(Lane(number));
        for (var number = -1; Lane(number).startingPos > roadEnds.left; number--)
            extras.Add(Lane(number));
        var playersLane = playerX < aheadX ? 0 : 1;
        tracks.AddRange([Lane(playersLane), Lane(1 - playersLane), .. Extensions.Shuffle(extras)]);
    }

    /// <summary>A lane: its x at the sprint line, and once it has narrowed.</summary>
    public readonly record struct Track(float startingPos, float tightenedPos);
}
