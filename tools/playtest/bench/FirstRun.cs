namespace Playtesting;

/// <summary>
/// The frames of a player who has never started the game on this machine: each sitting begins with the graphics driver's
/// shader cache empty, so that it compiles every program and state combination as it is first drawn.
/// </summary>
static class FirstRun
{
    public static async Task Measure(Installation installation, Setup setup)
    {
        Dictionary<string, Recording> races;
        using (var cache = new EmptyShaderCache())
            races = await installation.Play(FrameCosts.RideEveryLandscape, setup with { shaderCache = cache.folder });
        List<FrameCosts.Visit> visits;
        using (var cache = new EmptyShaderCache())
            visits = await installation.Play(FrameCosts.OpenEachScreenOnce, setup with { shaderCache = cache.folder });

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
    }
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
