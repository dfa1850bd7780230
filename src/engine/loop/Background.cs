namespace Engine;

/// <summary>Work that ends on another thread and that the frame loop should know of.</summary>
public static class Background
{
    /// <summary>
    /// Hands the outcome over at the start of a frame, in the order in which the work was tracked. Quitting waits briefly for
    /// such work, and a host without a window holds its clock still for it, which keeps a replay exact.
    /// </summary>
    public static Task<T> Track<T>(Task<T> work)
    {
        if (SynchronizationContext.Current is not FrameContext context)
            return work;
        var outcome = new TaskCompletionSource<T>();
        context.Track(work, () => outcome.SetFromTask(work));
        return outcome.Task;
    }
}
