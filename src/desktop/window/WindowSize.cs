namespace Desktop;

/// <summary>A window's width and height, in the system's window units.</summary>
public sealed record WindowSize(int width, int height)
{
    public static readonly WindowSize smallest = new(270, 480);
    public static readonly WindowSize largest = new(8192, 8192);

    /// <summary>Reads "540x960"; none for anything else, or for a size out of bounds.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, out var width) && int.TryParse(down, out var height)
        && width >= smallest.width && height >= smallest.height && width <= largest.width && height <= largest.height
            ? new(width, height)
            : null;

    public override string ToString() => $"{width}x{height}";
}
