using Meta;

namespace GraphQL.Data;

/// <summary>One kind of merge item: how far it merges, what the final merge pays and how often it is drawn.</summary>
public class MergeItemInfo
{
    public int max_level;
    public ResourceType reward_type;
    public int reward_amount;
    public string name = "";
    public int player_min_level;

    /// <summary>The kind's weight in a draw: the higher, the more common.</summary>
    public int rarity;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<MergeItemInfo>();

    public override string ToString() => $"{name}: type {reward_type}, maxLevel {max_level}, rewardAmount {reward_amount}, "
        + $"playerMinLevel {player_min_level}, rarity {rarity}";
}
