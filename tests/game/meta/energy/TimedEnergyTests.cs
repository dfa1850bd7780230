using Backend;
using Meta;
using Playtesting;
using Racing;
using Shell;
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
}
