/*
 * Plays a career sitting by sitting on one installation, moving its clock to the next sitting hour
 * before each. Every sitting gets the ledger from the report before it, so the last report's
 * ledger covers the whole run. The loop ends when the career is complete, the allowed sittings are
 * used up, or no track has been won for too long. Complaints and progress go to the error output,
 * and the figures are printed after the last sitting.
 */
using System.CommandLine;

namespace Playtesting;

/// <summary>The verb that plays from an empty data folder to the last track, to show that the game's numbers add up.</summary>
static class CareerTrial
{
    const int lastDay = 30;

    // A player who has won no new track for this long has met a wall.
    const int daysToGiveUp = 4;

    /// <summary>
    /// Hours in UTC, in rising order. The length of this list is also what turns sittings into days
    /// throughout.
    /// </summary>
    static readonly int[] sittingHours = [9, 14, 20];

    public static Command Verb()
    {
        var seed = new Option<int>("--seed") { Description = "Decides every draw.", DefaultValueFactory = _ => 1 };
        var sittings = new Option<int>("--sittings")
        {
            Description = "Stops after this many, for a short run.",
            DefaultValueFactory = _ => lastDay * sittingHours.Length,
        };
        var minutes = new Option<int>("--minutes") { Description = "The longest sitting.", DefaultValueFactory = _ => 20 };
        var without = new Option<Investment?>("--without") { Description = "Never pays for this, to show what it is worth." };
        var trace = new Option<bool>("--trace") { Description = "Tells how things stand after each sitting." };
        var verb = new Command("career", "Plays the whole game in three sittings a day.")
        {
            seed, sittings, minutes, without, trace,
        };
        verb.SetAction(parsed => Run(new(
            parsed.GetValue(seed), parsed.GetValue(sittings), parsed.GetValue(minutes), parsed.GetValue(without),
            parsed.GetValue(trace))));
        return verb;
    }

    /// <summary>
    /// Gives 0 when no report holds drift or errors, and 1 otherwise. A career that stalls or stops
    /// early can still give 0, as completion is not part of the check.
    /// </summary>
    static async Task<int> Run(Terms terms)
    {
        using var installation = new Installation();
        var firstDay = new DateTimeOffset(installation.now.UtcDateTime.Date);
        List<SensiblePlayer.Report> reports = [];
        try
        {
            // One sitting is played even when fewer are asked for, so the conditions and figures
            // below have a last report to look at.
            do
            {
                // The count of finished sittings gives the next one: after 4, DivRem(4, 3) is day
                // 1, time 1, which is 14:00 on the second day.
                var (day, time) = Math.DivRem(reports.Count, sittingHours.Length);
                installation.now = firstDay.AddDays(day).AddHours(sittingHours[time]);
                reports.Add(await Sit(installation, terms, reports.LastOrDefault()?.ledger ?? new(), reports.Count));
                Tell(reports[^1], $"Day {day + 1}, sitting {time + 1}", terms.traces);
            }
            while (reports.Count < terms.sittings && !reports[^1].isComplete && LongestStall(reports) < daysToGiveUp);
        }
        catch (PlaytestException failure)
        {
            // A failed sitting adds no report, hence the plus one. The run ends here without
            // figures.
            Console.Error.WriteLine($"Sitting {reports.Count + 1} failed: {failure.Message}");
            return 1;
        }

        PrintFigures(reports);
        return reports.TrueForAll(report => report is { drift: [], errors: [] }) ? 0 : 1;
    }

    /// <summary>
    /// Each sitting draws from its own seed, so a run can be repeated: seed 2 with 5 sittings
    /// before it gives 2005. Runs with different seeds share none while they stay within 1000
    /// sittings.
    /// </summary>
    static Task<SensiblePlayer.Report> Sit(Installation installation, Terms terms, Ledger ledger, int sittingsBefore) =>
        installation.Play(
            player => new SensiblePlayer(new(player, ledger, terms.without), TimeSpan.FromMinutes(terms.minutes)).Play(),
            new Setup { seed = terms.seed * 1000 + sittingsBefore, framesPerSecond = 30 });

    static void Tell(SensiblePlayer.Report report, string when, bool traces)
    {
        if (traces)
            Console.Error.WriteLine($"{when}: {report.tracksWon} tracks, {report.minutes:0} min, {report.summary}");
        // Told with or without the trace option, because these are what make the verb fail.
        foreach (var complaint in report.drift.Concat(report.errors))
            Console.Error.WriteLine($"{when}: {complaint}");
    }

    /// <summary>The longest run of sittings that won no new track, in days.</summary>
    static double LongestStall(List<SensiblePlayer.Report> reports) =>
        (reports.CountBy(report => report.tracksWon).Max(run => run.Value) - 1.0) / sittingHours.Length;

    static void PrintFigures(List<SensiblePlayer.Report> reports)
    {
        Figure.Print("tracks_won", reports[^1].tracksWon);
        Figure.Print("first_sitting_tracks", reports[0].tracksWon);
        // A day that was begun counts in full: 4 sittings are 1.33 days and print as 2.
        Figure.Print("days", Math.Ceiling(reports.Count / (double)sittingHours.Length));
        Figure.Print("drift", reports.Sum(report => report.drift.Count));
        Figure.Print("errors", reports.Sum(report => report.errors.Count));
        Figure.Print("sittings", reports.Count);
        // Sittings are grouped by tracks won so far, and the first of a group is the one that
        // reached that number, so it is taken off. Thirteen sittings at the same number make (13 -
        // 1) / 3 = 4 days, enough to give up.
        Figure.Print("longest_stall_days", LongestStall(reports));
        Figure.Print("longest_sitting_minutes", reports.Max(report => report.minutes));
        Figure.Print("minutes_played", reports.Sum(report => report.minutes));
        reports[^1].ledger.Print();
    }

    sealed record Terms(int seed, int sittings, int minutes, Investment? without, bool traces);
}
