/*
 * Receives the amounts of a granted reward or an error text, and turns the amounts into an
 * AllReward for the game.
 */
using System.Diagnostics.CodeAnalysis;
using Meta;
using Shell;
using Teams;

namespace GraphQL.Data;

/// <summary>A reward that the server has granted; <see cref="merge"/> counts items that the game is to draw.</summary>
public class AllRewardResponse
{
    public int? gold;
    public int? experience;
    public int? gems;
    public int? merge;
    public int? energy;
    public int? tier_upgraders;
    public string? error;

    [MemberNotNullWhen(true, nameof(error))]
    public bool hasError => !string.IsNullOrEmpty(error);

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<AllRewardResponse>();

    /// <summary>
    /// Experience and energy are not requested here, so they stay null and count as 0 in
    /// GetRewardObject.
    /// </summary>
    public static List<QuerySection> GetDailyRewardQuerySection() =>
        [nameof(gold), nameof(gems), nameof(merge), nameof(tier_upgraders), nameof(error)];

    public AllReward GetRewardObject()
    {
        // A null merge fails the comparison and gives no items.
        var items = merge > 0 ? MergeItem.RandomMergeItems(merge.Value, AccountManager.player.level) : [];
        return new AllReward(gold ?? 0, gems ?? 0, energy ?? 0, experience ?? 0, tier_upgraders ?? 0, items);
    }
}
