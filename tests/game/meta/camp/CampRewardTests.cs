/*
 * Plays the camp's reward cycle against the clock: cyclists receive rewards at set intervals until
 * the camp is full, and each claim makes room for another. The tests move time by waiting in the
 * game, stepping away from it or restarting an installation at a later hour, and then count the
 * waiting bubbles. ReturnAfter makes a round trip through the Merge screen, so that time passes
 * with the camp off screen. Most scenarios end in AssertScheduleAgrees, which holds the game's
 * counts and spawn time against a session freshly read from the server.
 */
using GraphQL;
using Meta;
using Playtesting;
using Shell;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class CampRewardTests
{
    static int waiting => Camping.WaitingBubbles().Count;

    [Fact]
    public async Task Rewards_gather_while_the_game_is_closed_and_then_one_by_one_until_the_camp_is_full()
    {
        using var installation = new Installation();
        var (lastSpawn, interval) = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(0, waiting);
            return (state.timestamp_camp_item_spawned, balance.merge_camp_interval_seconds);
        });

        // Two whole intervals bring two rewards, and the 0.4 left over brings none.
        installation.now = lastSpawn.AddSeconds(2.4 * interval);
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(2, waiting);
            await player.WaitSeconds(interval - 2);
            // By now 3.4 intervals less two seconds have gone by since the last spawn. If the 0.4
            // were carried over, a third reward would be here for any interval above five seconds,
            // so a count of two shows that the wait starts afresh on return.
            Assert.Equal(2, waiting);
            await player.WaitSeconds(3);
            Assert.Equal(3, waiting);

            await player.WaitSeconds(balance.camp_items_max_at_once * interval);
            Assert.Equal(balance.camp_items_max_at_once, waiting);

            // The time that the camp stood full counts for nothing.
            await player.ClaimCampReward();
            await player.WaitSeconds(interval + 1);
            await player.CollectCampRewards();
            // The claim from the full camp leaves one place free, a single interval fills it, and
            // collecting them all brings the picks to the maximum plus one.
            Assert.Equal(balance.camp_items_max_at_once + 1, state.campItemPicker);
            await AssertScheduleAgrees(player);
        }, new() { framesPerSecond = 20 });
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public Task Past_the_days_number_rewards_come_slower_until_midnight(bool staysAtCamp) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        // An hour away fills the camp, so each pass adds a full camp of claims until the day's
        // limit is reached.
        while (state.camp_items_claimed < balance.merge_camp_slower_limit)
        {
            await ReturnAfter(player, TimeSpan.FromHours(1));
            Assert.Equal(balance.camp_items_max_at_once, await player.CollectCampRewards());
        }

        // One and a half of the slower intervals must bring exactly one reward.
        await ReturnAfter(player, TimeSpan.FromSeconds(1.5 * balance.merge_camp_interval_seconds_2));
        Assert.Equal(1, waiting);
        await ReturnAfter(player, TimeSpan.FromHours(1));
        // Midnight passes once with the camp on screen and once with it left for the Merge screen,
        // as the new day has to be noticed either way.
        await (staysAtCamp ? player.StepAway(TimeSpan.FromDays(1)) : ReturnAfter(player, TimeSpan.FromDays(1)));
        await player.CollectCampRewards();
        // Only the rewards collected after midnight are in the count, even though the camp had
        // been filling since the day before.
        Assert.Equal(balance.camp_items_max_at_once, state.camp_items_claimed);

        await ReturnAfter(player, TimeSpan.FromSeconds(2.1 * balance.merge_camp_interval_seconds));
        Assert.Equal(2, waiting);
        await AssertScheduleAgrees(player);
    }, new() { framesPerSecond = 20 });

    /// <summary>
    /// With 0 spent the energy store is full and the reward turns to gold; with 5 spent there is
    /// room, and energy rises by one.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(5)]
    public Task A_double_tap_pays_once_and_energy_turns_to_gold_at_a_full_store(int spent) => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.Spend(ResourceType.ENERGY, spent);
        // Waiting for exactly one bubble matters, because Single below throws if no rider or more
        // than one carries a reward.
        await player.WaitUntil(() => waiting == 1, balance.merge_camp_interval_seconds + 1);
        var rider = Scenes.FindAll<CampCyclist>().Single(carrier => carrier.reward is not null);
        rider.SetReward(CampCyclistReward.GenerateEnergy());
        var (gold, energy) = (state.gold, state.energy);

        await player.ClaimCampReward(times: 2);
        await player.AssertServerAgrees();

        Assert.Equal(
            spent == 0 ? (gold + balance.merge_camp_gold_amount, energy) : (gold, energy + 1), (state.gold, state.energy));
        Assert.Equal(1, state.campItemPicker);
        // The rider has to be seen sprinting off before it is seen free at its ordinary speed.
        await player.WaitUntil(() => rider.currentSpeed == rider.sprintSpeed);
        await player.WaitUntil(() => rider is { state: CampCyclist.State.Free } && rider.currentSpeed == rider.freeSpeed);
    });

    [Fact]
    public Task Leaving_during_a_claim_frees_the_rider_and_the_others_dawdle_on_return() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await ReturnAfter(player, TimeSpan.FromHours(1));
        await player.ClaimCampReward();
        // No time is added here: the trip to the Merge screen and back comes straight after the
        // claim, while the rider is still busy with it.
        await ReturnAfter(player, TimeSpan.Zero);

        var riders = Scenes.FindAll<CampCyclist>();
        Assert.Equal(balance.camp_items_max_at_once - 1, riders.Count(rider => rider.state != CampCyclist.State.Free));
        await player.WaitSeconds(2);
        Assert.All(riders,
            rider => Assert.Equal(rider.reward is null ? rider.freeSpeed : rider.hasRewardSpeed, rider.currentSpeed));
        await AssertScheduleAgrees(player);
    });

    [Fact]
    public Task An_upgrade_that_adds_a_place_wakes_a_full_camp() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await ReturnAfter(player, TimeSpan.FromHours(1));
        // The two upgrades together add one place. The camp is full beforehand, so the extra
        // bubble appears only if spawning starts again without a claim.
        for (var level = 2; level <= 3; level++)
        {
            await player.Tap("Camp sign");
            await player.Tap("Upgrade");
            await player.WaitUntil(() => state.level_camp == level);
            await player.ClaimRewards();
        }

        await player.WaitUntil(() => waiting == balance.camp_items_max_at_once + 1, balance.merge_camp_interval_seconds + 1);
        await AssertScheduleAgrees(player);
    });

    static async Task ReturnAfter(Player player, TimeSpan absence)
    {
        await player.GoTo(ScreenType.Merge);
        await player.StepAway(absence);
        await player.GoTo(ScreenType.Camp);
        await player.ClaimRewards();
    }

    static async Task AssertScheduleAgrees(Player player)
    {
        await player.AssertServerAgrees();
        var stored = (await ServerApi.instance.StartSessionAuthorized2Async(Application.version))!.player!;
        Assert.Equal((waiting, state.camp_items_claimed), (stored.camp_items_now_spawned, stored.camp_items_claimed));
        // Counts must match exactly, but the spawn times may lie up to a second apart.
        Assert.Equal(state.timestamp_camp_item_spawned, stored.timestamp_camp_item_spawned, TimeSpan.FromSeconds(1));
    }
}
