using GraphQL.Data;
using Meta;
using Teams;

namespace Racing;

/// <summary>What a race pays, ridden or simulated: gold, experience and, for a win, perhaps merge items.</summary>
public class MinigameReward(Resource gold, Resource experience, List<MergeItem>? mergeItems, string operationCode = "")
    : Reward([gold, experience], mergeItems, operationCode)
{
    public const int didNotFinish = -1;

    public MinigameReward(int gold, int experience, List<MergeItem>? mergeItems, string operationCode = "")
        : this(new Resource(ResourceType.GOLD, gold), new(ResourceType.EXPERIENCE, experience), mergeItems, operationCode) { }

    /// <summary>A win pays the track's amounts in full, second place a third of them, third place a quarter, and so on.</summary>
    public static MinigameReward GetLevelReward(TrackData trackData, int place, IEnumerable<CyclistEntry?>? cyclists)
    {
        var skills = (cyclists ?? []).OfType<CyclistEntry>().SelectMany(cyclist => cyclist.Skills()).ToList();
        if (place == 1)
        {
            return new MinigameReward(
                trackData.win_gold + Power(SkillType.GOLD_DIGGER) + Power(SkillType.STARTER),
                trackData.win_xp + Power(SkillType.EXPERT),
                DrawMergeItems(WinnersMergeChance(trackData), Power(SkillType.EXPLORER)));
        }

        var divisor = (place == didNotFinish ? trackData.CyclistsCount() : place) + 1;
        return new MinigameReward(
            trackData.win_gold / divisor + Power(SkillType.STARTER) + Power(SkillType.BAD_LUCKER),
            trackData.win_xp / divisor + Power(SkillType.EXPERT),
            null);

        int Power(SkillType type) => skills.Where(skill => skill.skillType == type).Sum(skill => skill.power);
    }

    /// <summary>In percent. Beginners are luckier, so that they meet the merge board early.</summary>
    static int WinnersMergeChance(TrackData track) =>
        gameDefinitions.chance_to_win_merge_in_track * track.energy_cost + playerData.level switch { 1 => 100, 2 => 40, _ => 0 };

    static List<MergeItem> DrawMergeItems(params int[] chances) =>
        MergeItem.RandomMergeItems(chances.Count(chance => Chance.play.Range(0, 100) < chance), playerData.level);
}
