namespace Engine;

/// <summary>The pointer and the keys in this frame. Events are queued, not sampled, so no click is too short to count.</summary>
public static class Input
{
    static readonly Queue<InputEvent> queued = [];
    static readonly List<Key> pressedKeys = [];

    /// <summary>The pointer's screen point.</summary>
    public static Vector2 pointerPosition { get; private set; }

    public static bool pointerHeld { get; private set; }

    /// <summary>How often the pointer went down in this frame.</summary>
    public static int pointerPresses { get; private set; }

    public static bool pointerPressed => pointerPresses > 0;

    internal static InputEvent latest { get; private set; }

    public static bool WasPressed(Key key) => pressedKeys.Contains(key);

    /// <summary>The host's way in: the event is handled at the start of the next frame.</summary>
    public static void Post(InputEvent input) => queued.Enqueue(input);

    internal static void Clear()
    {
        queued.Clear();
        pointerHeld = false;
        BeginFrame();
    }

    internal static void BeginFrame()
    {
        pressedKeys.Clear();
        pointerPresses = 0;
    }

    internal static bool TakeNext()
    {
        if (!queued.TryDequeue(out var input))
            return false;

        // A mouse may report a thousand moves a second. Each costs a hit test, and only the last of a run is ever seen.
        while (input.kind == InputKind.PointerMove && queued.TryPeek(out var next) && next.kind == InputKind.PointerMove)
            input = queued.Dequeue();

        latest = input;
        if (input.kind is not (InputKind.Key or InputKind.Text))
            pointerPosition = input.position;
        switch (input.kind)
        {
            case InputKind.PointerDown:
                pointerHeld = true;
                pointerPresses++;
                break;
            case InputKind.PointerUp:
                pointerHeld = false;
                break;
            case InputKind.Key:
                pressedKeys.Add(input.key);
                break;
        }
        return true;
    }
}
