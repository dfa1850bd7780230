using Teams;

namespace Playtesting;

/// <summary>Playing the merge board.</summary>
public static class Merging
{
    extension(Player player)
    {
        /// <summary>The tiles on the board, without the placeholder of one that is dragged.</summary>
        public List<MergeItemDraggable> tiles => Scenes.FindAll<MergeItemDraggable>().FindAll(tile => tile.copyOf is null);

        /// <summary>Two tiles that match, the lowest first; none when there are none.</summary>
        public (MergeItemDraggable dragged, MergeItemDraggable target)? FindPair() =>
            player.tiles.GroupBy(tile => (tile.mergeItem.level, tile.mergeItem.type)).OrderBy(kind => kind.Key)
                .FirstOrDefault(kind => kind.Count() > 1)?.ToList() is [var first, var second, ..] ? (first, second) : null;

        /// <summary>Drops one tile on another and waits for the columns to settle.</summary>
        public async Task DragTile(MergeItemDraggable dragged, MergeItemDraggable target)
        {
            await player.Drag(Tapping.CenterOf(dragged.entity), Tapping.CenterOf(target.entity));
            await player.WaitSeconds(0.5f);
        }

        /// <summary>Buys the open board's next level; the gold has to be there.</summary>
        public async Task UpgradeMergeBoard()
        {
            await player.Tap((await player.WaitFor<MergeScreen>()).upgradeButton);
            await player.Answer("Upgrade");
            await player.ClaimRewards();
        }

        /// <summary>Buys every level that is left.</summary>
        public async Task UpgradeMergeBoardFully()
        {
            var screen = await player.WaitFor<MergeScreen>();
            await player.ClaimRewards();
            while (screen.upgradeButton.interactable)
                await player.UpgradeMergeBoard();
        }
    }
}
