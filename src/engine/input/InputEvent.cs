namespace Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputKind { PointerDown, PointerMove, PointerUp, Wheel, Key, Text }

/// <summary>The keys that the game listens to, by what they mean; the host maps its system's shortcuts onto them.</summary>
public enum Key { None, Back, Enter, Tab, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }

/// <summary>One thing that the player did. Positions are screen points: pixels from the viewport's lower left corner.</summary>
public readonly record struct InputEvent(InputKind kind)
{
    public Vector2 position { get; init; }

    /// <summary>Notches turned; positive is away from the player.</summary>
    public float wheel { get; init; }

    public Key key { get; init; }
    public bool shift { get; init; }
    public string? text { get; init; }

    public static InputEvent PointerDown(Vector2 position) => new(InputKind.PointerDown) { position = position };

    public static InputEvent PointerMove(Vector2 position) => new(InputKind.PointerMove) { position = position };

    public static InputEvent PointerUp(Vector2 position) => new(InputKind.PointerUp) { position = position };

    public static InputEvent Wheel(Vector2 position, float notches) =>
        new(InputKind.Wheel) { position = position, wheel = notches };

    public static InputEvent KeyPress(Key key, bool shift = false) => new(InputKind.Key) { key = key, shift = shift };

    public static InputEvent Typed(string text) => new(InputKind.Text) { text = text };
}
