/*
 * Takes the merge board at its start, with an item held over its match, and filled after all its
 * upgrades. Assorted supplies the items for both grants.
 */
using Meta;
using Shell;
using Teams;

namespace Playtesting;

/// <summary>The merge board as a newcomer finds it, in the middle of a drag, and filled at its top level.</summary>
static class MergeWalk
{
    [GalleryWalk("merge", "merge-drag", "merge-full")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.GoTo(ScreenType.Merge);
        await player.Screenshot("merge");

        await player.Grant(mergeItems: Assorted(9));
        // Throws when the board holds no pair.
        var (dragged, target) = player.FindPair()!.Value;
        await player.Press(Tapping.CenterOf(dragged.entity));
        // The offset stops the drag beside the target's centre, so the target is not fully
        // covered.
        await player.MoveTo(Tapping.CenterOf(target.entity) + new Vector2(20, -45));
        await player.Screenshot("merge-drag", after: 0.2f);
        await player.Release();

        await player.Grant(gold: 1_300_000);
        await player.UpgradeMergeBoardFully();
        // The free places are counted after the upgrades, so the grant fills the enlarged board.
        await player.Grant(mergeItems: Assorted(MergeItemsManager.instance!.freePlaces));
        await player.Screenshot("merge-full", after: 3);
    }

    /// <summary>
    /// Types repeat every 5 items and the second value every 3, so the first 15 items all differ
    /// and item 15 equals item 0.
    /// </summary>
    static List<MergeItem> Assorted(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new MergeItem((ResourceType)(i % 5), i % 3))];
}
