// There is one frame loop in a process, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Engine.Tests;

/// <summary>A test with a frame loop of its own, which fails on any error left in the log. Its methods are synchronous.</summary>
public abstract class LoopTest : IDisposable
{
    protected const float frameTime = 1 / 60f;

    protected LoopTest()
    {
        Display.Resize(540, 960);
        Log.written += Collect;
    }

    protected FrameLoop loop { get; } = new();

    protected List<LogEntry> errors { get; } = [];

    public void Dispose()
    {
        Log.written -= Collect;
        loop.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected void RunFrames(int count = 1, float seconds = frameTime)
    {
        for (var i = 0; i < count; i++)
            loop.RunFrame(seconds);
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / frameTime));

    /// <summary>The bytes that a number of frames allocate, once as many have run to warm up.</summary>
    protected long BytesAllocatedBy(int frames, Action? afterEach = null)
    {
        long before = 0;
        for (var i = 0; i < frames * 2; i++)
        {
            if (i == frames)
                before = GC.GetAllocatedBytesForCurrentThread();
            loop.RunFrame(frameTime);
            afterEach?.Invoke();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    void Collect(LogEntry entry)
    {
        if (entry.level == LogLevel.Error)
            errors.Add(entry);
    }
}
