namespace Engine.Rendering;

/// <summary>
/// Asks the renderer to draw once, unseen, each way in which the world and the canvases may be drawn: every shader with
/// every setting of blending, depth, stencil and colour that it is drawn with. A graphics card's driver builds its code for
/// each at its first draw, which would otherwise stall the frame in which it first shows, such as the one after the line.
/// </summary>
public static class DrawRehearsal
{
    static CameraPass[]? passes;

    /// <summary>True from a request until the renderer has drawn the rehearsal.</summary>
    public static bool isRequested { get; private set; }

    /// <summary>The renderer draws the rehearsal in its next frame; call it while a loading bar covers the screen.</summary>
    public static void Request() => isRequested = true;

    /// <summary>For the renderer: true once for each request.</summary>
    public static bool Take()
    {
        var was = isRequested;
        isRequested = false;
        return was;
    }

    /// <summary>
    /// Passes within the lowest, leftmost pixel that hold a mesh of each shading, with and without bones, in each of their
    /// lists, and a sky. The last is an overlay, which has no background.
    /// </summary>
    public static ReadOnlySpan<CameraPass> Passes() => passes ??= Build();

    static CameraPass[] Build()
    {
        var pixel = new Rect(0, 0, 1, 1);
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, Vector2.One, 0.1f, 100, default);
        var sky = new CameraPass();
        sky.SetUp(view, new Atmosphere { zenith = Color.white, horizon = Color.white }, pixel, Color.white);
        var overlay = new CameraPass();
        overlay.SetUp(view, new Atmosphere(), pixel, background: null);

        // One face ahead of the camera that covers the middle of the picture, clockwise as it is seen.
        var face = new Mesh("rehearsal");
        face.Set([new(-1, -1, 1), new(0, 1, 1), new(1, -1, 1)], [0, 1, 2], [Vector2.Zero, new(0, 1), Vector2.One]);
        sky.bones.Add(Matrix4x4.Identity);
        var bones = (0, 1);
        foreach (var shading in Enum.GetValues<Shading>())
        {
            foreach (var boned in (ReadOnlySpan<bool>)[false, true])
            {
                foreach (var transparent in (ReadOnlySpan<bool>)[false, true])
                {
                    var material = new Material(Color.white) { shading = shading, transparent = transparent };
                    var item = new DrawItem(face, [material], Matrix4x4.Identity, 1) { bones = boned ? bones : default };
                    sky.Add(item);
                    if (!transparent)
                        sky.Add(item with { opacity = 0.5f });
                }
            }
        }
        sky.shadows.Add(new DrawItem(face, [Material.plain], Matrix4x4.Identity, 1));
        sky.shadows.Add(new DrawItem(face, [Material.plain], Matrix4x4.Identity, 1) { bones = bones });
        return [sky, overlay];
    }
}
