using System.CommandLine;
using Shell;

namespace Playtesting;

/// <summary>
/// The verb that measures what the game costs. A ratio's two sides are taken in turns within one run, so that it says more
/// about the game than about the machine; the raw figures are printed beside it.
/// </summary>
static class Bench
{
    static readonly OrderedDictionary<string, Func<Installation, Setup, Task>> groups = new()
    {
        ["frames"] = FrameCosts.Measure,
        ["cold"] = FirstRun.Measure,
        ["start"] = (installation, setup) => StartCosts.OfFirstFrame(installation, setup.windowSize),
        ["memory"] = (installation, setup) => StartCosts.OfMemory(installation, setup.windowSize),
        ["heap"] = (_, setup) => HeapGrowth.Measure(setup),
        ["server"] = (_, _) => ServerGrowth.Measure(),
    };

    public static Command Verb()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the account and the races.", DefaultValueFactory = _ => 1 };
        var only = new Option<string[]>("--only")
        {
            Description = "Measures only these groups of figures.",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong([.. groups.Keys]);
        var verb = new Command("bench", "Measures frames, start-up, memory and the server. Needs a display.") { seed, only };
        verb.SetAction(parsed =>
            Run(parsed.GetValue(only) is { Length: > 0 } chosen ? chosen : [.. groups.Keys], parsed.GetValue(seed)));
        return verb;
    }

    static async Task<int> Run(string[] chosen, int seed)
    {
        try
        {
            // The real program goes by the wall clock, and the account must not lie in its future.
            using var installation = new Installation { now = DateTimeOffset.UtcNow.AddDays(-1) };
            await installation.Play(player => Veteran.Arrange(player, progress: 1, wealth: 100), new() { seed = seed });
            await installation.Play(FillTheGym, new() { seed = seed });
            installation.now += TimeSpan.FromHours(12);
            foreach (var group in chosen)
                await groups[group](installation, new() { seed = seed, opensWindow = true });
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static async Task FillTheGym(Player player)
    {
        await player.StartAtCamp();
        await player.ClaimRewards();
        while (player.team.Count < AccountManager.player.maxCyclistCount)
        {
            if (player.prospects.Count == 0)
                await player.DrawProspects();
            await player.Recruit(player.prospects[0]);
        }
    }
}
