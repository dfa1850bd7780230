namespace Engine;

/// <summary>The way onto the frame loop's thread, and the home of flows that nobody awaits.</summary>
public static class MainThread
{
    public static bool isCurrent => SynchronizationContext.Current is FrameContext;

    /// <summary>Runs the action early in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => FrameLoop.current.context.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs the action now when called on the main thread, else early in the next frame.</summary>
    public static void Run(Action action)
    {
        if (isCurrent)
            action();
        else
            Post(action);
    }

    /// <summary>Lets a flow run on unawaited; its error goes to the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
