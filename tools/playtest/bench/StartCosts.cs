/*
 * Compares the game with a bare window on two counts: time to the first frame, and resident
 * memory. OfFirstFrame takes medians over repeated starts, where the empty window reports its own
 * first frame and the game's is read from its log. OfMemory runs one probe of each kind and adds
 * the frame rate and processor load of the race. Both count from outside, so process and runtime
 * start-up are part of the times.
 */
using Desktop;

namespace Playtesting;

/// <summary>The desktop program's start-up and memory, beside those of a process that only opens its window.</summary>
static class StartCosts
{
    const int starts = 7;

    static readonly TimeSpan longestStart = TimeSpan.FromSeconds(Player.patience);

    public static async Task OfFirstFrame(Installation installation, WindowSize size)
    {
        List<double> empty = [], game = [];
        // The two kinds take turns, so that a slow spell of the machine falls on both series. With
        // 7 starts the median is the fourth value in order.
        for (var i = 0; i < starts; i++)
        {
            empty.Add(await TimeEmptyWindow(size));
            game.Add(await TimeGame(installation, size));
        }
        Figure.Print("empty_first_frame_ms", empty.Median());
        Figure.Print("first_frame_ms", game.Median());
        Figure.Print("first_frame_ratio", game.Median() / empty.Median());
    }

    public static async Task OfMemory(Installation installation, WindowSize size)
    {
        var empty = await Probes.Run<Probes.EmptyWindowReport>(Probes.emptyWindowVerb, $"{size}");
        var game = await Probes.Run<Probes.RaceReport>(Probes.raceVerb, $"{size}", installation.dataDirectory);
        Figure.Print("capped_race_frames_per_second", game.framesPerSecond);
        Figure.Print("capped_race_busy_cores", game.busyCores);
        Figure.Print("empty_memory_mb", Figure.Megabytes(empty.residentBytes));
        Figure.Print("memory_mb", Figure.Megabytes(game.residentBytes));
        // The cast keeps the fraction: as whole numbers, 300 over 200 would give 1 and not 1.5.
        Figure.Print("memory_ratio", (double)game.residentBytes / empty.residentBytes);
    }

    static async Task<double> TimeEmptyWindow(WindowSize size)
    {
        var began = DateTime.Now;
        var report = await Probes.Run<Probes.EmptyWindowReport>(Probes.emptyWindowVerb, $"{size}");
        return (report.firstFrameAt - began).TotalMilliseconds;
    }

    // The program names its renderer in the log once it has shown its first frame, which is the first screen.
    static async Task<double> TimeGame(Installation installation, WindowSize size)
    {
        var logs = Path.Combine(installation.dataDirectory, "logs");
        // An entry left by an earlier start would match at once and give a time before this one
        // began. The folder must exist, since Delete throws without it.
        Directory.Delete(logs, recursive: true);
        var began = DateTime.Now;
        using var game =
            Probes.Start(typeof(DesktopGame).Assembly, "--data-dir", installation.dataDirectory, "--window", $"{size}");
        try
        {
            while (!game.HasExited && DateTime.Now - began < longestStart)
            {
                // The pause does not blur the result, which comes from the entry's own time and
                // not from when it was noticed.
                await Task.Delay(50);
                if (ReadLog(logs).FirstOrDefault(line => line.Contains("drawing with")) is { } entry)
                    return (DateTime.Parse(entry[..entry.IndexOf('[')]) - began).TotalMilliseconds;
            }
            throw new PlaytestException($"The game showed no frame.\n{string.Join('\n', ReadLog(logs))}");
        }
        finally
        {
            // The game is still running when its entry is found. Waiting for its end keeps it from
            // overlapping the next start.
            game.Kill();
            await game.WaitForExitAsync();
        }
    }

    static string[] ReadLog(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder).SelectMany(ReadWhileWritten)] : [];

    static string[] ReadWhileWritten(string path)
    {
        // The game may still hold the log open for writing, so the reader has to share write
        // access.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }
}
