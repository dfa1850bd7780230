using Backend;
using GraphQL;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>Refills the player's energy over real time, the time while the game was closed included.</summary>
public class TimedEnergySource : Component
{
    public TopPanel topPanel = null!;

    readonly DataManager dataManager = DataManager.instance;
    readonly ServerApi serverApi = ServerApi.instance;

    /// <summary>The units that have come due and still fit; negative when the clock has been set back.</summary>
    public static int UnitsDue(TimeSpan elapsed, int secondsPerUnit, int energy, int capacity) =>
        (int)Math.Min(Math.Floor(elapsed.TotalSeconds / secondsPerUnit), Math.Max(capacity - energy, 0));

    protected override void OnStart()
    {
        if (dataManager.dataAvailable)
            StartEnergySource();
        else
            dataManager.downloadAllDataFinished += StartWhenDataAvailable;
    }

    protected override void OnDestroy() => dataManager.downloadAllDataFinished -= StartWhenDataAvailable;

    void StartWhenDataAvailable(bool success, AggregateException? error)
    {
        if (success)
        {
            StartEnergySource();
            return;
        }
        Log.Error("Timed energy source couldn't be started because DataManager failed to download data. "
            + $"Error message:\n{error?.Message}");
    }

    void StartEnergySource()
    {
        if (!dataManager.dataAvailable)
            throw new InvalidOperationException("Energy source can't be started if DataManager's data is not available");
        StopAllRoutines();
        StartRoutine(Produce(dataManager.gameDefinitions.one_energy_per_x_seconds, dataManager.gameDefinitions.max_energy_base));
    }

    IEnumerator<Wait> Produce(int timePeriod, int energyCapacity)
    {
        while (AppManager.playerData is null)
            yield return Wait.nextFrame;

        var player = AccountManager.player;
        var wasAtMaxCount = player.energy >= energyCapacity;
        while (AppManager.playerData == player)
        {
            var now = Clock.utcNow;
            if (player.energy < energyCapacity)
            {
                var elapsed = now - player.time_energy_produced;
                // A change of energy has its place among the server's, and what the store's cap cut off there, only once it is
                // answered. Energy credited before then could land on the other side of a cost here than there.
                var units = serverApi.energyChangesUnderWay > 0 ? 0 : UnitsDue(elapsed, timePeriod, player.energy, energyCapacity);
                if (units > 0 && !wasAtMaxCount)
                {
                    // The server has added what is booked already. Left waiting, it would be capped here on top of what
                    // comes due now, while a race that is being paid for has made room for all of it on the server.
                    SettleBookedEnergy();
                    units = UnitsDue(elapsed, timePeriod, player.energy, energyCapacity);
                }
                if (wasAtMaxCount)
                    UpdateTimeEnergyProduced(player, now).Forget();
                else if (units > 0)
                    AddEnergyReward(player, units, player.time_energy_produced.AddSeconds((double)units * timePeriod)).Forget();
                // A unit that waits for an answer is due now.
                var timeLeft = player.time_energy_produced.AddSeconds(timePeriod) - now;
                topPanel.SetNextEnergyTime(timeLeft > TimeSpan.Zero ? timeLeft : TimeSpan.Zero);
            }

            // A full store saves up no time: energy spent just before a race would otherwise be back straight after it.
            wasAtMaxCount = player.energy >= energyCapacity;
            if (wasAtMaxCount)
                player.time_energy_produced = now;

            topPanel.ShowNextEnergyTime(!wasAtMaxCount);
            yield return Wait.RealSeconds(1);
        }
    }

    static void SettleBookedEnergy()
    {
        UnclaimedReward.SettleEnergy();
        RewardAnimator.instance?.Settle(ResourceType.ENERGY);
    }

    async Task AddEnergyReward(PlayerData player, int units, DateTime productionTime)
    {
        player.time_energy_produced = productionTime;
        new SingleItemReward(ResourceType.ENERGY, units).ApplyAsBooked();
        if (await serverApi.SendEnergyProducedAuthorizedAsync((short)units, productionTime) is { HasError: true } refusal)
            Log.Error($"AddEnergyReward returned with error: {refusal.error}");
    }

    async Task UpdateTimeEnergyProduced(PlayerData player, DateTime productionTime)
    {
        player.time_energy_produced = productionTime;
        await serverApi.UpdateTimeEnergyProducedAuthorizedAsync(productionTime);
    }
}
