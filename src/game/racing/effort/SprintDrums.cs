using Art;
using Engine.Audio;
using Shell;

namespace Minigame;

/// <summary>The spectators' drums and cowbells, which swell as the player sprints and die away when the race is over.</summary>
public sealed class SprintDrums : Component
{
    const float fadeSeconds = 0.6f;

    readonly AudioSource source = new() { clip = Sounds.sprintDrums, loop = true, volume = 0 };

    static bool isSprintOn =>
        SprintManager.instance is { finish.gameOver: false, racerPlayer.phase: Phase.Sprint or Phase.Lunge };

    protected override void OnStart() => entity.Add(source);

    protected override void OnUpdate()
    {
        source.volume = Maths.MoveTowards(source.volume, isSprintOn ? 1 : 0, Time.realDeltaTime / fadeSeconds);
        source.pitch = Time.scale;
        if (source.volume > 0)
            AudioPlayer.Play(source, forceRestart: false);
        else
            source.Stop();
    }
}
