/*
 * Plays many seeds at random, several at once, and tells what went wrong. Verb turns the command
 * line into one MonkeyPlan for each seed; Run hands the plans to MonkeyRun.Play and gathers the
 * findings in two lists that the parallel runs share. Troubles go to the error stream as soon as
 * their seed is done, while the summaries and figures wait until no seed is left. The exit code is
 * 1 if a sitting had troubles; logged error lines and refusals alone leave it at 0.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Playtesting;

/// <summary>The verb that shows that no input, and no failure of the line, breaks the game.</summary>
static class MonkeyTrials
{
    /// <summary>
    /// Gist cuts here, so messages that differ only after this many characters count as one kind.
    /// </summary>
    const int longestLine = 140;

    public static Command Verb()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many seeds to play; the even ones start from an advanced account.",
            DefaultValueFactory = _ => 20,
        };
        // MonkeyRun splits these into sittings of at most 1000: 5000 gives five, and a last one
        // without actions follows.
        var actions = new Option<int>("--actions") { Description = "How many for each seed.", DefaultValueFactory = _ => 5000 };
        var faults = new Option<bool>("--faults") { Description = "Spoils one request in ten." };
        var jobs = new Option<int>("--jobs") { Description = "How many seeds to play at once.", DefaultValueFactory = _ => 4 };
        var trace = new Option<bool>("--trace") { Description = "Prints every action and request, for replaying one seed." };
        var verb = new Command("monkey", "Plays at random and counts what breaks.") { seed, seeds, actions, faults, jobs, trace };
        verb.SetAction(parsed => Run(
            Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(seeds))
                .Select(each => new MonkeyPlan(each, parsed.GetValue(actions), parsed.GetValue(faults), parsed.GetValue(trace))),
            parsed.GetValue(jobs)));
        return verb;
    }

    static async Task<int> Run(IEnumerable<MonkeyPlan> plans, int jobs)
    {
        List<Findings> sittings = [];
        List<(MonkeyPlan plan, string message)> refusals = [];
        // The limit is at least 1 because ParallelOptions rejects 0 and takes -1 for no limit at
        // all.
        await Parallel.ForEachAsync(plans, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(jobs, 1) }, async (plan, _) =>
        {
            // A PlaytestException comes back as a Crash finding, so the other seeds play on; any
            // other exception ends the run before the summaries.
            var played = await MonkeyRun.Play(plan);
            // One lock guards both lists, and the console too, so that the reports of two seeds do
            // not mix.
            lock (sittings)
            {
                sittings.AddRange(played);
                // Seeds finish in any order, so each message carries its plan along for the replay
                // command.
                refusals.AddRange(played.SelectMany(sitting => sitting.refusals).Select(message => (plan, message)));
                Describe(plan, played);
            }
        });
        ListErrorLines(sittings);
        ListRefusals(refusals);
        PrintFigures(sittings);
        return sittings.Exists(sitting => sitting.troubles.Count > 0) ? 1 : 0;
    }

    static void Describe(MonkeyPlan plan, List<Findings> sittings)
    {
        // MonkeyRun numbers its sittings from 1 in the order of this list, hence the index plus
        // one.
        var troubles = sittings.SelectMany((sitting, index) => sitting.troubles.Select(finding => (finding, sitting: index + 1)));
        // Repeats are dropped within this seed only; the first of each gist is shown, whole and
        // with its lead-up.
        foreach (var (finding, sitting) in troubles.DistinctBy(trouble => Gist(trouble.finding.description)))
        {
            Console.Error.WriteLine($"\n{finding.trouble}, seed {plan.seed}, sitting {sitting}. Replay: {plan.replayCommand}");
            Console.Error.WriteLine(string.Join('\n', [finding.description, .. finding.leadUp]));
        }
    }

    static void ListErrorLines(List<Findings> sittings)
    {
        var kinds = sittings.SelectMany(sitting => sitting.errorLines).CountBy(Gist);
        foreach (var (line, count) in kinds.OrderByDescending(kind => kind.Value))
            Console.Error.WriteLine($"Logged {count} times: {line}");
    }

    /// <summary>A fault explains most refusals that follow it, but not all: one that it cannot explain shows here.</summary>
    static void ListRefusals(List<(MonkeyPlan plan, string message)> refusals)
    {
        foreach (var kind in refusals.GroupBy(refusal => Gist(refusal.message)).OrderByDescending(kind => kind.Count()))
        {
            // Refusals from seeds 7, 3 and 3 leave the plans of 3 and 7 here: the count still says
            // 3 times, and the replay is for seed 3, the lowest.
            var plans = kind.Select(refusal => refusal.plan).DistinctBy(plan => plan.seed).OrderBy(plan => plan.seed).ToList();
            var seeds = string.Join(", ", plans.Select(plan => plan.seed));
            Console.Error.WriteLine(
                $"Refused {kind.Count()} times after a fault, with seeds {seeds}: {kind.Key} Replay: {plans[0].replayCommand}");
        }
    }

    static void PrintFigures(List<Findings> sittings)
    {
        int Count(Trouble trouble) => sittings.Sum(sitting => sitting.troubles.Count(finding => finding.trouble == trouble));
        // A screen seen in five sittings counts once, whereas the sums below add up sitting by
        // sitting.
        int Kinds(Func<Findings, IEnumerable<string>> seen) => sittings.SelectMany(seen).Distinct().Count();

        Figure.Print("actions", sittings.Sum(sitting => sitting.actions));
        Figure.Print("errors", Count(Trouble.Error));
        Figure.Print("stuck", Count(Trouble.Stuck));
        Figure.Print("drift", Count(Trouble.Drift));
        Figure.Print("crashes", Count(Trouble.Crash));
        Figure.Print("accounts_lost", Count(Trouble.AccountLost));
        Figure.Print("error_lines", sittings.Sum(sitting => sitting.errorLines.Count));
        Figure.Print("screens_seen", Kinds(sitting => sitting.screens));
        Figure.Print("popups_seen", Kinds(sitting => sitting.popups));
        Figure.Print("operations_seen", Kinds(sitting => sitting.operations));
        Figure.Print("races_won", sittings.Sum(sitting => sitting.racesWon));
        Figure.Print("races_lost", sittings.Sum(sitting => sitting.racesLost));
        Figure.Print("log_outs", sittings.Sum(sitting => sitting.logOuts));
        Figure.Print("requests", sittings.Sum(sitting => sitting.requests));
        Figure.Print("faults", sittings.Sum(sitting => sitting.faults));
        Figure.Print("faults_logged", sittings.Sum(sitting => sitting.failuresLogged));
        Figure.Print("refusals_after_faults", sittings.Sum(sitting => sitting.refusals.Count));
        Figure.Print("repeats_answered", sittings.Sum(sitting => sitting.repeatsAnswered));
    }

    /// <summary>The first line without its numbers, by which repeats are known.</summary>
    static string Gist(string text)
    {
        // "Track 12 took 3.5 s" becomes "Track N took N.N s". Numbers go before the cut, so their
        // length does not shift it.
        var line = Regex.Replace(text.Split('\n')[0], @"\d+", "N");
        return line[..Math.Min(line.Length, longestLine)];
    }
}
