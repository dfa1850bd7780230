using System.Diagnostics;

namespace Desktop;

/// <summary>Measures frames, and sleeps away what is left of one where the display does not hold the game back.</summary>
public sealed class FramePacer
{
    // Sleeping a remainder this short would risk missing the refresh that the next swap waits for anyway.
    const double shortestSleep = 0.002;

    readonly Stopwatch watch = new();
    double frameStart;
    double deadline;

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        watch.Start();
        var previous = frameStart;
        frameStart = watch.Elapsed.TotalSeconds;
        return (float)(frameStart - previous);
    }

    public void WaitForNextFrame(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        var now = watch.Elapsed.TotalSeconds;
        // A late frame is not made up for by hurrying the next ones.
        deadline = Math.Max(deadline + 1.0 / framesPerSecond, now);
        if (deadline - now >= shortestSleep)
            SDL.SDL3.SDL_DelayNS((ulong)((deadline - now) * 1e9));
    }
}
