/*
 * Checks the badge on the merge button: it shows the number of possible merges, changes to an
 * exclamation mark when items arrive, and goes back to the number, now one higher for the new pair
 * of gems, once the board is opened.
 */
using Meta;
using Playtesting;
using Shell;
using Teams;

namespace Game.Tests;

public sealed class MergeButtonTests
{
    [Fact]
    public Task The_badge_announces_new_items_until_the_board_is_opened_and_then_counts_merges() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var button = await player.WaitFor<MergeButton>();
        var badge = button.Require<BottomPanelButton>().badgeText;
        Assert.Equal("1", badge.plainText);

        await player.Grant(mergeItems: [new(ResourceType.GEMS), new(ResourceType.GEMS)]);
        Assert.Equal("!", badge.plainText);

        await player.Tap(button);
        Assert.Equal("2", badge.plainText);
    });
}
