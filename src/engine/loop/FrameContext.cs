using System.Collections.Concurrent;

namespace Engine;

/// <summary>Makes <c>await</c> resume on the frame loop.</summary>
sealed class FrameContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> posted = [];
    readonly List<(Task work, Action deliver)> tracked = [];

    public bool isIdle => tracked.Count == 0 && posted.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Track(Task work, Action deliver) => tracked.Add((work, deliver));

    /// <summary>Blocks until all tracked work has ended, or the time is up.</summary>
    public bool WaitForTrackedWork(TimeSpan timeout) =>
        tracked.Count == 0 || Task.WaitAny([Task.WhenAll(tracked.Select(entry => entry.work))], timeout) == 0;

    /// <summary>Runs what was ready when the call began; whatever that posts in turn waits for the next frame.</summary>
    public void RunContinuations()
    {
        for (int i = 0, count = tracked.Count; i < count; i++)
        {
            var (work, deliver) = tracked[i];
            if (!work.IsCompleted)
                continue;
            tracked.RemoveAt(i--);
            count--;
            deliver();
        }

        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var next); count--)
        {
            try
            {
                next.callback(next.state);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
