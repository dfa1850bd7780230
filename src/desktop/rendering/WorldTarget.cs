using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// The multisampled colour, depth and stencil buffers that the 3D world is drawn into, as large as the viewport.
/// </summary>
/// <param name="size">A size of their own, for buffers that are never shown.</param>
public sealed class WorldTarget(GL gl, (int width, int height)? size = null) : IDisposable
{
    const uint samples = 4;
    const string copyFromWorld = "copy from the world", copyFromResolved = "copy from the resolved world";

    readonly uint multisampled = gl.GenFramebuffer();
    readonly uint resolved = gl.GenFramebuffer();
    readonly uint sampleColors = gl.GenRenderbuffer();
    readonly uint sampleDepths = gl.GenRenderbuffer();
    readonly uint resolvedColors = gl.GenRenderbuffer();
    int width;
    int height;

    /// <summary>
    /// Sizes the buffers to the viewport. Call it before the window is drawn on: a resize also makes one pixel of each copy
    /// that <see cref="CopyToWindow"/> may make, since a driver may build its way of making a copy when first asked to, and
    /// would otherwise do so in the frame in which a screen opens.
    /// </summary>
    public void Fit()
    {
        // A minimised window may have no pixels at all.
        var wanted = size ?? ((int)Display.width, (int)Display.height);
        if ((width, height) == wanted || wanted.width < 1 || wanted.height < 1)
            return;
        Allocate(wanted);
        var pixel = new Rect(0, 0, 1, 1);
        Copy(multisampled, resolved, pixel, 0, 0);
        Copy(resolved, 0, pixel, 0, 0);
        Copy(multisampled, 0, pixel, 0, 0);
    }

    public void Bind()
    {
        Fit();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>Averages the samples of an area into the viewport of the window, and leaves the window bound.</summary>
    /// <param name="fresh">False when the area holds the same picture as last time, and was averaged then.</param>
    /// <param name="kept">True when the picture may be shown again, so that averaging it once is enough.</param>
    public void CopyToWindow(Rect area, bool fresh = true, bool kept = false)
    {
        gl.Disable(EnableCap.ScissorTest);
        var (x, y) = ((int)Display.viewport.x, (int)Display.viewport.y);
        // Some drivers refuse to resolve and shift in one copy.
        var viaResolved = kept || (x, y) != (0, 0);
        if (viaResolved && fresh)
            Copy(multisampled, resolved, area, 0, 0);
        Copy(viaResolved ? resolved : multisampled, 0, area, x, y);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    void Copy(uint from, uint to, Rect area, int x, int y)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var (left, bottom, right, top) = ((int)area.min.X, (int)area.min.Y, (int)area.max.X, (int)area.max.Y);
        gl.BlitFramebuffer(
            left, bottom, right, top, left + x, bottom + y, right + x, top + y,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        DrawCounter.Count(new(from == multisampled ? copyFromWorld : copyFromResolved, to == 0 ? DrawTarget.Window : DrawTarget.Resolved));
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(multisampled);
        gl.DeleteFramebuffer(resolved);
        gl.DeleteRenderbuffer(sampleColors);
        gl.DeleteRenderbuffer(sampleDepths);
        gl.DeleteRenderbuffer(resolvedColors);
    }

    void Allocate((int width, int height) wanted)
    {
        (width, height) = wanted;
        Attach(multisampled, FramebufferAttachment.ColorAttachment0, sampleColors, InternalFormat.Rgba8, samples);
        Attach(multisampled, FramebufferAttachment.DepthStencilAttachment, sampleDepths, InternalFormat.Depth24Stencil8, samples);
        Attach(resolved, FramebufferAttachment.ColorAttachment0, resolvedColors, InternalFormat.Rgba8, 0);
    }

    void Attach(uint framebuffer, FramebufferAttachment slot, uint buffer, InternalFormat format, uint sampleCount)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, sampleCount, format, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer);
    }
}
