using Server;

namespace Desktop;

/// <summary>The game in its window, on the wall clock.</summary>
public sealed class DesktopGame : IDisposable
{
    readonly QuitSignals signals = new();
    readonly FramePacer pacer = new();
    readonly TaskCompletionSource firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly SoundDevice? sound;

    public DesktopGame(LaunchOptions options)
    {
        // The first drawing also loads the SVG library, which takes as long as opening the window.
        var painting = Task.Run(WindowIcon.Paint);
        session = new(options);
        // Loading the server would slow the game's own loading, and nothing is asked of it before the intro is over.
        session.Connect(startsAfter: firstFrame.Task);
        window = new(options.windowSize);
        sound = SoundDevice.Open();
        using var icon = painting.GetAwaiter().GetResult();
        window.SetIcon(icon);
        session.StartGame();
        // A scene waits a frame for its loading bar to show. The first has none, so that frame is not drawn.
        session.loop.RunFrame(0);
    }

    public GameSession session { get; }
    public GameWindow window { get; }

    bool isOver => window.events.closeRequested || signals.received || Application.wantsToQuit;

    /// <summary>Runs frames until the player quits. The quit hooks run after a fault too: they save the merge board.</summary>
    public void Run()
    {
        try
        {
            RunFrames();
        }
        catch (Exception fault) when (fault is not LaunchException)
        {
            Log.Error(fault);
            throw new LaunchException($"Tarnwick Cycling had to stop; the reason is in the log in '{session.logFolder}'.");
        }
        finally
        {
            Log.Info($"Quitting after {Time.frame} frames and {window.events.clicks} clicks");
            window.Hide();
            sound?.isPaused = true;
            session.Quit();
        }
    }

    public void Dispose()
    {
        firstFrame.TrySetResult();
        sound?.Dispose();
        window.Dispose();
        // The session closes the log, and the window still writes to it as it closes: that a driver was left stuck.
        session.Dispose();
        signals.Dispose();
    }

    void RunFrames()
    {
        while (!isOver)
        {
            RefuseFailedServer();
            window.events.Poll();
            session.loop.SetPaused(window.events.isMinimised);
            sound?.isPaused = window.events.isMinimised;
            if (window.events.isMinimised)
            {
                // What the game sends as it pauses must still reach the server.
                session.loop.RunContinuations();
                WindowEvents.WaitForOne(TimeSpan.FromMilliseconds(50));
                continue;
            }
            session.loop.RunFrame(pacer.BeginFrame());
            window.Draw();
            window.Present();
            if (firstFrame.TrySetResult())
                FinishStarting();
            pacer.WaitForNextFrame(Application.targetFrameRate);
        }
    }

    void FinishStarting()
    {
        Log.Info($"Tarnwick Cycling {Application.version} has started, drawing with {window.rendererName}");
        Scenes.sceneLoaded += (_, _) => CollectOldScene();
    }

    /// <summary>
    /// Collects, in the frame after a scene's first, what the old scene and the building of the new one left. A loading bar
    /// still covers that frame, and the pause goes unnoticed there, which it would not in the middle of a sprint; in the first
    /// frame, which builds the scene and uploads what it shows, it would make the bar stand still for longer.
    /// </summary>
    public static void CollectOldScene() => Routine.Start(CollectAfterAFrame());

    static IEnumerator<Wait> CollectAfterAFrame()
    {
        yield return Wait.nextFrame;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // Without its built-in server the game could only show "connection lost" for ever.
    void RefuseFailedServer()
    {
        if (session.serverReady.Exception?.InnerException is not { } failure)
            return;
        throw new LaunchException(
            failure is ServerStartException ? failure.Message : $"The built-in server failed: {failure.Message}");
    }
}
