using System.Collections.Concurrent;

namespace Playtesting;

/// <summary>The exceptions thrown lately in the process, by which an error that the game logged as text is known.</summary>
sealed class LatelyThrown
{
    const int kept = 256;

    readonly ConcurrentQueue<Exception> latest = [];
    Exception? last;

    public LatelyThrown() => AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
    {
        // An exception on its way up through awaits is thrown again at each of them.
        if (Interlocked.Exchange(ref last, thrown.Exception) == thrown.Exception)
            return;
        latest.Enqueue(thrown.Exception);
        if (latest.Count > kept)
            latest.TryDequeue(out Exception? _);
    };

    /// <summary>The latest exception whose whole text the line holds, so the outermost of a chain; none if none.</summary>
    public Exception? In(string line) => latest.Reverse()
        .FirstOrDefault(exception => line.Contains(exception.Message) && line.Contains(exception.ToString()));
}
