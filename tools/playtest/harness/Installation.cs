using System.Diagnostics;
using System.Text.Json;

namespace Playtesting;

/// <summary>
/// A copy of the game on a temporary data folder. Each story played on it is one sitting: a process of its own that starts the
/// game and quits it. A story gets copies of the plain data that it captures, and hands data back by returning it.
/// </summary>
public sealed class Installation : IDisposable
{
    static readonly TimeSpan longestSitting = TimeSpan.FromMinutes(15);
    static readonly SemaphoreSlim cores = new(Environment.ProcessorCount);

    readonly string root = Directory.CreateTempSubdirectory("tarnwick-").FullName;

    public string dataDirectory => Path.Combine(root, "data");

    /// <summary>When the next sitting begins. It moves on with the game's clock; set it to let time pass until then.</summary>
    public DateTimeOffset now { get; set; } = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Fails with the story's error, or with any error in the log that the story did not expect.</summary>
    public Task Play(Func<Player, Task> story, Setup? setup = null) => Sit(story, setup);

    public async Task<T> Play<T>(Func<Player, Task<T>> story, Setup? setup = null) =>
        (await Sit(story, setup)).result.Deserialize<T>(Story.json)!;

    public void Dispose() => Directory.Delete(root, recursive: true);

    internal async Task<Sitting.Outcome> Sit(Delegate story, Setup? setup)
    {
        var plan = new Sitting.Plan(Story.Pack(story), setup ?? new(), dataDirectory, now, Path.Combine(root, "outcome.json"));
        var planPath = Path.Combine(root, "plan.json");
        await File.WriteAllTextAsync(planPath, JsonSerializer.Serialize(plan, Story.json));
        File.Delete(plan.outcomePath);

        var (exitCode, complaints) = await RunProcess(plan.story.assemblyPath, planPath, plan.setup.shaderCache);
        if (!File.Exists(plan.outcomePath))
            throw new PlaytestException($"The game's process ended with code {exitCode} before its story did.\n{complaints}");
        var outcome = JsonSerializer.Deserialize<Sitting.Outcome>(await File.ReadAllTextAsync(plan.outcomePath), Story.json)!;
        now = outcome.endedAt;
        return outcome.failure is null ? outcome : throw new PlaytestException(outcome.failure);
    }

    static async Task<(int exitCode, string complaints)> RunProcess(string storyAssembly, string planPath, string? shaderCache)
    {
        // The story's own dependency list lets the process find the test framework when a test is the caller.
        var start = Dotnet.Exec(
            "--runtimeconfig", Path.ChangeExtension(typeof(Sitting).Assembly.Location, ".runtimeconfig.json"),
            "--depsfile", Path.ChangeExtension(storyAssembly, ".deps.json"),
            typeof(Sitting).Assembly.Location, Sitting.verb, planPath);
        start.RedirectStandardError = true;
        if (shaderCache is not null)
            start.Environment[EmptyShaderCache.variable] = shaderCache;

        await cores.WaitAsync();
        try
        {
            using var process = Process.Start(start)!;
            using var timeout = new CancellationTokenSource(longestSitting);
            await using var watchdog = timeout.Token.Register(process.Kill);
            var complaints = await process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return (process.ExitCode, complaints);
        }
        finally
        {
            cores.Release();
        }
    }
}
