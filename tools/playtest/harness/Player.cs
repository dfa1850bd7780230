using System.Runtime.CompilerServices;

namespace Playtesting;

/// <summary>Someone at the game, who acts through input events alone. Their habits are extension methods.</summary>
public sealed class Player(HeadlessHost host, LogWatch log)
{
    /// <summary>How many seconds a player waits for something before the story fails.</summary>
    public const float patience = 20;

    public HeadlessHost host { get; } = host;
    public LogWatch log { get; } = log;
    public ManualClock clock => host.clock;

    /// <summary>The texts of the pictures that <see cref="Screenshot"/> took, in the order they were taken.</summary>
    public List<DrawnText> drawnTexts { get; } = [];

    /// <summary>The player's own dice, apart from the game's.</summary>
    public Chance whim { get; } = new(host.setup.seed + 7919);

    public void StartGame() => host.session.StartGame();

    /// <summary>Lets that many seconds of real time pass.</summary>
    public Task WaitSeconds(float seconds) => Wait.RealSeconds(seconds).AsTask();

    public async Task WaitUntil(
        Func<bool> condition, float seconds = patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Time.preciseRealTime + seconds;
        await Wait.Until(() => condition() || Time.preciseRealTime > deadline);
        if (!condition())
            throw InVain($"for {what} ({seconds} s)");
    }

    /// <summary>Waits until no request has been in flight for a number of frames on end.</summary>
    public async Task WaitForQuiet()
    {
        var quietFrames = 0;
        await WaitUntil(() => (quietFrames = host.session.loop.isIdle ? quietFrames + 1 : 0) >= 10, what: "the requests to end");
    }

    /// <summary>A click at a screen point, all within one frame.</summary>
    public async Task TapAt(Vector2 point, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Input.Post(InputEvent.PointerDown(point));
            await Send(InputEvent.PointerUp(point));
        }
    }

    public Task Press(Vector2 point) => Send(InputEvent.PointerDown(point));

    public Task Release() => Send(InputEvent.PointerUp(Input.pointerPosition));

    /// <summary>Moves the pointer in a straight line, held or not.</summary>
    public async Task MoveTo(Vector2 point, float seconds = 0.2f)
    {
        var (from, steps) = (Input.pointerPosition, Math.Max(1, (int)(seconds * host.setup.framesPerSecond)));
        for (var step = 1; step <= steps; step++)
            await Send(InputEvent.PointerMove(Vector2.Lerp(from, point, step / (float)steps)));
    }

    public async Task Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        await Press(from);
        await MoveTo(to, seconds);
        await Release();
    }

    public Task Scroll(Vector2 point, float notches) => Send(InputEvent.Wheel(point, notches));

    public Task Type(string text) => Send(InputEvent.Typed(text));

    public Task PressKey(Key key) => Send(InputEvent.KeyPress(key));

    public Task Back() => PressKey(Key.Back);

    /// <summary>Minimises the window and brings it back after a while.</summary>
    public async Task StepAway(TimeSpan absence)
    {
        host.session.loop.SetPaused(true);
        await WaitForQuiet();
        clock.Jump(absence);
        host.session.loop.SetPaused(false);
    }

    /// <summary>Saves the next frame as NAME.png, if there is a window. A text that does not fit its place is an error.</summary>
    /// <param name="after">Seconds to let things settle first.</param>
    public async Task Screenshot(string name, float after = 0)
    {
        if (after > 0)
            await WaitSeconds(after);


        var saved = false;
        void Save()
        {
            host.frameEnded -= Save;
            host.window?.Draw();
            host.window?.renderer.SavePicture(Path.Combine(host.setup.pictureDirectory!, name + ".png"));
            var labels = Looking.VisibleLabels().ToList();
            foreach (var label in labels.Where(label => label.overflows))
                Log.Error($"In '{name}' the text '{label.plainText}' does not fit {label.entity}.");
            drawnTexts.AddRange(labels.Select(label =>
                new DrawnText(name, label.plainText.Trim(), Looking.DrawnSize(label), label.entity.ToString())));
            saved = true;
        }

        host.frameEnded += Save;
        await Wait.Until(() => saved);
    }

    /// <summary>A text in a picture: what it says, how large it was drawn in canvas units, and where it is.</summary>
    public sealed record DrawnText(string view, string text, float units, string place);

    internal PlaytestException InVain(string wait) =>
        new($"Waited in vain {wait}. On the screen: {string.Join(" | ", this.texts)}");

    static async Task Send(InputEvent input)
    {
        Input.Post(input);
        await Wait.nextFrame;
    }
}
