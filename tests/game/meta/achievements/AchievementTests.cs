/*
 * Checks achievements from the passing of a threshold to the reward on the board. Raising a
 * counter on the player's state makes the game ask the server to book the level; once it is
 * booked, a popup offers the reward, or the reward waits until the player is back at the camp.
 * Stories about screens play the whole game through Playtest.Run, those about requests use
 * Backstage with a tapped line, and those about quitting play one Installation twice.
 * AssertServerAgrees then compares the game with the server.
 */
using Backend;
using GraphQL;
using Meta;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;
using static Meta.AchievementType;

namespace Game.Tests;

public sealed class AchievementTests
{
    /// <summary>
    /// Part of the request that books the first level, used to count, cut and answer that request
    /// on the line.
    /// </summary>
    const string levelCall = "merge_basic_level: 1";

    /// <summary>
    /// With 3 the counter steps on each threshold in turn, with 1 it jumps straight to the third.
    /// No frame passes between the steps, and both ways must pay levels 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(3)]
    public Task Three_thresholds_passed_in_one_frame_pay_each_level_once(int changes) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // Leaves room for one full energy reward and one unit more. From a full store the first
        // level then refills all but one, the second adds that one and the third adds none, which
        // ends at exactly max_energy_base.
        await player.Spend(ResourceType.ENERGY, balance.achievement_energy + 1);
        var (gold, gems, thresholds) = (state.gold, state.gems, ThresholdsOf(MERGE_BASIC));
        var items = board.playersMergeItems.Count;
        // Gives the server the count that the state will end on, so that the two can agree at the
        // end.
        await ServerApi.instance.SetAchievementAuthorizedAsync(MERGE_BASIC, thresholds[2]);

        foreach (var value in thresholds[..3].TakeLast(changes))
            state.mergeBasic = value;
        for (var level = 1; level <= 3; level++)
        {
            var popup = await player.WaitFor<AchievementPopup>();
            // The popups come one after another, so the text is awaited before the rest is
            // checked; the next line makes sure that they do not pile up.
            await player.WaitUntil(() => popup.levelText.text == $"{level}");
            Assert.Single(Scenes.FindAll<AchievementPopup>());
            Assert.Equal(level * balance.achievement_gold, popup.reward!.GetItemAmount(ResourceType.GOLD));
            // The second tap must not claim the reward again; the totals below would show it.
            await player.Tap("Claim", times: 2);
            await player.WaitUntil(() => popup.isDestroyed);
        }

