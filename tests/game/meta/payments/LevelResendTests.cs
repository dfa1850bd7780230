using System.Net;
using Backend;
using GraphQL.Data;
using Meta;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

/// <summary>The game's own second sends of a level and its reward, after the server had booked the first.</summary>
public sealed class LevelResendTests
{
    const string levelCall = "_inc: {level: 1";

    static LevelUpDefinition[] levels => DataManager.instance.levelUpDefinitions;

    static List<string> Sends(Line line) =>
    [
        .. line.sent.Where(request => request.body.Contains(LevelUpTests.RewardCall(levels[0])))
            .Select(request => $"{request.query} under {request.key}"),
    ];

    [Fact]
    public async Task A_level_reward_whose_answer_was_lost_is_sent_again_on_the_tap_and_paid_once()
    {
        using var installation = new Installation();
        var (gold, items) = await installation.Play(async player =>
        {
            player.log.Expect("The line is down.");
            await player.StartAtCamp();
            var (line, gold, items) = (player.host.line!, state.gold + levels[0].gold, board.playersMergeItems.Count);
            line.LoseAnswer(LevelUpTests.RewardCall(levels[0]));
            await player.Grant(experience: levels[0].req_xp);
            var lost = await player.WaitFor<ConnectionLost>();
            line.Restore();
            await player.Tap("Ok");
            await player.WaitUntil(() => lost.isDestroyed);

            await player.AssertServerAgrees();
            Assert.Equal(gold, state.gold);
            return (gold, items + levels[0].merge_count);
        }, new Setup { tapsLine = true });

        await LevelUpTests.AssertPaidOnceAtLevelTwo(installation, gold, items);
    }

    // The server has long let the reward's answer go by a start weeks later, but not its key.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(29)]
    public async Task A_level_reward_whose_answer_was_lost_as_the_window_closed_is_paid_once_at_the_next_start(int daysLater)
    {
        using var installation = new Installation();
        var (gold, items) = await installation.Play(async player =>
        {
            player.log.Expect("The line is down.");
            await player.StartAtCamp();
            player.host.line!.LoseAnswer(LevelUpTests.RewardCall(levels[0]));
            await player.Grant(experience: levels[0].req_xp);

            // The window closes with the dialog open.
            await player.WaitFor<ConnectionLost>();
            return (state.gold + levels[0].gold, board.playersMergeItems.Count + levels[0].merge_count);
        }, new Setup { tapsLine = true });

        installation.now += TimeSpan.FromDays(daysLater);
        await LevelUpTests.AssertPaidOnceAtLevelTwo(installation, gold, items);
    }

    // The player leaves the dialog of a reward whose answer was lost open for days, and then taps it: the server's word that it
    // booked the reward before is no failure of the change, so the camp says nothing of it.
    [Fact]
    public Task A_level_reward_booked_before_brings_no_notice_when_tapped_days_later() => Playtest.Run(async (player, line) =>
    {
        player.log.Expect("The line is down.");
        await player.StartAtCamp();
        line.LoseAnswer(LevelUpTests.RewardCall(levels[0]));
        await player.Grant(experience: levels[0].req_xp);
        var lost = await player.WaitFor<ConnectionLost>();
        line.Restore();
        await player.StepAway(TimeSpan.FromDays(3));
        await player.Tap("Ok");
        await player.WaitUntil(() => lost.isDestroyed);

        var popup = await player.WaitFor<AchievementPopup>();
        await player.WaitSeconds(0.5f);
        Assert.Null(Scenes.Find<TimedPopup>());
        await player.Tap("Claim", times: 2);
        await player.WaitUntil(() => popup.isDestroyed);
        await player.AssertServerAgrees();
        Assert.Equal(2, state.level);
    });

    // The server refuses a key that comes back with another change. By the next start it has filled the energy store, so a
    // reward drawn again would hold no energy.
    [Fact]
    public async Task A_level_reward_sent_again_at_the_next_start_is_the_same_request()
    {
        using var installation = new Installation();
        var first = await installation.Play(async player =>
        {
            player.log.Expect("The line is down.");
            await player.StartAtCamp();
            var line = player.host.line!;
            await player.Spend(ResourceType.ENERGY, 12);
            line.LoseAnswer(LevelUpTests.RewardCall(levels[0]));
            await player.Grant(experience: levels[0].req_xp);
            await player.WaitFor<ConnectionLost>();
            // Sent again at once under its key, as the answer may have been lost after the booking, and each send the same.
            return Sends(line).Distinct().Single();
        }, new Setup { tapsLine = true });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.AssertServerAgrees();
            Assert.Equal(first, Assert.Single(Sends(player.host.line!)));
        }, new Setup { tapsLine = true });
    }

    // Any refusal of the server's but its word that it booked the reward before is final. That word, a 422, comes from the
    // real server in the stories of a reward sent again days later.
    [Fact]
    public async Task A_level_reward_that_the_server_refuses_whole_is_settled_and_the_game_goes_on()
    {
        using var installation = new Installation();
        var (gold, items) = await installation.Play(async player =>
        {
            player.log.Expect("Not this one");
            await player.StartAtCamp();
            var (line, gold, items) = (player.host.line!, state.gold, board.playersMergeItems.Count);
            var refusal = """{"errors":[{"message":"Not this one."}]}""";
            line.Answer(LevelUpTests.RewardCall(levels[0]), refusal, HttpStatusCode.BadRequest);
            await player.Grant(experience: levels[0].req_xp);
            await player.WaitUntil(() => state.level == 2);
            await player.WaitForQuiet();

            Assert.Null(Scenes.Find<ConnectionLost>());
            Assert.Single(Sends(line));
            Assert.Equal(gold, state.gold);
            return (gold, items);
        }, new Setup { tapsLine = true });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.WaitForQuiet();
            Assert.Empty(Sends(player.host.line!));
            await player.AssertServerAgrees();
            Assert.Equal((2, gold, items), (state.level, state.gold, board.playersMergeItems.Count));
        }, new Setup { tapsLine = true });
    }

    [Fact]
    public Task A_level_whose_answer_was_lost_is_asked_for_again_and_raised_once() => Run(async player =>
    {
        player.log.Expect("The line is down.");
        var line = await Enter();
        line.LoseAnswer(levelCall);
        await player.Grant(experience: levels[0].req_xp);
        Assert.Equal(1, state.level);

        line.Restore();
        await player.Grant(experience: levels[1].req_xp);
        await player.AssertServerAgrees();
        Assert.Equal((3, 0), (state.level, state.experience));
    });
}
