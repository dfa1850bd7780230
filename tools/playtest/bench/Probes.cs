/*
 * Measures a whole process by running it as a child of the benchmark. Run starts this assembly
 * again with a verb and its arguments, reads the child's standard output to the end and turns it
 * into a report. OpenEmptyWindow and RideOnDesktop do the measuring and hand over their result
 * through Print, as one line of JSON, so other text on that stream would break the parse. Start
 * also serves callers that launch another program.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Backend;
using Desktop;
using Minigame;
using Shell;

namespace Playtesting;

/// <summary>The processes that are measured as a whole. Each prints one report and ends.</summary>
static class Probes
{
    public const string emptyWindowVerb = "empty-window", raceVerb = "desktop-race";

    static readonly TimeSpan longestProbe = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The moment is wall-clock time, because the process that started the probe subtracts its own
    /// clock reading from it.
    /// </summary>
    public sealed record EmptyWindowReport(DateTime firstFrameAt, long residentBytes);

    public sealed record RaceReport(double framesPerSecond, double busyCores, long residentBytes);

    /// <summary>Its sound goes nowhere, but is made and mixed as on a machine that has loudspeakers.</summary>
    public static Process Start(Assembly program, params string[] arguments)
    {
        var start = Dotnet.Exec([program.Location, .. arguments]);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.RedirectStandardOutput = true;
        return Process.Start(start)!;
    }

    public static async Task<T> Run<T>(params string[] arguments)
    {
        using var process = Start(typeof(Probes).Assembly, arguments);
        using var timeout = new CancellationTokenSource(longestProbe);
        // A kill on timeout closes the output, which ends the read below, and the exit code then
        // leads to the exception. Declared after the process, the registration is disposed first,
        // so no late kill meets a disposed process.
        await using var watchdog = timeout.Token.Register(process.Kill);
        // Read before waiting for the exit: a child that fills the pipe would otherwise block and
        // never end.
        var report = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<T>(report)!
            : throw new PlaytestException($"'{arguments[0]}' ended with code {process.ExitCode}.");
    }

    public static void OpenEmptyWindow(WindowSize size)
    {
        using var window = new GameWindow(size);
        new EmptyFrame(window).Show();
        Print(new EmptyWindowReport(DateTime.Now, Environment.WorkingSet));
    }

    /// <summary>Runs the game exactly as the desktop program does, on the wall clock, while a bot rides the last track.</summary>
    public static void RideOnDesktop(WindowSize size, string dataDirectory)
    {
        var log = new LogWatch();
        using var game = new DesktopGame(new(dataDirectory, size));
        // Starts before Run, which holds this method until the game quits. A ride that failed also
        // counts as completed, and GetResult then rethrows its exception.
        var ride = Ride();
        game.Run();
        log.AssertNoUnexpectedErrors();
        Print(ride.IsCompleted ? ride.GetAwaiter().GetResult() : throw new PlaytestException("The game quit before the race."));
    }

    static async Task<RaceReport> Ride()
    {
        try
        {
            await Wait.Until(() => ScreenManager.instance?.currentScreen?.screenType == ScreenType.Camp);
            await Wait.RealSeconds(1);
            await Riding.LoadRace(DataManager.instance.tracks[^1], balance: 1, cyclists: 2);
            await Wait.Until(() => SprintManager.instance.IsAlive());

            // Baselines are taken once the race is alive, so loading counts towards neither rate.
            var (race, watch, firstFrame, busyBefore) = (SprintManager.instance, Stopwatch.StartNew(), Time.frame, BusySeconds());
            var rider = new CarefulRider(race, RidingStyle.Careful, new Chance(1));
            for (; !race.finish.gameOver; await Wait.nextFrame)
                rider.Ride();
            rider.LetGo();
            var seconds = watch.Elapsed.TotalSeconds;
            // With 480 frames and 12 processor seconds in 8 seconds, this gives 60 frames a second
            // and 1.5 busy cores.
            var (framesPerSecond, busyCores) = ((Time.frame - firstFrame) / seconds, (BusySeconds() - busyBefore) / seconds);

            await Wait.Until(() => ScreenManager.instance is not null);
            await Wait.RealSeconds(2);
            return new(framesPerSecond, busyCores, Environment.WorkingSet);
        }
        finally
        {
            // Quits after a failed wait too, or Run would go on with nobody riding.
            Application.Quit();
        }
    }

    static double BusySeconds() => Environment.CpuUsage.TotalTime.TotalSeconds;

    static void Print<T>(T report) => Console.WriteLine(JsonSerializer.Serialize(report));
}
