namespace Desktop;

/// <summary>
/// Counts the draw calls of the frame being drawn, and those that use a combination of the graphics card's state for the
/// first time in the process. A driver builds its code for such a combination at that draw, which can stall the frame.
/// Each thread counts its own, as each draws with a context of its own.
/// </summary>
public static class DrawCounter
{
    [ThreadStatic]
    static HashSet<DrawState>? drawnHere;

    [ThreadStatic]
    static List<DrawState>? firstHere;

    [ThreadStatic]
    static int drawsHere;

    static HashSet<DrawState> drawn => drawnHere ??= [];
    static List<DrawState> firstInFrame => firstHere ??= [];

    /// <summary>Draw calls since the frame began to be drawn, clears and copies between buffers included.</summary>
    public static int draws => drawsHere;

    /// <summary>The combinations that this frame drew for the first time, in the order that it drew them.</summary>
    public static IReadOnlyList<DrawState> firstStates => firstInFrame;

    /// <summary>Called as a frame begins to be drawn.</summary>
    public static void BeginFrame()
    {
        drawsHere = 0;
        firstInFrame.Clear();
    }

    public static void Count(in DrawState state)
    {
        drawsHere++;
        if (drawn.Add(state))
            firstInFrame.Add(state);
    }
}

/// <summary>Where a draw goes: each target has its own format and sample count.</summary>
public enum DrawTarget
{
    /// <summary>The window, single-sampled.</summary>
    Window,

    /// <summary>The world's multisampled colour, depth and stencil buffers.</summary>
    World,

    /// <summary>The world's single-sampled copy, averaged from the multisampled one.</summary>
    Resolved,
}

public enum DrawBlend
{
    Off,

    /// <summary>Colours already multiplied by their alpha, as the canvases are.</summary>
    Premultiplied,

    /// <summary>Straight alpha over the colour, leaving the target's alpha as it is.</summary>
    Alpha,

    /// <summary>The target's colour multiplied, as shadows darken what they fall on.</summary>
    Multiply,
}

public enum DrawDepth
{
    Off,
    TestAndWrite,
    TestOnly,
}

/// <summary>Whether the sides of the texture drawn from are powers of two, which a driver may sample by a path of its own.</summary>
public enum TextureShape
{
    None,
    Even,
    OddWidth,
    OddHeight,
    Odd,
}

public enum VertexLayout
{
    None,
    Mesh,
    Canvas,
}

/// <summary>
/// A combination of the state that a draw uses: what a driver may build code for. A clear or a copy between buffers counts
/// as a draw too, named by its <see cref="program"/>.
/// </summary>
public readonly record struct DrawState(
    string program,
    DrawTarget target,
    VertexLayout layout = VertexLayout.None,
    DrawBlend blend = DrawBlend.Off,
    DrawDepth depth = DrawDepth.Off,
    bool stencil = false,
    bool colorWrites = true,
    bool culls = false,
    TextureShape texture = TextureShape.None)
{
    public static TextureShape ShapeOf(int width, int height) => (int.IsPow2(width), int.IsPow2(height)) switch
    {
        (true, true) => TextureShape.Even,
        (false, true) => TextureShape.OddWidth,
        (true, false) => TextureShape.OddHeight,
        _ => TextureShape.Odd,
    };

    public override string ToString() =>
        $"{program} into {target}, {layout} vertices, blend {blend}, depth {depth}"
        + $"{(stencil ? ", stencil" : "")}{(colorWrites ? "" : ", no colour")}{(culls ? ", culled" : "")}"
        + $"{(texture == TextureShape.None ? "" : $", {texture} texture")}";
}
