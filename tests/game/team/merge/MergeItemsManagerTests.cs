/*
 * Checks the rules of merge items and the sending of the board without its screen. The tests use
 * the shared board after Enter and change it directly. A change marks the board to be sent, and
 * the sending happens on request or when the player steps away. Counting the calls on the line
 * shows whether a change was sent too often or not at all.
 */
using Backend;
using Playtesting;
using Teams;
using static Game.Tests.Backstage;
using static Meta.ResourceType;

namespace Game.Tests;

public sealed class MergeItemsManagerTests
{
    const string boardSent = "insert_player_merge_item_new";

    [Fact]
    public Task Only_two_like_items_merge() => Run(async _ =>
    {
        await Enter();
        var item = new MergeItem(GOLD, 1);

        Assert.Equal("GOLD 2/4", $"{item.Merge(new MergeItem(GOLD, 1))}");
        // The highest level is 4, and merging two of them does not go beyond it.
        Assert.Equal("GOLD 4/4", $"{MergeItem.Merge(new(GOLD, 4), new(GOLD, 4))}");
        // An item does not merge with itself, with nothing, with another level or with another
        // kind. Merge gives a new item and leaves this one at level 1, or the gold of level 2
        // would match it.
        Assert.All([item, null, new(GOLD, 2), new(GEMS, 1)], (MergeItem? other) => Assert.Null(item.Merge(other)));

        foreach (var type in new[] { GOLD, GEMS, GEMS, GEMS })
            board.AddMergeItem(new MergeItem(type, 1));
        // An odd item adds nothing: three like gems make one possible merge.
        Assert.Equal(2, board.GetPossibleMergeCount());
    });

    [Fact]
    public Task Kinds_are_drawn_by_their_weight_and_a_draw_without_a_kind_adds_nothing() => Run(async _ =>
    {
        await Enter();
        // At level 2 only gold and gems are open, weighted 1 to 3, so about 750 of 1000 are gems.
        // The others weigh 50 and would swamp the draw if their minimum level were ignored.
        foreach (var kind in DataManager.instance.defsMerge.Values)
            (kind.player_min_level, kind.rarity) = kind.reward_type switch { GOLD => (2, 1), GEMS => (2, 3), _ => (3, 50) };

        var drawn = MergeItem.RandomMergeItems(1000, playerLevel: 2).CountBy(item => item.type).ToDictionary();
        Assert.Equal(1000, drawn[GOLD] + drawn[GEMS]);
        Assert.InRange(drawn[GEMS], 700, 800);

        // Each kind now needs at least level 2, so a new player has none to draw from: the reward
        // is empty, and adding the missing item leaves the four starting ones alone.
        Assert.Empty(DataManager.instance.levelUpDefinitions[^1].GetLevelUpReward().mergeItems!);
        board.AddMergeItem(MergeItem.RandomMergeItem());
        Assert.Equal(4, board.playersMergeItems.Count);
    });

    [Fact]
    public Task A_board_is_sent_once_for_each_change_and_again_after_a_failure() => Run(async player =>
    {
        player.log.Expect("The line is down.");
        var line = await Enter();
        line.Cut(boardSent);
        await player.StepAway(TimeSpan.Zero);
        line.Restore();

        board.SendMergeItemsStatus().Forget();
        board.SendMergeItemsStatus().Forget();
        await player.StepAway(TimeSpan.Zero);
        await player.StepAway(TimeSpan.Zero);

        // One call is the failed one and the other the repeat. The second request and both later
        // departures find nothing new to send.
        Assert.Equal(2, line.Count(boardSent));
        await player.AssertServerAgrees();
    });

    [Fact]
    public async Task An_item_gained_while_the_board_is_on_its_way_survives_closing_the_window()
    {
        using var installation = new Installation();
        await installation.Play(async _ =>
        {
            await Enter();
            board.SendMergeItemsStatus().Forget();
            // Added after the sending has begun but before its answer. That answer must not mark
            // the newer board as stored, or the gem would be lost with the window.
            board.AddMergeItem(new MergeItem(GEMS, 2));
        }, setup);

        await installation.Play(async _ =>
        {
            await Enter();
            Assert.Contains(board.playersMergeItems, item => item is { type: GEMS, level: 2 });
        }, setup);
    }
}
