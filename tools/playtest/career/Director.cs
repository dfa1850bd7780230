using Racing;
using Shell;

namespace Playtesting;

/// <summary>Races the next track when the team has a fair chance, and otherwise the won track that pays best.</summary>
sealed class Director(Career career, Coach coach)
{
    // The power balance at which a track is worth a try rises along the roadmap, and with every defeat of the sitting.
    const float firstDaring = 0.15f, daringPerTrack = 0.02f, daringPerDefeat = 0.08f;

    // A simulated race that is lost still pays about this share of the purse.
    const float losersShare = 0.25f;

    int defeats;

    Player player => career.player;

    /// <summary>Runs one race, and returns whether there was the energy for it.</summary>
    public async Task<bool> Race()
    {
        var lineup = ChooseRace();
        if (career.state.energy < lineup.track.energy_cost)
            return false;

        var tracksWon = career.tracksWon;
        var isChallenge = lineup.track == career.nextTrack;
        var screen = await Prepare(lineup);
        if (isChallenge && !screen.hasOptimalPower)
        {
            await player.StartPreparedRace();
            await Ride();
        }
        else
            await Simulate();

        if (career.tracksWon > tracksWon)
        {
            career.ledger.RecordWin(lineup);
            defeats = 0;
        }
        else if (isChallenge)
            defeats++;
        return true;
    }

    /// <summary>From the start line to the claimed result.</summary>
    public async Task Ride()
    {
        if (await player.RideRace() is { isOver: false })
            throw new PlaytestException("The race never ended.");
        await DoubleTheGold((await player.WaitForResult()).winPanel);
        await player.ClaimResult();
        await player.ClaimRewards();
    }

    static float GoldPerEnergy(Lineup lineup) =>
        Maths.Lerp(losersShare, 1, lineup.balance) * lineup.track.win_gold / lineup.track.energy_cost;

    Lineup ChooseRace()
    {
        var challenge = career.LineupFor(career.nextTrack);
        var daring = MathF.Min(firstDaring + daringPerTrack * career.tracksWon + daringPerDefeat * defeats, 1);
        if (career.tracksWon == 0 || challenge.balance >= daring || (challenge.balance >= 0 && coach.isOutOfIdeas))
            return challenge;
        return career.tracks.Take(career.tracksWon).Select(career.LineupFor)
            .Where(lineup => lineup.balance >= 0).MaxBy(GoldPerEnergy)!;
    }

    async Task<PreplayScreen> Prepare(Lineup lineup)
    {
        var screen = ScreenManager.instance?.currentScreen is PreplayScreen open && open.trackData == lineup.track
            ? open
            : await player.PickTrack(career.tracks.IndexOf(lineup.track) + 1);
        foreach (var (index, slot) in screen.team.teamSlots.Index())
        {
            if (slot.cyclist is not null && slot.cyclist != lineup.riders.ElementAtOrDefault(index))
                await player.Unseat(slot);
        }
        foreach (var rider in lineup.riders.Where(rider => !screen.team.HasCyclist(rider)))
            await player.Seat(rider);
        return screen;
    }

    async Task Simulate()
    {
        await DoubleTheGold((await player.SimulateRace()).winPanel);
        await player.ClaimSimulation();
    }

    async Task DoubleTheGold(WinPanel panel)
    {
        await player.ClaimRewards();
        if (!panel.IsAlive() || !panel.doubleGoldAdButton.entity.activeInHierarchy)
            return;
        await player.Tap(panel.doubleGoldAdButton);
        await player.WatchAd();
        await player.ClaimRewards();
    }
}
