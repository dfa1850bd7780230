using Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Desktop;

/// <summary>Draws a frame: the side bars, the multisampled 3D world, and the canvases on top.</summary>
public sealed class Renderer : IDisposable
{
    const string fillName = "clear colour";

    /// <summary>
    /// The sides of the buffers of a context that only rehearses. They must be larger than the pixel that the rehearsal draws:
    /// a driver clears and copies all of a buffer by a way of its own.
    /// </summary>
    internal const int unseenSize = 16;

    static readonly Color sideBars = Color.Hex(0x0B2635);

    readonly GL gl;
    readonly RehearsalAhead? ahead;
    readonly WorldDrawList worldList = new();
    readonly WorldTarget worldTarget;
    readonly CanvasRenderer canvasRenderer;

    /// <param name="ahead">What the window's rehearsal waits for, step by step.</param>
    /// <param name="unseen">For a context that only rehearses, whose world is as small as <see cref="unseenSize"/>.</param>
    internal Renderer(GL gl, RehearsalAhead? ahead = null, bool unseen = false)
    {
        (this.gl, this.ahead) = (gl, ahead);
        worldTarget = new(gl, unseen ? (unseenSize, unseenSize) : null);
        canvasRenderer = new(gl);
        world = new(gl);
    }

    public WorldRenderer world { get; }

    public void Draw()
    {
        DrawCounter.BeginFrame();
        worldList.Collect();
        worldTarget.Fit();
        // A picture that is shown again must be kept whole, so the rehearsal waits for a frame that draws afresh. The thread
        // ahead is waited for only while there is a rehearsal to wait with.
        if (worldList.needsPicture && DrawRehearsal.isRequested
            && DrawRehearsal.TakeStep(rehearsalSteps, ahead?.stepsReady ?? int.MaxValue) is { } step)
            Rehearse(step);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Fill(new(Vector2.Zero, Display.windowSize), sideBars, DrawTarget.Window);
        DrawWorld();
        canvasRenderer.Draw();
    }

    /// <summary>Saves what was drawn and not yet presented.</summary>
    public unsafe void SavePicture(string path)
    {
        var (width, height) = ((int)Display.windowSize.X, (int)Display.windowSize.Y);
        using var picture = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (var row = 0; row < height; row++)
            gl.ReadPixels(0,
                height - 1 - row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)picture.GetAddress(0, row));
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        world.Dispose();
        canvasRenderer.Dispose();
        worldTarget.Dispose();
    }

    internal int rehearsalSteps => worldSteps.Length + canvasRenderer.rehearsalSteps;

    // Each step draws one way at most that is new, since the driver's building of one can take a large part of a frame: the
    // world's own fill, each of the rehearsal's passes, and then the canvases' quads. A pass of fading solids or shadows is
    // drawn first without colour, which for the first of a shader also builds its vertex code.
    internal static (int pass, bool colorless)[] worldSteps => field ??= WorldSteps();

    static (int, bool)[] WorldSteps()
    {
        List<(int, bool)> steps = [(-1, false)];
        var passes = DrawRehearsal.Passes();
        for (var pass = 0; pass < passes.Length; pass++)
        {
            if (passes[pass] is { fading.Count: > 0 } or { shadows.Count: > 0 })
                steps.Add((pass, true));
            steps.Add((pass, false));
        }
        return [.. steps];
    }

    // Into one pixel of the world's buffers, which the frame then clears wherever it shows them, or of the window, which the
    // frame fills whole before it draws.
    internal void Rehearse(int step)
    {
        if (step < worldSteps.Length)
        {
            var (pass, colorless) = worldSteps[step];
            worldTarget.Bind();
            if (pass < 0)
                Fill(new(0, 0, 1, 1), sideBars, DrawTarget.World);
            else
                world.Draw(DrawRehearsal.Passes().Slice(pass, 1), colorless);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (step >= worldSteps.Length)
            canvasRenderer.Rehearse(step - worldSteps.Length);
    }

    void DrawWorld()
    {
        foreach (var pass in worldList.passes)
        {
            if (pass.background is { } color && !worldList.meshArea.Contains(pass.crop))
                Fill(new(Display.viewport.min + pass.crop.min, pass.crop.size), color, DrawTarget.Window);
        }
        if (worldList.meshArea.isEmpty)
        {
            world.SkipFrame();
            return;
        }

        // Between fresh pictures the multisampled buffers still hold the last one.
        if (worldList.needsPicture)
        {
            worldTarget.Bind();
            // The side bars show only through gaps between pictures that fill themselves with their background.
            if (!worldList.IsCleared(worldList.meshArea, after: -1))
                Fill(worldList.meshArea, sideBars, DrawTarget.World);
            world.Draw(worldList);
        }
        worldTarget.CopyToWindow(worldList.meshArea, worldList.needsPicture, worldList.showsPicturesAgain);
    }

    void Fill(Rect pixels, Color color, DrawTarget target)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor((int)pixels.x, (int)pixels.y, (uint)MathF.Ceiling(pixels.width), (uint)MathF.Ceiling(pixels.height));
        gl.ClearColor(color.r, color.g, color.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        DrawCounter.Count(new(fillName, target));
        gl.Disable(EnableCap.ScissorTest);
    }
}
