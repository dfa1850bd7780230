/*
 * Collects log entries from construction on and tells which errors a story had not foreseen. The
 * constructor hooks the queue to Log.written, Expect adds predicates, and unexpectedErrors matches
 * one against the other anew at each reading, which is why an Expect made after its error still
 * excuses it.
 */
using System.Collections.Concurrent;

namespace Playtesting;

/// <summary>Reads the log along, so that no error passes unnoticed.</summary>
public sealed class LogWatch
{
    readonly ConcurrentQueue<LogEntry> written = [];
    readonly List<Func<LogEntry, bool>> expected = [];

    internal LogWatch() => Log.written += written.Enqueue;

    public IReadOnlyCollection<LogEntry> entries => written;

    public IEnumerable<LogEntry> unexpectedErrors =>
        written.Where(entry => entry.level == LogLevel.Error && !expected.Exists(matches => matches(entry)));

    public bool Contains(string text) => written.Any(entry => entry.ToString().Contains(text));

    /// <summary>Errors that hold this text, earlier or later, do not fail the story.</summary>
    public void Expect(string text) => Expect(entry => entry.ToString().Contains(text));

    public void Expect(Func<LogEntry, bool> matches) => expected.Add(matches);

    internal void AssertNoUnexpectedErrors()
    {
        if (unexpectedErrors.Any())
            throw new PlaytestException("The game logged errors.");
    }

    internal string Tail()
    {
        var lastLines = written.TakeLast(8)
            .Select(entry => $"[{entry.level}] {entry.message[..Math.Min(entry.message.Length, 300)]}");
        // Named apart from the last eight entries, since later logging may have pushed an error
        // out of them. Distinct comes before Take, so a repeated error fills one of the five
        // places.
        var errors = unexpectedErrors.Select(entry => $"Unexpected error: {entry}").Distinct().Take(5);
        return string.Join('\n', lastLines.Concat(errors));
    }
}
