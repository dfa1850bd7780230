using System.Diagnostics;
using Desktop;
using Engine.Rendering;
using Engine.Ui;

namespace Playtesting;

/// <summary>
/// Draws every frame of a sitting, waiting for the graphics card, and times those asked for. Unless the host keeps a player's
/// pace, the frames are uncapped, and each turn of timed ones is followed by empty frames, the floor of a ratio.
/// </summary>
sealed class FrameMeter
{
    // Single frames in turn would each find the caches filled by the other kind.
    const int framesInTurn = 20, emptyFramesInTurn = 7;

    readonly HeadlessHost host;
    readonly GameWindow window;
    readonly EmptyFrame emptyFrame;
    readonly WorldDrawList undrawnWorld = new();
    Recording? recording, pending, leadIn;
    Func<bool>? startsWhen;
    int recordedFrames;
    long beganAt, bytesBefore;
    FrameCounters countersBefore;

    public FrameMeter(HeadlessHost host)
    {
        this.host = host;
        window = host.window!;
        window.waitsForRefresh = false;
        emptyFrame = new(window);

        // The bench's own asynchronous steps resume within the frames that it times, and a player's taps run none of them.
        Precompiler.PrepareAsyncMethods(typeof(FrameMeter).Assembly);
        host.frameBegan += () => (countersBefore, beganAt, bytesBefore) =
            (FrameCounters.Read(), Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        host.frameEnded += EndFrame;

        // As the desktop program does, so that the garbage of a scene's loading is not collected in the middle of a race.
        Scenes.sceneLoaded += (_, _) => DesktopGame.CollectOldScene();
    }

    /// <summary>How many frames go undrawn after each turn of drawn ones, in the recording under way.</summary>
    public int logicFramesInTurn { get; set; }

    /// <summary>Times the frames from the current one on, until the activity ends.</summary>
    /// <param name="activity">It runs within the frames, so it should cost next to nothing.</param>
    /// <param name="logicFramesInTurn">How many frames go undrawn after each turn of drawn ones.</param>
    /// <param name="from">If given, the first frame timed is the first that ends with it true.</param>
    /// <param name="before">If given, it takes the frames from the current one on until <paramref name="from"/> holds.</param>
    public async Task<Recording> Record(
        Task activity, int logicFramesInTurn = 0, Func<bool>? from = null, Recording? before = null)
    {
        var taken = pending = new();
        (recordedFrames, this.logicFramesInTurn, startsWhen, leadIn) = (0, logicFramesInTurn, from, before);
        await activity;
        recording = pending = leadIn = null;
        return taken;
    }

    static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void EndFrame()
    {
        if (pending is not null && startsWhen?.Invoke() != false)
            (recording, pending, leadIn) = (pending, null, null);
        var placeInTurn = recording is null ? 0 : recordedFrames++ % (framesInTurn + logicFramesInTurn);
        if (placeInTurn >= framesInTurn)
        {
            undrawnWorld.Collect();
            Canvases.Paint();
            recording!.logicFrames.Add(Stopwatch.GetElapsedTime(beganAt).TotalMilliseconds);
            return;
        }

        var logic = Stopwatch.GetElapsedTime(beganAt).TotalMilliseconds;
        window.events.Poll();
        window.Draw();
        window.Present();
        window.gl.Finish();
        var (elapsed, bytes) = (Stopwatch.GetElapsedTime(beganAt), GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
        if ((recording ?? leadIn) is not { } timed)
            return;
        timed.frames.Add(elapsed.TotalMilliseconds);
        timed.bytes.Add(bytes);
        if (elapsed.TotalMilliseconds > LongFrame.threshold)
        {
            timed.longFrames.Add(new(timed.frames.Count - 1, elapsed.TotalMilliseconds, logic,
                FrameCounters.Read() - countersBefore, DrawCounter.draws, [.. DrawCounter.firstStates.Select(state => $"{state}")]));
        }
        // Frames shown in between would hold up a player's next frame, and so lengthen its step of the game.
        if (placeInTurn == framesInTurn - 1 && !host.keepsPlayersPace)
            ShowEmptyFrames(timed);
    }

    void ShowEmptyFrames(Recording into)
    {
        for (var i = 0; i < emptyFramesInTurn; i++)
            into.emptyFrames.Add(Time(emptyFrame.Show));
        for (var i = 0; i < emptyFramesInTurn; i++)
            into.plainEmptyFrames.Add(Time(emptyFrame.ShowPlain));
    }
}
