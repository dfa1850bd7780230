/*
 * Adds up running time across stops and starts: banked holds the finished stretches, and startedAt
 * counts only while running.
 */
namespace Engine;

/// <summary>A stopwatch that neither the time scale nor a change of the calendar disturbs.</summary>
public sealed class SteadyWatch
{
    TimeSpan banked;
    long startedAt;

    public bool isRunning { get; private set; }
    public TimeSpan elapsed => isRunning ? banked + Clock.provider.GetElapsedTime(startedAt) : banked;
    public long elapsedMilliseconds => (long)elapsed.TotalMilliseconds;

    public static SteadyWatch StartNew()
    {
        var watch = new SteadyWatch();
        watch.Start();
        return watch;
    }

    public void Start()
    {
        // Banks the current stretch, so starting a running watch loses no time.
        Stop();
        startedAt = Clock.provider.GetTimestamp();
        isRunning = true;
    }

    public void Stop()
    {
        // Must come before isRunning is cleared, or elapsed would leave out the current stretch.
        banked = elapsed;
        isRunning = false;
    }
}
