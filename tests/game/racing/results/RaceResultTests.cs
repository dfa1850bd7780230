/*
 * Follows a race from its finish to the claim of its result, for a new player and for one who
 * starts at the camp. The tests ride or quit a race, wait for the debriefing, and compare the
 * balance before and after the claim. They repeat claims, close the game early or refuse a
 * request, and then check that the player is paid once and gets out of the race. The advertising
 * test shares a stored counter of wins between its races, so its steps depend on their order.
 */
using Backend;
using GraphQL.Data;
using Meta;
using Minigame;
using Playtesting;
using Racing;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class RaceResultTests
{
    [Fact]
    public Task A_new_player_wins_the_first_race_is_paid_once_and_is_asked_for_a_name() => Playtest.Run(async player =>
    {
        await player.AcceptConsent();
        Assert.True((await player.RideRace()).won);
        var (data, debriefing) = (state, await player.WaitForResult());
        // The expected gold is fixed before the claim, which is then tapped twice: a second
        // payment would overshoot it.
        var gold = data.gold + debriefing.reward.GetItemAmount(ResourceType.GOLD);
        Assert.True(player.Sees("Congratulations"));

        await player.ClaimResult(times: 2);

        Assert.Equal(gold, data.gold);
        Assert.Equal([1], data.finished_track_ids);
        Assert.True(data.IsTutorialComplete(PlayerData.TutorialState.MinigameTutorialFinished));
        // The race must not leave its own time scale or step behind for the screens that follow.
        Assert.Equal((1, Time.defaultFixedStep), (Time.scale, Time.fixedStep));
        await player.WaitForScreen(ScreenType.Username);
        await player.Type("Mara");
        await player.PressKey(Key.Enter);
        await player.WaitForScreen(ScreenType.Camp);
        Assert.Equal("Mara", data.user!.name);
        await player.AssertServerAgrees();
    });

    [Fact]
    public async Task Closing_the_window_at_the_result_keeps_the_merge_item_that_was_won()
    {
        using var installation = new Installation();
        var items = await installation.Play(async player =>
        {
            await player.AcceptConsent();
            await player.RideRace();
            var won = (await player.WaitForResult()).reward.mergeItems!;
            Assert.NotEmpty(won);
            // The item is still unclaimed when the first sitting ends, so it is added to the
            // board's count by hand.
            return board.playersMergeItems.Count + won.Count;
        });

        await installation.Play(async _ =>
        {
            await Backstage.Enter();
            Assert.Equal(items, board.playersMergeItems.Count);
        }, Backstage.setup);
    }

    [Fact]
    public Task A_tutorial_that_cannot_be_recorded_still_leads_out_of_the_race() => Playtest.Run(async (player, line) =>
    {
        await player.AcceptConsent();
        await player.WaitFor<SprintManager>();
        // Requests that mention the tutorial state are answered with an error; for the others null
        // is returned and no answer is put in.
        line.intercept = body => body.Contains("tutorial_state") ? """{"errors":[{"message":"Not today"}]}""" : null;
        player.log.Expect("Not today");

        await player.QuitRace();
        await player.ClaimResult();

        await player.WaitForScreen(ScreenType.Username);
        Assert.False(state.IsTutorialComplete(PlayerData.TutorialState.MinigameTutorialFinished));
    });

    [Fact]
    public Task A_claim_before_the_meta_scene_pays_nothing_and_one_by_every_means_pays_once() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.StartRace(trackId: 1);
        await player.QuitRace();
        // The tuple is evaluated from left to right, so the gold is read before the debriefing is
        // waited for and before the claim that comes too early.
        var (gold, debriefing) = (state.gold, await player.WaitFor<Debriefing>());
        await player.WaitFor("You haven't finished");
        player.log.Expect("Can't claim, meta level is not loaded yet!");
        debriefing.OnClickClaim();
        await player.WaitForResult();
        Assert.Equal(gold, state.gold);

        // Two taps and the back key all try to claim the same result.
        await player.Tap("Claim", times: 2);
        await player.Back();

        await player.AssertServerAgrees();
        var track = DataManager.instance.tracks[0];
        // A race that was quit pays the share of a place behind all the cyclists: the win's gold
        // divided by their count plus one, rounded down.
        Assert.Equal(gold + track.win_gold / (track.CyclistsCount() + 1), state.gold);
        Assert.Empty(state.finished_track_ids);
    });

    [Fact]
    public Task Doubled_gold_is_offered_from_every_third_win_until_taken_and_pays_once() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        balance.display_double_gold_ad_every = 3;
        // Starting from 1, the first win brings the counter to 2, short of the 3 set above, so
        // nothing is offered. The second win reaches 3.
        Preferences.SetInt(WinPanel.GAMES_WON_FROM_LAST_AD_DISPLAY, 1);
        Assert.False((await Win()).winPanel.doubleGoldAdButton.entity.activeSelf);
        await Claim();

        var debriefing = await Win();
        var (gold, prize) = (state.gold, debriefing.reward.GetItemAmount(ResourceType.GOLD));
        await player.Tap(debriefing.winPanel.doubleGoldAdButton);
        // A skipped ad pays nothing and leaves the offer standing, so the button can be tapped
        // again.
        await player.SkipAd();
        await player.Tap(debriefing.winPanel.doubleGoldAdButton, times: 2);
        await player.WatchAd();
        await player.WaitForQuiet();

        Assert.True(player.Sees($"+2x{prize}"));
        Assert.False(debriefing.winPanel.doubleGoldAdButton.entity.activeSelf);
        // The ad has added one more prize by now, before the result itself is claimed, and the
        // double tap has not added another.
        Assert.Equal(gold + prize, state.gold);
        Assert.Equal(0, Preferences.GetInt(WinPanel.GAMES_WON_FROM_LAST_AD_DISPLAY));
        await Claim();
        // Track 1 was won twice and is still listed once.
        Assert.Equal([1], state.finished_track_ids);
        await player.AssertServerAgrees();

        async Task<Debriefing> Win()
        {
            await player.StartRace(trackId: 1);
            await player.RideRace();
            return await player.WaitForResult();
        }

        async Task Claim()
        {
            await player.ClaimResult();
            await player.ClaimRewards();
        }
    });
}
