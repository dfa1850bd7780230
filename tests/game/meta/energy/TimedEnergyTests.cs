using Backend;
using Meta;
using Playtesting;
using Racing;
using Shell;
using Teams;
using static Game.Tests.Backstage;

namespace Game.Tests;

public sealed class TimedEnergyTests
{
    [Theory]
    [InlineData(17 * 60, 10, 3), InlineData(300, 10, 1), InlineData(299.9, 10, 0), InlineData(1e10, 10, 10)]
    [InlineData(900, 20, 0), InlineData(900, 25, 0), InlineData(-1, 10, -1)]
    public void Energy_comes_due_by_whole_periods_up_to_the_store(double seconds, int energy, int due) =>
        Assert.Equal(due, TimedEnergySource.UnitsDue(TimeSpan.FromSeconds(seconds), secondsPerUnit: 300, energy, capacity: 20));

    [Fact]
    public async Task Energy_is_produced_while_the_game_is_closed_and_the_rest_of_a_period_is_kept()
    {
        using var installation = new Installation();
        var (spentAt, period) = await installation.Play(async player =>
        {
            await player.StartAtCamp();
            player.clock.Jump(TimeSpan.FromHours(5));
            await player.Spend(ResourceType.ENERGY, 10);
            await player.WaitSeconds(1.5f);
            return (state.time_energy_produced, balance.one_energy_per_x_seconds);
        });

        installation.now = spentAt.AddSeconds(3.4 * period);
        await installation.Play(async player =>
        {
            await player.StartAtCamp();
            Assert.Equal(balance.max_energy_base - 7, state.energy);
            Assert.Equal(spentAt.AddSeconds(3 * period), state.time_energy_produced);
            await player.AssertServerAgrees();

            await player.StepAway(TimeSpan.FromDays(2));
            await player.WaitSeconds(1.5f);
            Assert.Equal(balance.max_energy_base, state.energy);
            await player.AssertServerAgrees();
        });
    }

    [Fact]
    public Task Energy_spent_from_a_full_store_just_before_a_scene_change_stays_spent() => Playtest.Run(async player =>
    {
        await player.StartAtCamp();
        await player.StepAway(TimeSpan.FromHours(5));
        await player.WaitSeconds(1.5f);

        var cost = SingleItemCost.EnergyCost(3);
        (await cost.SendToServer()).HandleResponse().ApplyPayment();
        RuntimeStorage.SetValue(RuntimeStorageKeys.START_SCREEN, ScreenType.Username);
        await SceneLoader.Load(SceneLoader.metaScene, SceneLoadMode.Single);
        await player.WaitSeconds(3);

        Assert.Equal(balance.max_energy_base - 3, state.energy);
        await player.AssertServerAgrees();
    });

    [Fact]
    public Task Energy_made_while_a_race_is_being_paid_for_leaves_room_for_a_booked_reward() =>
        Playtest.Run(async (player, line) =>
        {
            await player.StartAtCamp();
            var preplay = await player.PickTrack();
            await player.SeatBestTeam();
            await player.Spend(ResourceType.ENERGY, 4);

            // Play time reached away from the camp is booked at once, and its reward waits for the camp.
            state.play_time = DataManager.instance.achievementDefinitions[AchievementType.PLAY_TIME].values[0] - 2;
            await player.WaitUntil(() => state.play_time_level == 1);
            await player.WaitForQuiet();

            // The server takes the race's energy at once, and its answer is slow to come back.
            var raceCost = $"_inc: {{energy: -{preplay.trackData.energy_cost}}}";
            var isTaken = false;
            HttpResponseMessage Take(Func<HttpResponseMessage> askServer)
            {
                var answer = askServer();
                isTaken = true;
                return answer;
            }
            line.route = sent => sent.body.Contains(raceCost) ? new Passage(secondsBack: 5) { answer = Take } : null;
            await player.Tap(preplay.hasOptimalPower ? preplay.simulateButtonLarge : preplay.simulateButton);
            await player.WaitUntil(() => isTaken);
            // More comes due than there is room for in the game's store once the booked reward is in.
            player.clock.Jump(TimeSpan.FromMinutes(10));
            await player.WaitUntil(() => line.Count("player_energy_produced_authorized") == 1);
            Assert.Null(Scenes.Find<AfterSimulationScreen>());

            await player.WaitFor<AfterSimulationScreen>();
            await player.ClaimSimulation();
            await player.OpenRoadmap();
            await player.GoTo(ScreenType.Camp);
            await player.AssertServerAgrees();
        });

