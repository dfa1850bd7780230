using Backend;
using GraphQL.Data;
using Racing;

namespace Playtesting;

/// <summary>A team for a track, the main cyclist first. It is empty when nobody is strong enough to start.</summary>
sealed record Lineup(TrackData track, List<CyclistEntry> riders)
{
    public int power => (int)riders.Select((rider, slot) => Contribution(rider, isMain: slot == 0)).Sum();

    /// <summary>0 at the track's minimum power, 1 at its optimal power, and below 0 for a team that may not start.</summary>
    public float balance => MathF.Min((power - track.min_power) / (float)(track.power - track.min_power), 1);

    /// <summary>The strongest team that the slots open at that roadmap level can hold.</summary>
    public static Lineup Best(TrackData track, IEnumerable<CyclistEntry> cyclists, int roadmapLevel)
    {
        var eligible = cyclists.Where(cyclist => cyclist.power >= track.min_power).ToList();
        if (eligible.MaxBy(cyclist => Contribution(cyclist, isMain: true)) is not { } main)
            return new(track, []);
        var helpers = eligible.Where(cyclist => cyclist != main && Contribution(cyclist, isMain: false) > 0)
            .OrderByDescending(cyclist => Contribution(cyclist, isMain: false));
        return new(track, [main, .. helpers.Take(OpenSlots(track, roadmapLevel) - 1)]);
    }

    /// <summary>The same cyclist, as strong as another amount of training would have made them.</summary>
    public static CyclistEntry Imagine(CyclistEntry cyclist, int power) => new()
    {
        power = power,
        skill1_type = cyclist.skill1_type,
        skill1_power = cyclist.skill1_power,
        skill2_type = cyclist.skill2_type,
        skill2_power = cyclist.skill2_power,
    };

    public int PowerAtRoadmapLevel(int level) => new Lineup(track, [.. riders.Take(OpenSlots(track, level))]).power;

    public int PowerUpToTier(int tier) =>
        new Lineup(track, riders.ConvertAll(rider => Imagine(rider, rider.power - PowerGainedAbove(tier, rider)))).power;

    static int OpenSlots(TrackData track, int roadmapLevel) =>
        track.GetSlotReqLevelsParsed().Count(level => level > 0 && level <= roadmapLevel);

    static int PowerGainedAbove(int lastTier, CyclistEntry cyclist)
    {
        var rules = DataManager.instance.gameDefinitions;
        var gained = 0;
        for (var tier = lastTier + 1; tier <= cyclist.tier; tier++)
        {
            var level = tier == cyclist.tier ? cyclist.level : (tier + 1) * CyclistEntry.levelsPerTier;
            gained += rules.cyclist_power_per_tier + (level - 1) * rules.cyclist_power_per_level;
        }
        return gained;
    }

    static float Contribution(CyclistEntry cyclist, bool isMain)
    {
        var (minPower, power) = (0, 0f);
        PreplayTeam.GetCyclistsPowerContribution(cyclist, isMain, ref minPower, ref power);
        return power;
    }
}
