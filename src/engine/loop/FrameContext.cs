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

    /// <summary>Blocks until no more than that much tracked work is left, or none has ended for the time given.</summary>
    public bool WaitForTrackedWork(TimeSpan timeout, int mayRemain)
    {
        while (tracked.Count > mayRemain)
        {
            Task[] running = [.. tracked.Select(entry => entry.work).Where(work => !work.IsCompleted)];
            if (running.Length <= mayRemain)
                break;
            if (Task.WaitAny(running, timeout) < 0)
                return false;
        }
        return true;
    }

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
