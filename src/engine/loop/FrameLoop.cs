using System.Diagnostics;

namespace Engine;

/// <summary>
/// Runs the game one frame at a time, on the thread that made it. The host feeds it input and time, and draws after each frame.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    static FrameLoop? running;

    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    readonly List<LoopSystem> systems = [];

    public FrameLoop()
    {
        running = this;
        Application.isQuitting = false;
        SynchronizationContext.SetSynchronizationContext(context);
        Time.Restart();
        Input.Clear();
    }

    public static FrameLoop current => running ?? throw new InvalidOperationException("No frame loop is running.");

    /// <summary>No request is in flight and no continuation waits for its turn.</summary>
    public bool isIdle => context.isIdle;

    internal FrameContext context { get; } = new();
    internal Lifecycle lifecycle { get; } = new();
    internal RoutineList routines { get; } = new();
    internal SceneSet scenes { get; } = new();

    /// <summary>This loop's one system of that class.</summary>
    public T System<T>() where T : LoopSystem, new()
    {
        foreach (var system in systems)
        {
            if (system is T found)
                return found;
        }
        var created = new T();
        systems.Add(created);
        return created;
    }

    public void RunFrame(float realSeconds)
    {
        SynchronizationContext.SetSynchronizationContext(context);
        var fixedSteps = Time.Advance(realSeconds);
        Input.BeginFrame();
        while (Input.TakeNext())
            RunSystems(static system => system.HandleInput(Input.latest));
        context.RunContinuations();
        scenes.RunDueLoad();
        lifecycle.RunStartHooks();
        RunSystems(static system => system.BeginFrame());

        for (; fixedSteps > 0 && Time.fixedStep > 0; fixedSteps--)
            RunFixedStep();
        RunSystems(static system => system.AfterFixedSteps());

        lifecycle.updates.Run();
        routines.Resume(Wait.Kind.NextFrame);
        lifecycle.RunStartHooks();
        RunSystems(static system => system.Animate());
        lifecycle.lateUpdates.Run();
        RunLayout();

        routines.Resume(Wait.Kind.EndOfFrame);
        lifecycle.RemoveDestroyed();
        RunLayout();
        RunSystems(static system => system.EndFrame());
    }

    /// <summary>Tells the game that the player has left it for the moment, or is back.</summary>
    public void SetPaused(bool paused)
    {
        if (Application.isPaused == paused)
            return;
        Application.isPaused = paused;
        scenes.Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>Lets flows that wait for the server go on while no frames run.</summary>
    public void RunContinuations() => context.RunContinuations();

    /// <summary>Blocks until the requests in flight have been answered; false when the time ran out first.</summary>
    /// <param name="timeout">How long to wait for the next answer.</param>
    /// <param name="mayRemain">How many of them the caller is holding up itself.</param>
    public bool WaitForBackgroundWork(TimeSpan timeout, int mayRemain = 0) => context.WaitForTrackedWork(timeout, mayRemain);

    /// <summary>Runs the quit hooks and gives requests in flight, and those that follow from them, some time to finish.</summary>
    public void Quit(TimeSpan grace)
    {
        Application.isQuitting = true;
        scenes.Quit();
        for (var watch = Stopwatch.StartNew(); !isIdle && watch.Elapsed < grace;)
        {
            WaitForBackgroundWork(TimeSpan.FromMilliseconds(10));
            RunContinuations();
        }
    }

    public void Dispose()
    {
        RunSystems(static system => system.Release());
        SynchronizationContext.SetSynchronizationContext(outerContext);
        if (running == this)
            running = null;
    }

    void RunFixedStep()
    {
        Time.inFixedStep = true;
        lifecycle.fixedUpdates.Run();
        RunSystems(static system => system.FixedStep());
        routines.Resume(Wait.Kind.FixedStep);
        Time.inFixedStep = false;
    }

    // Whatever was spawned this late is started first, so that nothing is drawn half set up.
    void RunLayout()
    {
        lifecycle.RunStartHooks();
        RunSystems(static system => system.Layout());
    }

    void RunSystems(Action<LoopSystem> phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                phase(systems[i]);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
