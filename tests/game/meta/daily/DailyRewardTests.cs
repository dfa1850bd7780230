/*
 * Claims the daily gift, which is paid for by watching an ad, and checks that it is given once per
 * calendar day and never lost or paid wrongly. Runs that share an Installation stand for closing
 * and reopening the game, with its clock moved in between. Failures are staged by skipping the ad,
 * scripting or cutting the server's line, and emptying the ad units.
 */
using Meta;
using Modules.Ads;
using Playtesting;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class DailyRewardTests
{
    [Fact]
    public async Task The_gift_comes_once_a_day_and_is_back_after_midnight()
    {
        using var installation = new Installation();
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            var (gems, items) = (state.gems, board.playersMergeItems.Count);

            await player.ClaimDailyReward();

            // The gift's amounts are a floor and not an exact sum, so anything else gained on the
            // way does not fail the test.
            Assert.InRange(state.gems, gems + balance.daily_gems, int.MaxValue);
            Assert.InRange(board.playersMergeItems.Count, items + balance.daily_merge, int.MaxValue);
            Assert.False(player.CanTap("Daily reward"));
            await player.AssertServerAgrees();
        });

        // This is 23:59 on the day of the first claim, so the gift stays locked. The minute added
        // later changes the date and frees it, though far less than 24 hours may have passed.
        installation.now = installation.now.Date.AddDays(1).AddMinutes(-1);
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.False(player.CanTap("Daily reward"));
        });

        installation.now += TimeSpan.FromMinutes(1);
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.ClaimDailyReward();
            Assert.Equal(2, state.pickDailyRewards);
            await player.AssertServerAgrees();
        });
    }

    [Fact]
    public async Task Quitting_before_the_claim_loses_no_merge_item()
    {
        using var installation = new Installation();
        var expected = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            await player.Tap("Daily reward");
            await player.Tap("Watch Ad");
            await player.WatchAd();
            await player.WaitFor("Claim");
            // The items are not on the board yet, so they are added to the count. The run then
            // ends without pressing Claim, and the next start must show them as already booked.
            return board.playersMergeItems.Count + balance.daily_merge;
        });

        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(expected, board.playersMergeItems.Count);
        });
    }

    [Fact]
    public Task Whatever_goes_wrong_nothing_is_paid_and_the_button_works_again() => Playtest.Run(async (player, line) =>
    {
        const string operation = "get_daily_reward_authorized";
        await player.StartAtCamp();

        await Fail(player.SkipAd, "Patience you must have");

        player.log.Expect("Not today");
        line.Answer(operation, $$"""{ "data": { "{{operation}}": { "error": "Not today" } } }""");
        await Fail(player.WatchAd, "Not today");

        player.log.Expect("The line is down");
        line.Cut(operation);
        await Fail(player.WatchAd, "could not be claimed");
        line.Restore();

        player.log.Expect("Could not find rewarded variant");
        // The units are copied first, because Clear empties the very list that has to be refilled
        // afterwards.
        var units = AdsSettings.instance!.adUnits.ToList();
        AdsSettings.instance.adUnits.Clear();
        // With no unit there is no ad to sit through, so the step between the tap and the message
        // does nothing.
        await Fail(() => Task.CompletedTask, "No ad is available");
        AdsSettings.instance.adUnits.AddRange(units);

        await player.ClaimDailyReward();
        // Four failed attempts came before this claim, and none of them may have counted.
        Assert.Equal(1, state.pickDailyRewards);
        await player.AssertServerAgrees();

        // Goes through one failed attempt: the player reads the explanation, dismisses it, and
        // must find the gift still on offer.
        async Task Fail(Func<Task> meetAd, string explanation)
        {
            await player.Tap("Daily reward");
            await player.Tap("Watch Ad");
            await meetAd();
            await player.WaitFor(explanation);
            await player.Tap("Ok");
            await player.WaitUntilGone(explanation);
            await player.ClaimRewards();
            Assert.True(DailyReward.ShouldShow());
        }
    });
}
