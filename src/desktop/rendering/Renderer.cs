using Engine.Rendering;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Desktop;

/// <summary>Draws a frame: the side bars, the multisampled 3D world, and the canvases on top.</summary>
public sealed class Renderer(GL gl)
{
    const string fillName = "clear colour";

    static readonly Color sideBars = Color.Hex(0x0B2635);

    readonly WorldDrawList worldList = new();
    readonly WorldTarget worldTarget = new(gl);
    readonly CanvasRenderer canvasRenderer = new(gl);

    public WorldRenderer world { get; } = new(gl);

    public void Draw()
    {
        DrawCounter.BeginFrame();
        worldList.Collect();
        worldTarget.Fit();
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
