/*
 * Plays the way from the roadmap through the preparation screen to a simulated or ridden race and
 * its reward, and checks energy, gold and team along it. Most of the tests run in one sitting and
 * steer the connection through the line they are given, cutting, slowing or spoiling chosen
 * requests. Those about a restart play twice on one Installation and carry the expected values
 * from the first sitting to the second. Balances are read just before the step under test, because
 * other rewards are claimed on the way, and the closing comparison with the server catches a
 * payment that only the device has made.
 */
using Backend;
using Engine.Ui;
using GraphQL.Data;
using Meta;
using Minigame;
using Playtesting;
using Racing;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class PreplayTests
{
    [Fact]
    public async Task A_win_opens_the_next_track_whose_team_is_still_seated_after_a_restart()
    {
        // Both sittings share this installation, so what the second one finds is what the first
        // one left behind.
        using var installation = new Installation();
        var team = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.OpenRoadmap();
            await player.WinNextRace();
            await player.ClaimResult();
            await player.ClaimRewards();
            var ready = (await player.OpenRoadmap()).selectedButton;
            Assert.Equal((2, TrackState.Ready), (ready?.trackNumber, ready?.state));

            await player.GrantCyclist("Mara Quill", 90);
            await player.PickTrack();
            Assert.True(await player.SeatBestTeam());
            Assert.Equal(1, (await player.SimulateRace()).place);
            await player.ClaimSimulation();
            await player.AssertServerAgrees();
            Assert.Equal([1, 2], state.finished_track_ids);

            // The game ends with this screen open, and with a change that it has not saved yet.
            var screen = await player.WaitFor<PreplayScreen>();
            // The freed seat is filled with the last selectable cyclist, so the ids returned
            // differ from the best team that was seated before.
            await player.Unseat(screen.team.slots[1]);
            await player.Seat(screen.crew.GetSelectableCrew()[^1].cyclist!);
            return SeatedIds(screen);
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            // Track 3 is now the selected one, so track 2 has to be asked for by number below to
            // see the team that was left there.
            Assert.Equal(3, (await player.OpenRoadmap()).selectedButton?.trackNumber);
            // Two ids prove that the seat was filled again after it was emptied; without this, two
            // equally incomplete teams would pass as equal.
            Assert.Equal(2, team.Length);
            Assert.Equal(team, SeatedIds(await player.PickTrack(2)));
            await player.AssertServerAgrees();
        });
    }

    [Fact]
    public async Task Quitting_on_an_unclaimed_simulation_loses_none_of_its_reward()
    {
        using var installation = new Installation();
        var expected = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.PickTrack();
            await player.SeatBestTeam();
            // The reward is noted but its screen is never claimed. The expected totals add it to
            // the balance by hand, and the restart has to arrive at the same sums.
            var reward = (await player.SimulateRace()).reward;
            await player.ClaimRewards();
            // Without an item in the reward, the comparison of item counts would prove nothing.
            Assert.True(reward.hasMergeItem);
            return new[]
            {
                state.gold + reward.GetItemAmount(ResourceType.GOLD), board.playersMergeItems.Count + reward.mergeItems.Count,
            };
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(expected, new[] { state.gold, board.playersMergeItems.Count });
        });
    }

    [Fact]
    public Task A_simulated_race_that_the_server_did_not_hear_of_is_only_logged() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        await player.PickTrack();
        await player.SeatBestTeam();
        player.log.Expect("The line is down");
        // Only the call that reports the result is cut, so the energy is still paid and the race
        // still runs.
        line.Cut("player_track_completed_authorized");

        await player.SimulateRace();
        await player.WaitUntil(() => player.log.Contains("The line is down"));
        // A notice could come some frames after the log entry, so it is given a second to appear
        // before its absence is checked.
        await player.WaitSeconds(1);
        Assert.Null(Scenes.Find<TimedPopup>());
        await player.ClaimSimulation();
    });

    // The server booked the cost, and the answer was spoilt or cut off on its way back. A player who sees no race taps again.
    [Theory]
    [InlineData("answered with junk")]
    [InlineData("cut off")]
    public Task A_cost_whose_answer_did_not_come_whole_is_paid_once(string fault) => Playtest.Run(async (player, line) =>
    {
        // This piece of the request's text picks out changes that lower the energy, whatever the
        // amount.
        const string costCall = "_inc: {energy: -";
        player.log.Expect("Could not create Response from json");
        player.log.Expect("The line is down.");
        await player.StartAtCamp();
        var screen = await player.PickTrack();
        Assert.True(await player.SeatBestTeam());
        var energy = state.energy;
        var simulate = screen.hasOptimalPower ? screen.simulateButtonLarge : screen.simulateButton;

        // Only the first request for the cost loses its answer; the count is past 1 for a repeat,
        // which goes through normally. The other fault breaks the JSON off in the middle.
        if (fault == "cut off")
            line.route = sent => sent.body.Contains(costCall) && line.Count(costCall) == 1 ? new Passage { answer = CutOff } : null;
        else
            line.Spoil(costCall, """{"data":{"update_player_pl""");
        await player.Tap(simulate);
        await player.WaitForQuiet();
        // If the cost was settled without the player's help, the race is already under way and the
        // button can't be tapped. Otherwise the player taps again, and that second tap must not
        // cost anything more.
        if (player.CanTap(simulate.entity))
            await player.Tap(simulate);
        await player.WaitFor<AfterSimulationScreen>();
        await player.ClaimSimulation();

        Assert.Equal(energy - screen.trackData.energy_cost, state.energy);
        await player.AssertServerAgrees();
        // The cost may be sent more than once, but under a single key. A second key would make the
        // repeat a new purchase.
        Assert.Single(line.sent.Where(request => request.body.Contains(costCall)).Select(request => request.key).Distinct());

        static HttpResponseMessage CutOff(Func<HttpResponseMessage> askServer)
        {
            // The server is asked first, so it books the cost; only then is the answer thrown away
            // and the failure raised.
            askServer().Dispose();
            throw new HttpRequestException("The line is down.");
        }
    });

    // The claims are ahead of the race's cost in the queue of energy changes, and each would wait out a time-out of its own.
    [Fact]
    public Task A_race_paid_for_behind_energy_claims_that_hang_is_given_up_within_one_time_out() =>
        Playtest.Run(async (player, line) =>
        {
            player.log.Expect("TaskCanceledException");
            await player.StartAtCamp();
            // Three hanging claims and the hanging cost would take four time-outs if they were
            // waited out one after another.
            await player.ClaimCampEnergyThatHangs(line, 3);
            line.Hang("_inc: {energy: -");
            var screen = await player.PickTrack();
            await player.SeatBestTeam();

            var tapped = player.clock.GetTimestamp();
            TimeSpan? toldAfter = null;
            // The notice is looked for at the end of each frame and only its first sighting is
            // kept, so the time does not depend on when the test gets round to asking.
            player.host.frameEnded += () => toldAfter ??= ShowsNotice() ? player.clock.GetElapsedTime(tapped) : null;
            await player.Tap(screen.hasOptimalPower ? screen.simulateButtonLarge : screen.simulateButton);
            // The limit of five time-outs is looser than the rule under test. A wait of four would
            // still end here and then fail the range check below, which reports the measured time.
            await player.WaitUntil(() => !screen.departureBlocker.activeSelf, 5 * (float)Network.patience.TotalSeconds);
            var freedAfter = player.clock.GetElapsedTime(tapped);
            await player.WaitUntil(() => toldAfter is not null);
            var told = toldAfter!.Value;

            // The tap is handled in the frame after it.
            var oneTimeOut = Network.patience + TimeSpan.FromSeconds(0.5);
            Assert.InRange(freedAfter, TimeSpan.Zero, oneTimeOut);
            Assert.InRange(told, TimeSpan.Zero, oneTimeOut);
            Assert.IsType<PreplayScreen>(ScreenManager.instance!.currentScreen);

            static bool ShowsNotice() =>
                Scenes.FindAll<TimedPopup>().Exists(notice => notice.messageText.text.Contains("not have been saved"));
        });

    [Fact]
    public Task Impatient_taps_and_the_back_key_neither_pay_twice_nor_lose_a_race() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        var screen = await player.PickTrack();
        await player.SeatBestTeam();
        var (energy, gold) = (state.energy, state.gold);

        // The delay holds the cost's answer back long enough for the second tap, the back key and
        // the tap on the main slot to fall into the wait.
        line.Slow(0.6f);
        await player.Tap(screen.simulateButtonLarge, times: 2);
        await player.Back();
        await player.TapAt(Tapping.CenterOf(screen.team.mainSlot.entity));
        // The tap on the occupied main slot would normally reach the team; the cyclist must still
        // be seated while the race is being paid for.
        Assert.NotNull(screen.team.mainSlot.cyclist);
        await player.WaitFor("Simulating");
        await player.Back();

        var result = await player.WaitFor<AfterSimulationScreen>();
        // The handler is called directly and the button is then tapped twice, which makes three
        // claims for one payment.
        result.OnClickClaim();
        await player.ClaimSimulation(times: 2);
        Assert.Equal((energy - 3, gold + result.reward.GetItemAmount(ResourceType.GOLD)), (state.energy, state.gold));

        screen = await player.PickTrack(2);
        await player.SeatBestTeam();
        // Power and team are noted before the start, to be compared with what the race is handed
        // through RuntimeStorage.
        var (power, cyclists) = (screen.teamPower, screen.team.GetTeam(removeEmptyPositions: true));
        await player.StartPreparedRace(times: 2);
        // Two races at 3 energy make 6, although the start was tapped twice as well.
        Assert.Equal((energy - 6, 2), (state.energy, TrackDefinitionsLoader.storedTrack.id_track));
        Assert.Equal(power, RuntimeStorage.GetInt(RuntimeStorageKeys.MINIGAME_TEAM_POWER, 0));
        Assert.Equal(cyclists, RuntimeStorage.GetValue<List<CyclistEntry?>>(RuntimeStorageKeys.MINIGAME_SELECTED_CYCLISTS, null));
        await player.QuitRace();
        await player.ClaimResult();
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_dialog_that_leads_away_from_a_result_does_not_lose_its_reward() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.SkipTracks(1);
        var (star, weakling) = (await player.GrantCyclist("Mara Quill", 95), await player.GrantCyclist("Bram Holt", 24));
        var screen = await player.PickTrack();
        await player.Seat(star);
        await player.Tap(screen.simulateButtonLarge);

        // The tap has to fall into the change of screens: the result is on its way while the crew
        // card can still be hit. The weak cyclist's card then opens a dialog over the result, and
        // its answer leads to the gym with the result unclaimed.
        await player.WaitUntil(() => ScreenManager.instance!.inTransition);
        await player.TapAt(Tapping.CenterOf(screen.crew.GetCard(weakling)!.portraitImage.entity));
        await player.ClaimRewards();
        await player.Answer("Go to Gym");

        await player.WaitForScreen(ScreenType.Gym);
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task A_result_that_leads_on_to_a_screen_of_its_own_still_pays() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var track = DataManager.instance.tracks[0];
        // No race is run here, so the reward and the team power of the payload are worked out from
        // the account's current team.
        var team = AccountManager.instance.localAccount!.currentTeam;

        // No screen of the game names a next screen for a result yet.
        ScreenManager.instance!.ActivateScreen(ScreenType.AfterSimulation, new()
        {
            [PayloadKeys.MINIGAME_SIMULATED] = true,
            [PayloadKeys.MINIGAME_REWARD] = MinigameReward.GetLevelReward(track, 1, team),
            [PayloadKeys.MINIGAME_PLACE] = 1,
            [PayloadKeys.MINIGAME_TEAM_POWER] = team.Sum(cyclist => cyclist.power),
            [PayloadKeys.TRACK_DATA] = track,
            [PayloadKeys.NEXT_SCREEN] = (ScreenType.Camp, (Dictionary<string, object?>?)null),
        });
        var result = await player.WaitFor<AfterSimulationScreen>();
        await player.ClaimRewards();
        // The search is limited to the result's own screen, so a "Claim" button elsewhere can't be
        // hit by mistake.
        await player.Tap("Claim", within: result.entity);
        await player.WaitForScreen(ScreenType.Camp);
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task Refusals_are_explained_and_leave_the_screen_usable() => Playtest.Run(async (player, line) =>
    {
        await player.StartAtCamp();
        await player.SkipTracks(1);
        var star = await player.GrantCyclist("Mara Quill", 95);
        for (var i = 0; i < 4; i++)
            await player.GrantCyclist("Bram Holt", 24);
        var screen = await player.PickTrack();

        await player.Tap("Main cyclist");
        // TapAt aims at a fixed point, so the crew list has to have begun its shift before the
        // button's centre is read.
        await player.WaitUntil(() => screen.crew.container.entity.ui.shift.Y > 0);
        await player.TapAt(Tapping.CenterOf(screen.simulateButton.entity));
        await Dismiss("You must finish the track first or get enough power!");
        await player.Tap(screen.crew.crewCards[^1].portraitImage);
        await Dismiss("Cyclist's power is too low");

        await player.Seat(star);
        // With the line down the race can't be paid for. The same button is tapped again
        // afterwards, which shows that the failure did not lock the screen.
        line.isDown = true;
        player.log.Expect("HttpRequestException");
        await player.Tap(screen.simulateButtonLarge);
        await player.WaitForQuiet();
        line.isDown = false;

        // Two energy are left, one short of the 3 that the race costs. The single energy granted
        // later makes it exactly enough, and the balance ends at 0.
        await player.Spend(ResourceType.ENERGY, state.energy - 2);
        await player.Tap(screen.simulateButtonLarge);
        await Dismiss("Yikes");

        await player.Grant(energy: 1);
        await player.TapAt(Tapping.CenterOf(screen.startButton.entity));
        await player.Answer("Simulate");
        await player.ClaimSimulation();
        Assert.Equal(0, state.energy);
        await player.AssertServerAgrees();

        async Task Dismiss(string text)
        {
            await player.WaitFor(text);
            await player.Answer("Close");
        }
    });

    [Fact]
    public Task A_lost_simulation_pays_its_share_and_an_ad_doubles_a_win() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.SkipTracks(2);
        var (atMinimum, star) = (await player.GrantCyclist("Bram Holt", 25), await player.GrantCyclist("Mara Quill", 95));
        await player.PickTrack(2);
        await player.Seat(atMinimum);
        Assert.Equal(MinigameReward.didNotFinish, (await player.SimulateRace()).place);
        await player.ClaimRewards();
        // Gold is read after the other rewards are claimed, so the difference below is the lost
        // race's share alone.
        var gold = state.gold;
        await player.ClaimSimulation();
        Assert.Equal(1, state.racesLose);
        Assert.InRange(state.gold - gold, 10, 45);

        await player.Unseat((await player.WaitFor<PreplayScreen>()).team.mainSlot);
        await player.Seat(star);
        // The counter of wins since the last offer is set to its threshold, so the next win offers
        // the ad at once.
        Preferences.SetInt(WinPanel.GAMES_WON_FROM_LAST_AD_DISPLAY, balance.display_double_gold_ad_every);
        await player.SimulateRace();
        await player.ClaimRewards();
        gold = state.gold;
        await player.Tap("Watch ad");
        await player.WatchAd();
        await player.WaitForQuiet();
        Assert.Equal(gold + DataManager.instance.tracks[1].win_gold + 9, state.gold);
        await player.ClaimSimulation();
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task Cards_show_long_skills_and_large_powers_whole_and_no_smaller_than_a_caption() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        var seated = await player.GrantCyclist("Charlotte Applegate", 1234, SkillType.GOLD_DIGGER, 120);
        await player.GrantCyclist("Florence Ackerby", 1180, SkillType.POWER_TRAIN, 95);
        var screen = await player.PickTrack();
        await player.Seat(seated);

        PreplayCard[] cards = [screen.team.mainSlot, .. screen.crew.GetFreeCrew()];
        var labels = cards.SelectMany(card => card.skillTexts.Append(card.nameText).Append(card.powerText))
            .Where(label => label.entity.activeInHierarchy).ToList();
        // The layout is forced before overflow, shortening and font size are read from the labels.
        labels.ForEach(label => label.ForceLayout());
        // This check and the next make sure that the long skill and the large power are among the
        // labels; the last check would also pass on an empty list.
        Assert.Contains(labels, label => label.text.StartsWith("+120 ", StringComparison.Ordinal));
        Assert.Contains(labels, label => label.text.EndsWith("1234", StringComparison.Ordinal));
        Assert.DoesNotContain(labels, label => label.overflows || label.isShortened || label.fontSize < Theme.captionSize);
    });

    /// <summary>
    /// Ids come in the order of the seats, so comparing two results compares the seating too. Empty
    /// seats are dropped, which is why no null reaches the selection.
    /// </summary>
    static int[] SeatedIds(PreplayScreen screen) =>
        [.. screen.team.GetTeam(removeEmptyPositions: true).Select(cyclist => cyclist!.id_cyclist)];
}
