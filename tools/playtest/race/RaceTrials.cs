/*
 * Rides the tracks with bots and prints how often each kind of trial wins. Run starts a tour for
 * each seed, trial and number of cyclists, and beside them a batch of newcomers who ride only the
 * tutorial. Each tour or newcomer is a playtest of its own that returns a list of rides, and
 * Report groups them all by trial name once the last is done. The exit code tells whether the
 * rides came about, not whether the rates are good.
 */
using System.CommandLine;
using Backend;

namespace Playtesting;

/// <summary>The verb that rides every track in several ways, to show that both the team and the riding decide a race.</summary>
static class RaceTrials
{
    const int newcomersPerSeed = 7;

    static readonly int[] frameRates = [30, 60, 144];

    /// <summary>
    /// "strong" and "weak" differ only in balance, while "strong", "idle" and "no_steer" differ
    /// only in riding, so each comparison shows one cause. The names become the prefixes of the
    /// printed figures.
    /// </summary>
    static readonly Trial[] trials =
    [
        new("strong", RidingStyle.Careful, balance: 0.8f),
        new("weak", RidingStyle.Careful, balance: 0.1f),
        new("idle", RidingStyle.Idle, balance: 0.8f),
        new("no_steer", RidingStyle.NoSteering, balance: 0.8f),
    ];

    public static Command Verb()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many seeds to ride; they take turns at 30, 60 and 144 frames a second.",
            DefaultValueFactory = _ => frameRates.Length,
        };
        var byTrack = new Option<bool>("--by-track") { Description = "Also prints each track's rates, for tuning." };
        var verb = new Command("race", "Rides all tracks with bots and prints how often they win.") { seed, seeds, byTrack };
        verb.SetAction(parsed =>
            Run([.. Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(seeds))], parsed.GetValue(byTrack)));
        return verb;
    }

    static async Task<int> Run(int[] seeds, bool byTrack)
    {
        // Three seeds make 3 x 4 x 2 = 24 tours. The query is lazy: nothing starts until the array
        // for WhenAll is filled.
        var tours =
            from seed in seeds
            from trial in trials
            from cyclists in (int[])[1, 2]
            select RideAllTracks(trial, cyclists, seed);
        // Seeds 5 and 6 give 14 newcomers, with seeds 5 to 18. Without seeds the range is empty,
        // and the default of 0 does no harm.
        var tutorials = Enumerable.Range(seeds.FirstOrDefault(), seeds.Length * newcomersPerSeed).Select(RideTutorial);
        try
        {
            // WhenAll waits for every ride even when one has failed, and then a single
            // PlaytestException means that no figures are printed.
            Report([.. (await Task.WhenAll([.. tours, .. tutorials])).SelectMany(rides => rides)], byTrack);
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Starts from the consent instead of the camp, so the race is the newcomer's first. The track
    /// number is a fixed label, not read from the game.
    /// </summary>
    static Task<List<Ride>> RideTutorial(int seed) => Playtest.Run<List<Ride>>(
        async player =>
        {
            await player.AcceptConsent();
            return [new("tutorial", track: 1, await player.RideRace())];
        },
        SetupFor(seed));

    /// <summary>
    /// One player rides the tracks one after another, so whatever a race changes in the account
    /// carries over to the next.
    /// </summary>
    static Task<List<Ride>> RideAllTracks(Trial trial, int cyclists, int seed) => Playtest.Run(
        async player =>
        {
            await player.StartAtCamp();
            List<Ride> rides = [];
            // The tutorial's lessons wait for a drag, which a rider who never steers does not give.
            var tracks = DataManager.instance.tracks.Where(track => trial.style == RidingStyle.Careful || !track.isTutorial);
            foreach (var track in tracks)
            {
                await player.StartRace(track, trial.balance, cyclists);
                rides.Add(new(trial.name, track.id_track, await player.RideRace(trial.style)));
            }
            return rides;
        },
        SetupFor(seed));

    /// <summary>
    /// The remainder of a negative seed is negative, hence Abs: -1 gives index 1, as seeds 1 and 4
    /// do, and so 60 frames.
    /// </summary>
    static Setup SetupFor(int seed) => new() { seed = seed, framesPerSecond = frameRates[Math.Abs(seed % frameRates.Length)] };

    static void Report(List<Ride> rides, bool byTrack)
    {
        // Three wins in four rides give 0.75. Average throws on an empty sequence, but a group
        // holds at least one ride.
        static double WinRate(IEnumerable<Ride> some) => some.Average(ride => ride.outcome.won ? 1 : 0);

        foreach (var trial in rides.GroupBy(ride => ride.trial))
        {
            Figure.Print($"{trial.Key}_win_rate", WinRate(trial));
            // The filter ignores the group: it lets all tracks through or, without the option,
            // none.
            foreach (var track in trial.GroupBy(ride => ride.track).Where(_ => byTrack))
                Figure.Print($"{trial.Key}_win_rate_track_{track.Key}", WinRate(track));
        }
        Figure.Print("unfinished_races", rides.Count(ride => !ride.outcome.isOver));
        Figure.Print("off_road_riders", rides.Sum(ride => ride.outcome.offRoadRiders));
        Figure.Print("races", rides.Count);

        // Only riders with a place count. If there are none, a single 0 stands in, since Min and
        // Max would throw on an empty sequence.
        var secondsToTheLine = rides.Where(ride => ride.outcome.place > 0).Select(ride => ride.outcome.seconds).DefaultIfEmpty();
        Figure.Print("shortest_race_seconds", secondsToTheLine.Min());
        Figure.Print("longest_race_seconds", secondsToTheLine.Max());
    }

    sealed record Trial(string name, RidingStyle style, float balance);

    /// <summary>
    /// Holds the trial's name and not a Trial, because tutorial rides belong to none of the trials
    /// above.
    /// </summary>
    sealed record Ride(string trial, int track, RaceOutcome outcome);
}
