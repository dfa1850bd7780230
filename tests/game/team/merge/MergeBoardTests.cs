/*
 * Plays the merge board by dragging, tapping and selling its tiles, and checks that items, tiles,
 * rewards and the server stay in step. The tests open the board with OpenBoard, which leaves a new
 * player with four starting items, and add others with Grant. Two counts matter throughout: items
 * is the stored board, and player.tiles is what the screen shows for it. Several tests cut or hold
 * the call that pays a final merge, to see the board between the merge and its answer.
 */
using Backend;
using GraphQL.Data;
using Meta;
using Playtesting;
using Shell;
using Teams;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class MergeBoardTests
{
    /// <summary>
    /// Part of the text of the calls that change resources. Cutting it stops the payment of a
    /// merge.
    /// </summary>
    const string resourceUpdate = "_inc";

    static List<MergeItem> items => board.playersMergeItems;

    /// <summary>
    /// The limit is exclusive: with four columns a height of 1510 still gives 5 rows, and 1511
    /// gives 6. More columns make smaller tiles, so ten columns fit 14 rows into 1500.
    /// </summary>
    [Theory]
    [InlineData(1500, 4, 5), InlineData(1510, 4, 5), InlineData(1511, 4, 6), InlineData(1500, 10, 14)]
    public void A_column_holds_the_tiles_that_fit_with_room_to_spare(float height, int columns, int rows) =>
        Assert.Equal(rows, MergeScreen.RowsThatFit(new(1000, height), columns, 20, 20));

    /// <summary>
    /// A boost counts once the board has reached its level. Board level 4 owns those of 2, 3 and 4,
    /// so 100 becomes 130; at level 2, 7 becomes 7.7 and is cut down to 7.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100), InlineData(100, 4, 130), InlineData(7, 2, 7)]
    public void Each_boost_owned_adds_a_tenth_to_the_final_reward(int amount, int boardLevel, int paid)
    {
        var boosts = new short[] { 2, 3, 4, 5 }
            .Select(level => new UpgradeMergeInfo { level = level, type = UpgradeMergeType.FINAL_REWARD_BOOST });
        Assert.Equal(paid, MergeDeals.FinalRewardAmount(amount, boardLevel, boosts));
    }

    [Fact]
    public Task The_bonus_offer_waits_for_the_level_that_merged_experience_earns() => Playtest.Run(async player =>
    {
        await OpenBoard(player);
        // Moves the achievement for final merges out of reach, so that the popup below can only
        // come from the new player level.
        DataManager.instance.achievementDefinitions[AchievementType.MERGE_FINAL].values = [100];
        // Two items one below the highest level make a final merge, which pays out experience.
        var lastLevel = MergeItem.MaxLevel(ResourceType.EXPERIENCE) - 1;
        await player.Grant(mergeItems: [new(ResourceType.EXPERIENCE, lastLevel), new(ResourceType.EXPERIENCE, lastLevel)]);
        await player.WaitSeconds(1);
        var pair = player.tiles.FindAll(tile => tile.mergeItem.type == ResourceType.EXPERIENCE);

        await player.DragTile(pair[0], pair[1]);
        await player.WaitFor<AchievementPopup>();
        // The offer must not open while the popup is up; it has to wait until the rewards are
        // claimed.
        Assert.Null(Scenes.Find<Dialog>());

        await player.ClaimRewards();
        await player.WaitFor("Extra");
    });

    [Fact]
    public async Task The_four_starting_items_merge_up_to_their_reward_and_a_bonus_item()
    {
        using var installation = new Installation();
        var gold = await installation.Play(async player =>
        {
            await OpenBoard(player);
            var before = state.gold;
            // The pattern does not match null, so the loop ends when no two tiles are alike.
            while (player.FindPair() is var (dragged, target))
            {
                await player.DragTile(dragged, target);
                // The last merge empties the board, and its rewards are claimed after the loop.
                if (items.Count > 0)
                    await player.ClaimRewards();
            }
            await player.ClaimRewards();
            // At least the reward, not exactly, since other rewards claimed on the way may add
            // gold.
            Assert.True(state.gold >= before + DataManager.instance.defsMerge[ResourceType.GOLD].reward_amount);
            // Four items become one in three merges, so the final merge counts as a basic one too.
            Assert.Equal((3, 1), (state.merge_basic, state.merge_final));

            var itemsBeforeAd = items.Count;
            await player.Tap("Watch ad");
            await player.WatchAd();
            // Waits for the tile as well as the item, because the screen follows the stored board
            // with a delay.
            await player.WaitUntil(() => items.Count > itemsBeforeAd && player.tiles.Count == items.Count);
            await player.AssertServerAgrees();
            return (state.gold, items.Count);
        });

        await installation.Play(async player =>
        {
            await OpenBoard(player);
            Assert.Equal(gold, (state.gold, player.tiles.Count));
        });
    }

    [Fact]
    public Task Selling_opens_at_level_four_and_pays_once() => Playtest.Run(async player =>
    {
        await OpenBoard(player);
        await player.Tap(player.tiles[0]);
        await player.WaitFor("Merge Info");
        Assert.False(player.Sees("Sell item"));
        await player.Back();

        // The requirements of the first three levels together lift the player from level 1 to 4,
        // where selling opens.
        await player.Grant(experience: DataManager.instance.levelUpDefinitions.Take(3).Sum(row => row.req_xp));
        await player.ClaimRewards();
        var (gold, count) = (state.gold, items.Count);
        await player.Tap(player.tiles[0]);
        await player.Tap("Sell item");
        await player.WaitFor("Sell Info");
        // The second tap comes before the sale is settled and must not sell or pay again.
        await player.Tap("Sell item", times: 2);

        await player.AssertServerAgrees();
        Assert.Equal((gold + 20, count - 1, count - 1), (state.gold, items.Count, player.tiles.Count));
    });

    [Fact]
    public Task A_final_merge_that_fails_pays_nothing_and_puts_the_tiles_back() => Playtest.Run(async (player, line) =>
    {
        await OpenBoard(player);
        await player.Grant(mergeItems: [new(ResourceType.GEMS, 2), new(ResourceType.GEMS, 2)]);
        var pair = player.tiles.FindAll(tile => tile.mergeItem.type == ResourceType.GEMS);
        // The place is noted before the drag, to tell later whether the tile has gone back to it.
        var (gems, home) = (state.gems, Tapping.CenterOf(pair[0].entity));

        player.log.Expect("The line is down");
        line.Cut(resourceUpdate);
        await player.DragTile(pair[0], pair[1]);
        line.Restore();
        // Nothing may be left half done: the four starting items and both gems are on the board,
        // and no final merge is counted.
        Assert.Equal((gems, 6, 6, 0), (state.gems, items.Count, player.tiles.Count, state.merge_final));
        Assert.Equal(home, Tapping.CenterOf(pair[0].entity));

        await player.DragTile(pair[0], pair[1]);
        await player.AssertServerAgrees();
        Assert.DoesNotContain(items, item => item is { type: ResourceType.GEMS, level: 2 });
    });

    [Fact]
    public Task A_slow_final_merge_takes_no_input_and_is_stored_after_the_board_closes() => Playtest.Run(async (player, line) =>
    {
        await OpenBoard(player);
        await player.Grant(mergeItems: [new(ResourceType.GEMS, 2), new(ResourceType.GEMS, 2), new(ResourceType.GEMS, 2)]);
        var gems = player.tiles.FindAll(tile => tile.mergeItem.type == ResourceType.GEMS);

        // While the payment is held, the third gem is dropped on the merging pair, the pair is
        // tapped and the screen is left. None of it may start a second merge.
        await line.Holding("_inc: {gems", async () =>
        {
            await player.DragTile(gems[0], gems[1]);
            await player.DragTile(gems[2], gems[1]);
            await player.TapAt(Tapping.CenterOf(gems[1].entity));
            await player.GoTo(ScreenType.Camp);
        });
        await player.WaitFor<AchievementPopup>();
        await player.WaitForQuiet();
        // False means that the board has no change left to send, although its screen closed before
        // the answer came.
        Assert.False(board.mergeItemsAltered);

        await player.ClaimRewards();
        await player.WaitFor("Watch ad");
        await player.Back();
        // One final merge used two of the three gems, so exactly one of level 2 remains.
        Assert.Equal((1, 1), (state.merge_final, items.Count(item => item is { type: ResourceType.GEMS, level: 2 })));
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task An_arrival_or_a_departure_during_a_drag_loses_nothing() => Playtest.Run(async player =>
    {
        await OpenBoard(player);
        await PickUpTile(player);
        // The new item arrives while a tile is in the player's hand, so the board has to lay
        // itself out without the tile that is being dragged.
        await player.Grant(mergeItems: [new(ResourceType.GEMS)]);
        await player.Release();
        await player.WaitSeconds(1);
        // Four starting items and the new one make five. The search goes over the scene, so a tile
        // left behind outside the board would be counted too.
        Assert.Equal((5, 5), (items.Count, Scenes.FindAll<MergeItemDraggable>().Count));

        await PickUpTile(player);
        await player.Back();
        await player.WaitForScreen(ScreenType.Camp);
        // The finger lifts only after the board has closed, so the drag has no ordinary end.
        await player.Release();
        await player.GoTo(ScreenType.Merge);
        Assert.Equal((5, 5), (items.Count, Scenes.FindAll<MergeItemDraggable>().Count));
        // A tile that still believed it was being dragged would not open its info.
        await player.Tap(player.tiles[0]);
        await player.WaitFor("Merge Info");
    });

    [Fact]
    public Task The_largest_board_fits_any_window() => Playtest.Run(async player =>
    {
        await OpenBoard(player);
        await player.Grant(gold: 100_000);
        await player.UpgradeMergeBoardFully();
        // Fills each free place, so that the layout is tested with the greatest number of tiles.
        await player.Grant(mergeItems: MergeItem.RandomMergeItems(board.freePlaces, playerLevel: 10));
        var tray = Scenes.Find<MergeScreen>()!.baseLayoutGroup.ui;

        // Tall, wide and very small windows: the size of a tile is limited by the width in some
        // and by the height in others.
        foreach (var (width, height) in new[] { (540, 1400), (540, 1100), (1600, 900), (270, 480) })
        {
            Display.Resize(width, height);
            await player.WaitSeconds(0.1f);
            Assert.Equal(board.maxItems, player.tiles.Count);
            // Half a pixel is allowed for rounding.
            Assert.All(player.tiles, tile => Assert.True(tile.ui.screenRect.y >= tray.screenRect.y - 0.5f));
        }
        await player.AssertServerAgrees();
    });

    static async Task OpenBoard(Player player)
    {
        await player.StartAtCamp();
        await player.GoTo(ScreenType.Merge);
    }

    /// <summary>
    /// Leaves the tile in the air over the lower part of the screen; the caller has to call
    /// Release.
    /// </summary>
    static async Task PickUpTile(Player player)
    {
        await player.Press(Tapping.CenterOf(player.tiles[0].entity));
        await player.MoveTo(Display.size * new Vector2(0.5f, 0.2f));
    }
}
