using Desktop;

namespace Playtesting;

/// <summary>
/// Runs the real game as fast as it goes, on a manual clock that stands still while the server is answering; or, while asked
/// to, at a player's pace.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    static readonly TimeSpan longestAnswer = TimeSpan.FromSeconds(60);

    readonly float frameSeconds;
    FramePacer? pacer;

    internal HeadlessHost(Setup setup, string dataDirectory, ManualClock clock)
    {
        this.setup = setup;
        Clock.provider = this.clock = clock;
        Chance.Seed(setup.seed);
        frameSeconds = 1f / setup.framesPerSecond;
        Display.Resize(setup.windowSize.width, setup.windowSize.height);

        session = new(new(dataDirectory, server: setup.server));
        if (setup.connects)
            session.Connect();
        if (setup.tapsLine)
            line = Line.Tap();
        if (setup.opensWindow)
            window = new(setup.windowSize);
        if (setup.startsGame)
            session.StartGame();
    }

    /// <summary>Raised once the server has answered, just before the frame runs.</summary>
    public event Action? frameBegan;

    /// <summary>Raised between frames, when the frame could be drawn.</summary>
    public event Action? frameEnded;

    public Setup setup { get; }
    public ManualClock clock { get; }
    public GameSession session { get; }

    /// <summary>None unless the setup asks for it.</summary>
    public Line? line { get; }

    /// <summary>Only a sitting that asks for it has one, and it is drawn only for pictures and measurements.</summary>
    public GameWindow? window { get; }

    /// <summary>
    /// Whether frames go as in the desktop program's window: each advances the clock by the real time since the one before,
    /// at most as many a second as the game asks for, and none waits for the server.
    /// </summary>
    public bool keepsPlayersPace
    {
        get => pacer is not null;
        set => pacer = value ? pacer ?? new() : null;
    }

    public void RunFrame()
    {
        if (pacer is null && !session.loop.WaitForBackgroundWork(longestAnswer, mayRemain: Line.heldRequests))
            throw new PlaytestException("The server did not answer.");
        var seconds = pacer?.BeginFrame() ?? frameSeconds;
        clock.Advance(TimeSpan.FromSeconds(seconds));
        frameBegan?.Invoke();
        session.loop.RunFrame(seconds);
        frameEnded?.Invoke();
        pacer?.WaitForNextFrame(Application.targetFrameRate);
    }

    public void Dispose()
    {
        session.Dispose();
        window?.Dispose();
    }

    internal T RunUntilDone<T>(Task<T> story)
    {
        while (!story.IsCompleted)
            RunFrame();
        return story.GetAwaiter().GetResult();
    }
}
