using Minigame;

namespace Playtesting;

/// <summary>
/// The frames of a player who has never started the game on this machine: each sitting begins with the graphics driver's
/// shader cache empty, so that it compiles every program and state combination as it is first drawn.
/// </summary>
static class FirstRun
{
    // From the tap on Accept: signing up, the downloads and the tutorial race's scene.
    const float longestArrival = 90;

    public static async Task Measure(Installation installation, Setup setup)
    {
        Newcomer newcomer;
        using (var newInstallation = new Installation())
        using (var cache = new EmptyShaderCache())
            newcomer = await newInstallation.Play(ArriveAsNewcomer, setup with { shaderCache = cache.folder });
        Dictionary<string, Recording> races;
        using (var cache = new EmptyShaderCache())
            races = await installation.Play(FrameCosts.RideEveryLandscape, setup with { shaderCache = cache.folder });
        List<FrameCosts.Visit> visits;
        using (var cache = new EmptyShaderCache())
            visits = await installation.Play(FrameCosts.OpenEachScreenOnce, setup with { shaderCache = cache.folder });

        newcomer.loading.PrintLongFrames("newcomer_loading");
        newcomer.race.PrintLongFrames("newcomer");
        foreach (var (landscape, race) in races)
        {
            Figure.Print($"cold_{landscape}_longest_frame_ms", race.frames.Max());
            race.PrintLongFrames($"cold_{landscape}");
        }
        foreach (var visit in visits)
        {
            var name = $"cold_{visit.screen.ToString().ToLowerInvariant()}_first_open";
            Figure.Print($"{name}_ms", visit.firstOpening.frames.Max());
            visit.firstOpening.PrintLongFrames(name);
        }
        Figure.Print("cold_race_longest_frame_ms", races.Values.Max(race => race.frames.Max()));
        Figure.Print("cold_first_open_longest_ms", visits.Max(visit => visit.firstOpening.frames.Max()));
        Figure.Print("newcomer_loading_longest_frame_ms", newcomer.loading.frames.Max());
        Figure.Print("newcomer_longest_frame_ms", newcomer.race.frames.Max());
    }

    /// <summary>
    /// A player's first sitting on an empty data folder, at a player's pace and with every frame drawn: from the tap on Accept,
    /// through the loading, into the tutorial race, which they ride to its result panel.
    /// </summary>
    static async Task<Newcomer> ArriveAsNewcomer(Player player)
    {
        player.host.keepsPlayersPace = true;
        var meter = new FrameMeter(player.host);
        // As soon as it can be tapped, as a quick player taps it: the real window, tapped so, has the same long frames early in
        // the race as this sitting, and tapped after a reading pause of a second, none.
        await player.AcceptConsent();
        var loading = new Recording();
        var race = await meter.Record(
            FrameCosts.RideToResult(meter, RideTutorial()), from: FrameCosts.IsRaceInSight, before: loading);
        return new(loading, race);

        // The rider sets off at once, so that its own first steps fall in the loading's frames.
        async Task RideTutorial()
        {
            await player.WaitFor<SprintManager>(longestArrival);
            await player.RideRace();
        }
    }

    /// <summary>The frames from the tap on Accept until the race shows, and those from then to the result panel.</summary>
    public sealed record Newcomer(Recording loading, Recording race);
}

/// <summary>A new, empty folder for a sitting's shader cache (<see cref="Setup.shaderCache"/>), removed afterwards.</summary>
public sealed class EmptyShaderCache : IDisposable
{
    /// <summary>Mesa's software renderer keeps what it compiled under this folder, from one process to the next.</summary>
    public const string variable = "MESA_SHADER_CACHE_DIR";

    readonly DirectoryInfo created = Directory.CreateTempSubdirectory("tarnwick-shaders-");

    public string folder => created.FullName;

    public void Dispose() => created.Delete(recursive: true);
}
