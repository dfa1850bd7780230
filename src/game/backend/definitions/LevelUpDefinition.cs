using Meta;
using Shell;
using Teams;

namespace GraphQL.Data;

/// <summary>The experience that it takes to reach <see cref="level"/>, and the reward for getting there.</summary>
public class LevelUpDefinition
{
    public int id_levelup;
    public int level;
    public int req_xp;
    public int merge_count;
    public int gold;
    public int gems;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<LevelUpDefinition>();

    /// <summary>The row's gold, gems and merge items, and whatever energy fills the store.</summary>
    public LevelUpReward GetLevelUpReward()
    {
        var player = AccountManager.player;
        var refill = Math.Max(0, player.energyRoom);
        return new LevelUpReward(gold, gems, refill, MergeItem.RandomMergeItems(merge_count, player.level));
    }

    public override string ToString() =>
        $"LevelUp {level}->{level + 1}, req_xp {req_xp}, gold {gold}, gems {gems}, merge {merge_count}";
}
