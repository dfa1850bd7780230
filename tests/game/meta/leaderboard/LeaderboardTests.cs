/*
 * Checks how the leaderboard ranks and shows the player among rivals, how long its downloaded rows
 * are kept, and what happens when a download fails. Rivals and wins are booked directly, without a
 * race being run. Leaderboard.GetPlayerData is called on its own where only downloads matter,
 * while the other tests open the shop, where the board is shown.
 */
using Engine.Ui;
using GraphQL;
using Meta;
using Playtesting;
using Racing;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class LeaderboardTests
{
    const string download = "player_get_leaderboard_authorized2";

    /// <summary>
    /// The eleven rivals have one win each and powers from 1,100 down to 100. Without a win the
    /// player comes twelfth; with one at power 850 the player falls between 900 and 800, in fourth
    /// place.
    /// </summary>
    [Theory]
    [InlineData(0, 12), InlineData(1, 4)]
    public Task Among_a_dozen_the_player_is_in_the_ten_or_below_the_gap(int wins, int place) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        for (var rival = 1; rival <= 11; rival++)
            await player.MeetRival($"Rival {rival}", tracksWon: 1, power: 1200 - 100 * rival);
        if (wins > 0)
            await WinFirstTrack(power: 850);
        // Stepping away for the refresh time lets rows downloaded earlier run out, so the board
        // includes the rivals and the win.
        await player.StepAway(Leaderboard.refreshTime);

        await player.Tap("Leaderboard");
        await player.WaitForScreen(ScreenType.Shop);
        var board = (await player.OpenShop()).leaderboard;

        var rows = board.entity.GetAllInChildren<LeaderboardEntry>();
        // Union adds nothing for place 4, which leaves ten rows, but for place 12 it adds an
        // eleventh row after the gap.
        Assert.Equal(Enumerable.Range(1, 10).Union([place]), rows.Select(row => int.Parse(row.order.text)));
        var best = rows[0];
        Assert.Equal(("Rival 1", "1", "1,100"), (best.userName.text, best.lastFinishedTrack.text, best.highestPower.text));
        var own = Assert.Single(rows, row => row.backgroundImage.color == row.highlightedRow);
        Assert.Equal(($"{place}", state.user!.name, wins > 0 ? "1" : "-"),
            (own.order.text, own.userName.text, own.lastFinishedTrack.text));
        Assert.True(player.Sees("Rival 1") && player.Sees(own.userName.text));
        Assert.Equal(place > 10, board.spacer.entity.activeSelf);
        // Beyond the ten, the top edge of the player's row lies below the bottom of the table's
        // background.
        Assert.Equal(place > 10, own.ui.screenRect.max.Y < board.tableBackground.screenRect.y);
    });

    [Fact]
    public Task The_rows_are_kept_for_three_minutes_unless_a_track_is_finished() => Backstage.Run(async player =>
    {
        var line = await Enter();
        // The count returned is the total so far, so an unchanged number means that the kept rows
        // were used.
        async Task<int> DownloadsAfter(double minutes)
        {
            player.clock.Jump(TimeSpan.FromMinutes(minutes));
            await Leaderboard.GetPlayerData();
            return line.Count(download);
        }

        Assert.Equal(1, await DownloadsAfter(0));
        Assert.Equal(1, await DownloadsAfter(2.9));
        // Together with the 2.9 minutes before, this makes 3.1 since the last download, just past
        // the limit.
        Assert.Equal(2, await DownloadsAfter(0.2));
        await WinFirstTrack(power: 100);
        // A finished track forces a download with no time gone by, but only one, as the next call
        // shows.
        Assert.Equal(3, await DownloadsAfter(0));
        Assert.Equal(3, await DownloadsAfter(0));

        var rows = Leaderboard.data;
        line.Cut(download);
        await Assert.ThrowsAnyAsync<Exception>(() => DownloadsAfter(4));
        // The failed download throws to its caller and leaves the earlier rows in place.
        Assert.Same(rows, Leaderboard.data);
    });

    [Fact]
    public Task A_new_name_shows_at_once_and_never_as_markup() => Playtest.Run(async player =>
    {
        const string name = "<size=9em><b>Ace";
        await player.StartAtCamp();
        await Leaderboard.GetPlayerData();
        // The name changes only in the game's state, after the rows were downloaded, so the board
        // has to take the player's own name from there.
        state.user!.name = name;

        await player.OpenShop();

        Assert.True(player.Sees(name));
        Assert.False(player.Sees("Change name"));
    });

    [Fact]
    public Task A_failed_download_says_so_and_leaves_the_offers() => Playtest.Run(async (player, line) =>
    {
        // The line is cut before the game starts, so there are no earlier rows to fall back on.
        line.Cut(download);
        player.log.Expect("The line is down");
        await player.StartAtCamp();

        await player.OpenShop();

        Assert.True(player.Sees("The leaderboard could not be loaded."));
        Assert.True(player.CanTap("Watch ad"));
    });

    /// <summary>
    /// Books the win with the server first and then marks it in the game's own state, so that both
    /// know of it.
    /// </summary>
    static async Task WinFirstTrack(int power)
    {
        var nothing = new MinigameReward(0, 0, null);
        await ServerApi.instance.TrackCompletedAuthorizedAsync(nothing, 1, place: 1, power, simulation: true);
        state.MarkTrackFinished(1);
    }
}