        await player.AssertServerAgrees();
        // Gold grows with the level, 1 + 2 + 3 = 6 times the base amount, while gems and merge
        // items are the same for each level, 3 times theirs.
        Assert.Equal(
            (3, gold + 6 * balance.achievement_gold, gems + 3 * balance.achievement_gems, balance.max_energy_base),
            (state.merge_basic_level, state.gold, state.gems, state.energy));
        Assert.Equal(items + 3 * balance.achievement_merge, board.playersMergeItems.Count);
    });

    /// <summary>
    /// The reward is 5 at most: room for 9 gives 5, room for 3 gives 3, and a store that is full or
    /// 4 over its limit gives 0, not a negative amount.
    /// </summary>
    [Theory]
    [InlineData(9, 5), InlineData(3, 3), InlineData(0, 0), InlineData(-4, 0)]
    public Task The_reward_holds_only_the_energy_that_fits(int room, int energy) => Backstage.Run(async player =>
    {
        var line = await EnterWithChecks();
        (balance.achievement_energy, state.energy) = (5, balance.max_energy_base - room);

        state.mergeBasic = ThresholdsOf(MERGE_BASIC)[0];

        Assert.Equal(energy, (await player.WaitFor<AchievementPopup>()).reward!.GetItemAmount(ResourceType.ENERGY));
        // The request must carry the same reduced amount as the popup, or the server and the game
        // would drift apart.
        Assert.Equal(1, line.Count($"energy: {energy}"));
    });

    [Fact]
    public Task A_level_that_the_server_did_not_book_is_asked_for_again_at_the_next_change() => Backstage.Run(async player =>
    {
        var line = await EnterWithChecks();
        player.log.Expect("The line is down");
        // Changes the counter, lets the requests settle and returns the calls made so far with the
        // booked level. The number of calls adds up over the whole story.
        async Task<(int calls, int level)> Count(int value)
        {
            state.mergeBasic = value;
            await player.WaitForQuiet();
            return (line.Count(levelCall), state.merge_basic_level);
        }

        var threshold = ThresholdsOf(MERGE_BASIC)[0];
        // One short of the threshold, nothing is asked.
        Assert.Equal((0, 0), await Count(threshold - 1));
        // A connection that fails is sent again twice under its key at once, in case only the answer was lost.
        line.Cut(levelCall);
        // One call and its two repeats make 3, and the level stays at 0.
        Assert.Equal((3, 0), await Count(threshold));
        // Here the server does answer, but says that it changed no row. That is not repeated by
        // itself, so the count rises only from 3 to 4, and the level must not be taken as booked.
        line.Answer(levelCall, """{ "data": { "update_player_player": { "affected_rows": 0 } } }""");
        Assert.Equal((4, 0), await Count(threshold + 1));
        Assert.Null(Scenes.Find<AchievementPopup>());
        line.Restore();
        // The threshold was passed long ago, so this shows that a further change is enough to ask
        // again: the fifth call succeeds and books level 1.
        Assert.Equal((5, 1), await Count(threshold + 2));
    });

    [Fact]
    public Task Play_time_is_celebrated_only_back_at_the_camp() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.Spend(ResourceType.ENERGY, 10);
        // Two short of the threshold, so that the play time passes it by itself while another
        // screen is open.
        state.play_time = ThresholdsOf(PLAY_TIME)[0] - 2;
        await player.GoTo(ScreenType.Achievements);
        var tile = Scenes.FindAll<AchievementEntry>().Single(entry => entry.definition.type == PLAY_TIME);

        // The level shows that the server has booked the reward, and the tile that the open screen
        // follows the counter. Only then does the missing popup prove that the reward is being
        // held back.
        await player.WaitUntil(() => state.play_time_level == 1 && tile.achievement.value >= ThresholdsOf(PLAY_TIME)[0]);
        await player.WaitForQuiet();
        Assert.Null(Scenes.Find<AchievementPopup>());

        // The store overflows and is drawn on again while the reward waits.
        await player.Grant(energy: 10);
        await player.Spend(ResourceType.ENERGY, 5);
        await player.GoTo(ScreenType.Camp);
        await player.WaitFor<AchievementPopup>();
        // The reward was booked before the energy changed, so showing it late must still leave the
        // game and the server with the same amounts.
        await player.AssertServerAgrees();
    });

    /// <summary>
    /// The first sitting ends with the level booked but the reward never shown. Its merge items
    /// must be on the board in the next sitting.
    /// </summary>
    [Fact]
    public async Task Quitting_before_play_time_is_celebrated_keeps_its_merge_items()
    {
        using var installation = new Installation();
        var items = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            state.play_time = ThresholdsOf(PLAY_TIME)[0] - 2;
            await player.GoTo(ScreenType.Achievements);
            await player.WaitUntil(() => state.play_time_level == 1);
            await player.WaitForQuiet();
            Assert.Null(Scenes.Find<AchievementPopup>());
            // The waiting items are not on the board yet, so they are added to the count to get
            // what the next sitting must find.
            return board.playersMergeItems.Count + balance.achievement_merge;
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(items, board.playersMergeItems.Count);
            await player.AssertServerAgrees();
        });
    }

    /// <summary>
    /// Narrower than quitting with a booked reward: the request has left, but the game closes
    /// without having seen its answer.
    /// </summary>
    [Fact]
    public async Task Play_time_answered_while_the_game_quits_keeps_its_merge_items()
    {
        using var installation = new Installation();
        var items = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            var line = player.host.line!;
            // The delay holds the answer back for a second, which gives the story time to end
            // between the request and its answer. The line is there to be used because the setup
            // asks for it with tapsLine.
            line.Delay("play_time_level: 1", TimeSpan.FromSeconds(1));
            state.play_time = ThresholdsOf(PLAY_TIME)[0] - 2;
            // The window closes before the answer is in.
            await player.WaitUntil(() => line.Count("play_time_level: 1") == 1);
            return board.playersMergeItems.Count + balance.achievement_merge;
        }, new Setup { tapsLine = true });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(items, board.playersMergeItems.Count);
            await player.AssertServerAgrees();
        });
    }

    /// <summary>
    /// Covers both ways in which a reward can wait: PLAY_TIME without a popup, away from the camp,
    /// and MERGE_BASIC with its popup open and unclaimed.
    /// </summary>
    [Theory]
    [InlineData(PLAY_TIME), InlineData(MERGE_BASIC)]
    public Task A_log_out_keeps_the_merge_items_of_a_waiting_reward_for_that_account_alone(AchievementType type) =>
        Playtest.Run(async player =>
        {
            await player.StartAtCamp();
            // Taken before the log out, because this account is needed to sign in again further
            // down.
            var leaver = AccountManager.instance.localAccount!;
            var threshold = ThresholdsOf(type)[0];
            if (type == PLAY_TIME)
            {
                // Reached away from the camp, it waits for the camp without a popup.
                state.play_time = threshold - 2;
                await player.GoTo(ScreenType.Achievements);
                await player.WaitUntil(() => state.play_time_level == 1);
            }
            else
            {
                await ServerApi.instance.SetAchievementAuthorizedAsync(type, threshold);
                state.mergeBasic = threshold;
                await player.WaitFor<AchievementPopup>();
            }
            await player.WaitForQuiet();
            // Counted while the leaver's board is still loaded; after the log out the board
            // belongs to another account.
            var items = board.playersMergeItems.Count + balance.achievement_merge;

            Login.Logout();
            await player.StartAtCamp();
            // The next account must neither see the popup nor, as the comparison with the server
            // shows, receive anything from it.
            Assert.Null(Scenes.Find<AchievementPopup>());
            await player.AssertServerAgrees();

            // Passing the account signs its owner in again, who must now find the waiting items on
            // the board.
            Login.Logout(leaver);
            await player.StartAtCamp();
            Assert.Equal(items, board.playersMergeItems.Count);
            await player.AssertServerAgrees();
        });

    [Fact]
    public Task The_tiles_show_the_way_to_the_next_threshold_with_the_completed_last() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // The thresholds are replaced by small sets to get a tile that is under way, one that is
        // just short of its first level and two that are completed, one of them beyond its last
        // threshold.
        var definitions = DataManager.instance.achievementDefinitions;
        (definitions[RACES_WIN].values, state.races_win, state.races_win_level) = ([5], 7, 1);
        (definitions[RACES_PLAY].values, state.races_play, state.races_play_level) = ([5, 15], 15, 2);
        (definitions[RACES_SIMULATE].values, state.races_simulate, state.races_simulate_level) = ([10, 2010], 1510, 1);
        (definitions[RACES_LOSE].values, state.races_lose) = ([100_000], 99_999);

        await player.GoTo(ScreenType.Achievements);
        await player.WaitSeconds(1.5f);

        var screen = await player.WaitFor<AchievementScreen>();
        Assert.Equal((16, 3), (screen.entries.Count, screen.rowCapacity));
        // Compares the first two and the last two tiles. The bar starts at the threshold before
        // the one aimed at, 10 for RACES_SIMULATE and 5 for RACES_PLAY. A value of 99,999 out of
        // 100,000 reads 99.9%, since rounding up would claim completion, and the level panel stays
        // hidden at level 0.
        Assert.Equal(
            [
                (RACES_SIMULATE, "1,510 / 2,010", 10f, true),
                (RACES_LOSE, "99.9%", 0f, false),
                (RACES_PLAY, "15 / 15", 5f, true),
                (RACES_WIN, "7 / 5", 0f, true),
            ],
            screen.entries[..2].Concat(screen.entries[^2..]).Select(tile =>
                (tile.definition.type, tile.progressText.text, tile.progressBar.valueRange.X, tile.levelPanel.activeSelf)));
        // Measured from the previous threshold: (1510 - 10) / (2010 - 10) = 0.75. Measured from
        // zero it would be slightly more.
        Assert.Equal(0.75f, screen.entries[0].progressBar.fill.fillAmount);

        await player.Tap(screen.entries[0]);
        await player.WaitFor("Level: 1");
    });

    static int[] ThresholdsOf(AchievementType type) => DataManager.instance.achievementDefinitions[type].values;

    /// <summary>
    /// Backstage does not start the game, so the achievement checks are set up by hand before
    /// signing in; the stories that use this rely on them to react to the counter.
    /// </summary>
    static Task<Line> EnterWithChecks()
    {
        AchievementScreen.Initialize();
        return Enter();
    }
}
