/*
 * Gathers the free income of a sitting and books in the career's ledger the share of it that
 * upgrades account for. TourCamp books the waiting camp rewards and then collects them, while
 * MergeAll drags pairs together until NextPair finds none. Both work on the live game state, so
 * each merge is chosen from the board and the energy that the previous one left.
 */
using Backend;
using Meta;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>Picks up what the game gives away: the camp's rewards, the daily gift, and whatever the merge board makes.</summary>
sealed class Collector(Career career)
{
    // A fuller board would soon begin to drop what arrives.
    const int comfortableRoom = 5;

    static MergeItemsManager board => MergeItemsManager.instance!;

    Player player => career.player;

    public bool isBoardCrowded => board.freePlaces < comfortableRoom;

    public async Task TourCamp()
    {
        await career.Visit(ScreenType.Camp);
        if (DailyReward.ShouldShow())
            await player.ClaimDailyReward();

        var waiting = Scenes.FindAll<CampCyclist>().FindAll(rider => rider.state == CampCyclist.State.HasReward);
        // Booked while the rewards still wait to be collected. The index counts from 0, so with a
        // limit of 3 the fourth rider is the first whose gold counts in full.
        foreach (var (index, rider) in waiting.Index())
            career.ledger.Earn(Investment.Camp, OwedToUpgrades(rider.reward!, index >= career.rules.camp_items_max_at_once));
        await player.CollectCampRewards();
    }

    /// <summary>Merges every pair, and returns whether there was one.</summary>
    public async Task<bool> MergeAll()
    {
        if (NextPair() is null)
            return false;

        await career.Visit(ScreenType.Merge);
        while (NextPair() is [var dragged, var target, ..])
        {
            await player.DragTile(TileOf(dragged), TileOf(target));
            await player.ClaimRewards();
            if (IsFinal(dragged))
                await TakeBonusItem(dragged.type);
            // Until the dragged item has left the board, NextPair could choose it again.
            await player.WaitUntil(() => !board.playersMergeItems.Contains(dragged), what: "the merge");
        }
        return true;
    }

    static bool IsFinal(MergeItem item) => item.level + 1 == item.maxLevel;

    static int FinalReward(ResourceType type, int mergeLevel) => MergeDeals.FinalRewardAmount(
        DataManager.instance.defsMerge[type].reward_amount, mergeLevel, DataManager.instance.mergeUpgrades);

    // Merge items and the quicker spawns are left out, so the camp brings in more than this.
    double OwedToUpgrades(CampCyclistReward reward, bool hasExtraPlace)
    {
        var gold = reward.GetItemAmount(ResourceType.GOLD);
        // With a base of 100, a reward of 130 gold counts as 30 and one of 80 as 0, but in an
        // extra place all 130 count.
        return hasExtraPlace ? gold : Math.Max(gold - career.rules.merge_camp_gold_amount, 0);
    }

    /// <summary>
    /// The lowest level goes first, then the type decides. Null means that no kind has two items
    /// that may be merged now.
    /// </summary>
    List<MergeItem>? NextPair() => board.playersMergeItems.Where(item => !WouldOverflow(item))
        .GroupBy(item => (item.level, item.type)).OrderBy(kind => kind.Key).FirstOrDefault(kind => kind.Count() > 1)?.ToList();

    /// <summary>
    /// At 25 energy and a maximum of 30, a reward of 5 still fits, but 6 keeps the item out of the
    /// pairs until energy is spent.
    /// </summary>
    bool WouldOverflow(MergeItem item) => item.type == ResourceType.ENERGY && IsFinal(item)
        && career.state.energy + FinalReward(item.type, career.state.level_merge) > career.rules.max_energy_base;

    MergeItemDraggable TileOf(MergeItem item) => player.tiles.Single(tile => tile.mergeItem == item);

    async Task TakeBonusItem(ResourceType type)
    {
        // Only the surplus over merge level 1 is credited, so at level 1 it is zero.
        var boost = FinalReward(type, career.state.level_merge) - FinalReward(type, mergeLevel: 1);
        career.ledger.Earn(Investment.Merge, Ledger.Worth(type, boost));
        await player.Answer("Watch ad");
        await player.WatchAd();
        await player.ClaimRewards();
    }
}
