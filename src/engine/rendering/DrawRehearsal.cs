namespace Engine.Rendering;

/// <summary>
/// Asks the renderer to draw once, unseen, each way in which the world and the canvases may be drawn: every shader with
/// every setting of blending, depth, stencil and colour that it is drawn with. A graphics card's driver builds its code for
/// each at its first draw, which would otherwise stall the frame in which it first shows, such as the one after the line.
/// The renderer draws it a step in each frame, since on an empty shader cache the whole of it takes seconds, and the loading
/// bar that covers it must keep moving.
/// </summary>
public static class DrawRehearsal
{
    static CameraPass[]? passes;
    static int stepsTaken, stepsInAll, requestedInFrame;
    static double movedAt;

    /// <summary>True from a request until the renderer has drawn the whole rehearsal.</summary>
    public static bool isRequested { get; private set; }

    /// <summary>
    /// True from the renderer's first turn at a requested rehearsal, even one in which no step was ready, until its last
    /// step. Where nothing draws the rehearsal, as without a window, it never begins, so a wait for its end ends at once.
    /// </summary>
    public static bool isUnderway { get; private set; }

    /// <summary>How much of a requested rehearsal the renderer has drawn: none before its first step, all once none is asked for.</summary>
    public static float progress => isUnderway ? stepsTaken / (float)stepsInAll : isRequested ? 0 : 1;

    /// <summary>Real seconds since the renderer's first turn at a rehearsal under way or its last step; 0 when none is.</summary>
    public static double secondsStill => isUnderway ? Time.preciseRealTime - movedAt : 0;

    /// <summary>
    /// The renderer draws the rehearsal over the frames after this one, which may have a screen to build; call it while a
    /// loading bar covers the screen.
    /// </summary>
    public static void Request()
    {
        if (!isRequested)
            requestedInFrame = Time.frame;
        isRequested = true;
    }

    /// <summary>
    /// For the renderer, in a frame that may rehearse: which of its <paramref name="steps"/> to draw now, in order, or none
    /// when nothing is due or the step due is not among the first <paramref name="ready"/> yet. The request ends as the last
    /// step is taken. A request made meanwhile goes on where it is.
    /// </summary>
    public static int? TakeStep(int steps, int ready = int.MaxValue)
    {
        if (!isRequested || Time.frame == requestedInFrame)
            return null;
        if (!isUnderway)
            movedAt = Time.preciseRealTime;
        (stepsInAll, isUnderway) = (steps, true);
        if (stepsTaken >= ready)
            return null;
        movedAt = Time.preciseRealTime;
        var step = stepsTaken++;
        if (stepsTaken >= steps)
            (isRequested, isUnderway, stepsTaken) = (false, false, 0);
        return step;
    }

    /// <summary>
    /// Passes within the lowest, leftmost pixel, each a step of the rehearsal that draws one new way at most: an overlay,
    /// which only clears depth and stencil, a picture that fills itself with its background, a sky, and then overlays that
    /// each hold one mesh of each shading, with and without bones, in each of their lists, or one shadow with or without bones.
    /// </summary>
    public static ReadOnlySpan<CameraPass> Passes() => passes ??= Build();

    static CameraPass[] Build()
    {
        var pixel = new Rect(0, 0, 1, 1);
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, Vector2.One, 0.1f, 100, default);
        var (plain, sky) = (new Atmosphere(), new Atmosphere { zenith = Color.white, horizon = Color.white });
        List<CameraPass> steps = [Pass(plain, background: null), Pass(plain, Color.white), Pass(sky, Color.white)];

        // One face ahead of the camera that covers the middle of the picture, clockwise as it is seen.
        var face = new Mesh("rehearsal");
        face.Set([new(-1, -1, 1), new(0, 1, 1), new(1, -1, 1)], [0, 1, 2], [Vector2.Zero, new(0, 1), Vector2.One]);
        var bones = (0, 1);
        foreach (var shading in Enum.GetValues<Shading>())
        {
            foreach (var boned in (ReadOnlySpan<bool>)[false, true])
            {
                // Fading first: its depth alone is the cheapest first draw with a shader.
                foreach (var transparent in (ReadOnlySpan<bool>)[false, true])
                {
                    var material = new Material(Color.white) { shading = shading, transparent = transparent };
                    var item = new DrawItem(face, [material], Matrix4x4.Identity, 1) { bones = boned ? bones : default };
                    if (!transparent)
                        steps.Add(Pass(plain, null, pass => pass.Add(item with { opacity = 0.5f })));
                    steps.Add(Pass(plain, null, pass => pass.Add(item)));
                }
            }
        }
        var shadow = new DrawItem(face, [Material.plain], Matrix4x4.Identity, 1);
        steps.Add(Pass(plain, null, pass => pass.shadows.Add(shadow)));
        steps.Add(Pass(plain, null, pass => pass.shadows.Add(shadow with { bones = bones })));
        return [.. steps];

        CameraPass Pass(Atmosphere atmosphere, Color? background, Action<CameraPass>? fill = null)
        {
            var pass = new CameraPass();
            pass.SetUp(view, atmosphere, pixel, background);
            pass.bones.Add(Matrix4x4.Identity);
            fill?.Invoke(pass);
            return pass;
        }
    }
}
