using Modules;
using Shell;

namespace Playtesting;

/// <summary>One sitting of a career: collect, spend, race, and again, until energy or time runs out.</summary>
sealed class SensiblePlayer
{
    // The last race and the closing round must fit into the sitting as well.
    static readonly TimeSpan windingUp = TimeSpan.FromMinutes(2.5);

    readonly Career career;
    readonly Coach coach;
    readonly Scout scout;
    readonly Builder builder;
    readonly Collector collector;
    readonly Shopper shopper;
    readonly Director director;
    readonly DateTime start = Clock.utcNow;
    readonly TimeSpan length;

    public SensiblePlayer(Career career, TimeSpan length)
    {
        (this.career, this.length) = (career, length);
        (coach, scout, collector, shopper) = (new(career), new(career), new(career), new(career));
        (builder, director) = (new(career, scout), new(career, coach));
    }

    /// <summary>How things stand when the window closes.</summary>
    public sealed record Report(
        Ledger ledger, int tracksWon, bool isComplete, double minutes, List<string> drift, List<string> errors, string summary);

    Player player => career.player;
    TimeSpan elapsed => Clock.utcNow - start;
    bool goesOn => !career.isComplete && elapsed < length - windingUp;

    public async Task<Report> Play()
    {
        await Arrive();
        await collector.TourCamp();
        await collector.MergeAll();
        await shopper.WatchAds();
        while (goesOn && await TakeTurn())
        {
            if (collector.isBoardCrowded)
                await collector.MergeAll();
        }
        await collector.TourCamp();
        return await Leave();
    }

    async Task Arrive()
    {
        if (!Consent.haveConsent)
        {
            await player.AcceptConsent();
            await director.Ride();
            await player.Tap("Skip");
        }
        await player.WaitForScreen(ScreenType.Camp);
    }

    /// <summary>Does the most pressing thing that can be done, and returns whether there was one.</summary>
    async Task<bool> TakeTurn() =>
        await builder.Build()
        || await scout.Search()
        || (builder.bottleneck is null && await coach.Invest())
        || await director.Race()
        || await collector.MergeAll()
        || await shopper.Restock();

    async Task<Report> Leave()
    {
        var drift = await player.MeasureDrift();

        // They go into the report instead of ending the career.
        var errors = player.log.unexpectedErrors.ToList();
        player.log.Expect(errors.Contains);

        var state = career.state;
        var summary = $"level {state.level}, {state.gold} gold, {state.gems} gems, {state.tier_upgraders} upgraders, "
            + $"rode {state.racesPlay}, simulated {state.racesSimulate}, lost {state.racesLose}, "
            + $"camp {state.level_camp}, gym {state.level_gym}, merge {state.level_merge}, "
            + $"recruitment {state.level_recruitment}, roadmap {state.level_roadmap}, "
            + $"team {string.Join(' ', player.team.Select(member => $"{member.power}({member.tier}/{member.max_tier})"))}";
        return new(
            career.ledger, career.tracksWon, career.isComplete, elapsed.TotalMinutes, drift,
            errors.ConvertAll(error => error.ToString()), summary);
    }
}