    /// <summary>
    /// The server books each change as it comes and caps each gain at the store, and the game has to end where the server
    /// does, with every unit that came due. A change of energy reaches the server and its answer is slow; three units come
    /// due while it alone is on its way, so that nothing but its own count holds them back; then a race's cost is paid, on a
    /// line that would bring its answer after the change's or, sent at once, before it. In the race's cost's own row, the cost
    /// is the change.
    /// </summary>
    [Theory]
    [InlineData("the race's cost alone", 28, false)]
    [InlineData("an achievement", 26, false), InlineData("an achievement", 26, true)]
    [InlineData("a level's refill", 26, true)]
    [InlineData("an energy trade", 26, true), InlineData("an ad's energy", 20, true)]
    [InlineData("a camp claim", 28, false)]
    [InlineData("an energy merge item", 15, true)]
    public Task Energy_that_comes_due_while_a_change_of_energy_is_on_its_way_is_credited_after_it(
        string change, int energy, bool costAnsweredFirst) => Playtest.Run(async (player, line) =>
        {
            const int raceCost = 4;
            var raceCostSent = $"_inc: {{energy: -{raceCost}}}";
            await player.StartAtCamp();
            var (request, gain, make) = await Prepare(player, change, energy);
            await player.Spend(ResourceType.ENERGY, state.energy - energy);
            await player.WaitSeconds(1.5f);

            var changeSent = request ?? raceCostSent;
            var isBooked = false;
            // Sent once the change is booked, a cost that is slower on its way back is answered after it.
            line.route = sent => sent.body.Contains(changeSent)
                ? new Passage(secondsBack: 5) { answer = askServer => Booking(askServer, () => isBooked = true) }
                : sent.body.Contains(raceCostSent) && !costAnsweredFirst ? new Passage(secondsBack: 10) : null;
            await make();
            var paying = request is null ? SingleItemCost.EnergyCost(raceCost).SendToServer() : null;
            await player.WaitUntil(() => isBooked);
            player.clock.Jump(TimeSpan.FromMinutes(10));
            if (paying is null)
            {
                await player.WaitSeconds(1.5f);
                paying = SingleItemCost.EnergyCost(raceCost).SendToServer();
            }
            (await paying).HandleResponse().ApplyPayment();

            await player.ClaimRewards();
            await player.WaitUntil(() => line.Count("player_energy_produced_authorized") == 1);
            await player.AssertServerAgrees();
            Assert.Equal(Math.Min(energy + gain, balance.max_energy_base) - raceCost + 3, state.energy);
        });

    /// <summary>Where a change of energy is made: the request that books it, the energy it brings, and the player's action.</summary>
    sealed record EnergyChange(string? request, int gain, Func<Task> make);

    static async Task<EnergyChange> Prepare(Player player, string change, int energy)
    {
        switch (change)
        {
            case "an achievement":
                return new("play_time_level: 1", balance.achievement_energy, ReachPlayTime);
            case "a level's refill":
                return new($"energy: {balance.max_energy_base - energy}}}", balance.max_energy_base - energy, EarnLevel);
            case "an energy trade" or "an ad's energy":
                var forGems = change == "an energy trade";
                await player.Grant(gems: 100);
                await player.OpenShop();
                var offer = player.offers.First(offer => offer.trade is { gain_energy: > 0 } trade && trade.cost_gems > 0 == forGems);
                return new($"id_trade: {offer.trade.id_trade}", offer.trade.gain_energy, async () =>
                {
                    await player.Tap(offer.button);
                    await (forGems ? player.Answer("Buy") : player.WatchAd());
                });
            case "a camp claim":
                await player.WaitUntil(() => Camping.WaitingBubbles().Count > 0, balance.merge_camp_interval_seconds + 1);
                Scenes.FindAll<CampCyclist>().First(rider => rider.reward is not null).SetReward(CampCyclistReward.GenerateEnergy());
                return new("player_camp_item_claimed_authorized", 1, () => player.ClaimCampReward());
            case "an energy merge item":
                // The first final merge would earn an achievement, whose energy would be on its way too.
                DataManager.instance.achievementDefinitions[AchievementType.MERGE_FINAL].values = [100];
                var lastLevel = MergeItem.MaxLevel(ResourceType.ENERGY) - 1;
                await player.Grant(mergeItems: [new(ResourceType.ENERGY, lastLevel), new(ResourceType.ENERGY, lastLevel)]);
                await player.GoTo(ScreenType.Merge);
                var pair = player.tiles.FindAll(tile => tile.mergeItem is { type: ResourceType.ENERGY } item && item.level == lastLevel);
                var amount = MergeDeals.FinalRewardAmount(
                    DataManager.instance.defsMerge[ResourceType.ENERGY].reward_amount, MergeScreen.mergeLevel,
                    DataManager.instance.mergeUpgrades);
                return new($"_inc: {{energy: {amount}}}", amount, () => player.DragTile(pair[0], pair[1]));
            default:
                return new(null, 0, () => Task.CompletedTask);
        }

        static Task ReachPlayTime()
        {
            state.play_time = DataManager.instance.achievementDefinitions[AchievementType.PLAY_TIME].values[0] - 2;
            return Task.CompletedTask;
        }

        static async Task EarnLevel()
        {
            var toNextLevel = DataManager.instance.levelUpDefinitions.First(row => row.level == state.level + 1).req_xp;
            (await new AllReward(0, 0, 0, toNextLevel - state.experience, 0).SendToServer()).HandleResponse().ApplyPayment();
        }
    }

    static HttpResponseMessage Booking(Func<HttpResponseMessage> askServer, Action booked)
    {
        var answer = askServer();
        booked();
        return answer;
    }
}
