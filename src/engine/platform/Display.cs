namespace Engine;

/// <summary>The part of the window that the game fills. A screen point is in pixels from its lower left corner.</summary>
public static class Display
{
    public const float canvasWidth = 1080;

    /// <summary>A window too wide for this height gets side bars; a taller one gets a taller canvas.</summary>
    public const float minCanvasHeight = 1920;

    /// <summary>A window taller still gets bars above and below.</summary>
    public const float maxCanvasHeight = 2520;

    static Display() => Resize(540, 960);

    /// <summary>The whole window, in pixels.</summary>
    public static Vector2 windowSize { get; private set; }

    /// <summary>The game's part of the window, in whole pixels from the window's lower left corner.</summary>
    public static Rect viewport { get; private set; }

    public static Vector2 size => viewport.size;
    public static float width => viewport.width;
    public static float height => viewport.height;
    public static bool isPortrait => height >= width;
    public static float pixelsPerUnit => width / canvasWidth;
    public static Vector2 canvasSize => new(canvasWidth, height / pixelsPerUnit);
    public static float dotsPerInch { get; private set; }

    /// <summary>The screen points that no notch or system bar covers: in a window, all of them.</summary>
    public static Rect safeArea => new(Vector2.Zero, size);

    /// <summary>Counts the changes of size, for whatever caches by it.</summary>
    public static int version { get; private set; }

    public static void Resize(int pixelWidth, int pixelHeight, float pixelDensity = 1)
    {
        dotsPerInch = 96 * pixelDensity;
        var window = Vector2.Max(new(pixelWidth, pixelHeight), new(9, 16));
        if (window == windowSize)
            return;
        var fitted = new Vector2(
            MathF.Min(window.X, MathF.Floor(window.Y * canvasWidth / minCanvasHeight)),
            MathF.Min(window.Y, MathF.Floor(window.X * maxCanvasHeight / canvasWidth)));
        windowSize = window;
        viewport = new(Vector2.Truncate((window - fitted) / 2), fitted);
        version++;
    }
}
