using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The resizable portrait window, with its OpenGL context and its renderer.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string title = "Tarnwick Cycling";

    // Leaves room for the title bar, which the display's usable bounds do not allow for.
    const float shareOfDisplay = 0.9f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly RehearsalAhead ahead;
    bool keepsScreenAwake;

    /// <summary>Without a size the window is fitted to the display.</summary>
    public GameWindow(WindowSize? size)
    {
        StartVideo();
        size ??= FitToDisplay();
        window = SDL_CreateWindow(title, size.width, size.height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw new LaunchException($"Tarnwick Cycling needs OpenGL 3.3, which this system does not offer ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(window, WindowSize.smallest.width, WindowSize.smallest.height);
        ahead = new(window, context);
        waitsForRefresh = true;
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        events = new(window);
        Application.host = new WindowHost(window);
    }

    public GL gl { get; }
    public Renderer renderer => field ??= new(gl, ahead);
    public WindowEvents events { get; }
    public string rendererName => gl.GetStringS(StringName.Renderer);

    /// <summary>Whether <see cref="Present"/> waits for the display's refresh.</summary>
    public bool waitsForRefresh
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    public void Draw() => renderer.Draw();

    public void Present()
    {
        SDL_GL_SwapWindow(window);
        if (keepsScreenAwake == Application.keepScreenAwake)
            return;
        keepsScreenAwake = Application.keepScreenAwake;
        _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public void SetIcon(SKBitmap bitmap)
    {
        var surface = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void Hide() => SDL_HideWindow(window);

    public void Dispose()
    {
        // A thread stuck in the driver shares its screen and this connection to the display: destroying the context or
        // closing the connection could wait for it, or pull them from under it. The process's end frees them all.
        if (!ahead.Stop())
            return;
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // The click that brings the window to the front counts as a tap too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // With the input extension, a very short click arrives twice under an X11 window manager that grabs and replays it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // With no display SDL falls back on drivers that draw nowhere.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("Tarnwick Cycling needs a display to open its window on, and found none.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    static WindowSize FitToDisplay()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) ? (int)(usable.h * shareOfDisplay) : 960;
        var sixteenths = Math.Max(height, WindowSize.smallest.height) / 16;
        return new(sixteenths * 9, sixteenths * 16);
    }
}
