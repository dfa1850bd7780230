using Desktop;
using Silk.NET.OpenGL;

namespace Playtesting;

/// <summary>The floor under every frame: the game's window with nothing in it.</summary>
sealed class EmptyFrame(GameWindow window)
{
    readonly WorldTarget target = new(window.gl);

    /// <summary>Clears the multisampled buffers, resolves them and presents.</summary>
    public void Show()
    {
        target.Bind();
        window.gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        target.CopyToWindow(new(Vector2.Zero, Display.size));
        Present();
    }

    /// <summary>Only clears and presents, as the game does for a frame without meshes.</summary>
    public void ShowPlain()
    {
        window.gl.Clear(ClearBufferMask.ColorBufferBit);
        Present();
    }

    void Present()
    {
        window.Present();
        window.gl.Finish();
    }
}
