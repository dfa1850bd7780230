using Silk.NET.OpenGL;
using SkiaSharp;

namespace Desktop;

/// <summary>Draws a frame: the side bars, the multisampled 3D world, and the canvases on top.</summary>
public sealed class Renderer(GL gl)
{
    static readonly Color sideBars = Color.Hex(0x0B2635);

    readonly WorldTarget worldTarget = new(gl);

    public void Draw()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(sideBars.r, sideBars.g, sideBars.b, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);

        worldTarget.Bind();
        gl.Clear(ClearBufferMask.ColorBufferBit);
        worldTarget.CopyToWindow();
    }

    /// <summary>Blocks until the graphics card has done all that it was given.</summary>
    public void Finish() => gl.Finish();

    /// <summary>Saves what was drawn and not yet presented.</summary>
    public unsafe void SavePicture(string path)
    {
        var (width, height) = ((int)Display.windowSize.X, (int)Display.windowSize.Y);
        using var picture = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (var row = 0; row < height; row++)
            gl.ReadPixels(0, height - 1 - row, (uint)width, 1, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)picture.GetAddress(0, row));
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
