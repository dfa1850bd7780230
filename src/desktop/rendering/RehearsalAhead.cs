using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>
/// Draws the renderer's rehearsal ahead of it, on a thread and an OpenGL context of their own, into a hidden window and
/// buffers of the same formats as the game's, from the moment the window opens. A driver keeps the code that it builds for
/// a way of drawing in its shader cache on disk, so when the window's own context draws that step, the driver finds the code
/// there, and the frame that draws it stays short: on an empty cache a software renderer takes over a tenth of a second to
/// build some of them. The window's rehearsal takes no step that this one has not drawn yet. Without a second context, or
/// should this one fail or stand still, as in a driver that hangs, it holds nothing back.
/// </summary>
sealed unsafe class RehearsalAhead
{
    // On an empty shader cache the software renderer's longest step takes about a sixth of a second, so a thread that draws
    // none for many times as long is stuck in the driver: the window waits for it no longer, and neither does quitting.
    static readonly TimeSpan patience = TimeSpan.FromSeconds(3);

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly Thread? thread;

    volatile int drawn;
    volatile bool stopping;
    long movedAt = Stopwatch.GetTimestamp();
    bool isGivenUp;

    /// <summary>Call it on the main thread, with the window's own context current; it is current again afterwards.</summary>
    public RehearsalAhead(SDL_Window* shownWindow, SDL_GLContextState* shownContext)
    {
        const SDL_WindowFlags unseen = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL_CreateWindow("", Renderer.unseenSize, Renderer.unseenSize, unseen);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (!SDL_GL_MakeCurrent(shownWindow, shownContext))
            throw new LaunchException($"Tarnwick Cycling could not draw into its window ({SDL_GetError()}).");
        if (context is null)
        {
            Log.Info($"The rehearsal of the ways of drawing runs in the game's frames alone ({SDL_GetError()})");
            drawn = int.MaxValue;
            return;
        }
        // What the thread reads of these is made once, here.
        _ = Renderer.worldSteps;
        thread = new Thread(Draw) { Name = "Rehearsal ahead", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>How many of the rehearsal's steps the window's renderer may draw by now. Ask it on the main thread.</summary>
    public int stepsReady
    {
        get
        {
            if (drawn < int.MaxValue && !isGivenUp && stillFor > patience)
            {
                Log.Warning($"The rehearsal of the ways of drawing ahead has drawn nothing for {stillFor.TotalSeconds:0.#} s; "
                    + "the game's frames draw the rest");
                isGivenUp = true;
            }
            return isGivenUp ? int.MaxValue : drawn;
        }
    }

    /// <summary>
    /// Stops the thread, waiting for it at most until it has stood still for the patience, and frees its context and window.
    /// A thread still there then is stuck in the driver: it is left with all that it may be using, and the answer is false.
    /// </summary>
    public bool Stop()
    {
        stopping = true;
        if (thread is not null && !thread.Join(stillFor is var still && still < patience ? patience - still : TimeSpan.Zero))
        {
            Log.Warning("The rehearsal of the ways of drawing ahead is stuck in the driver, and is left to the process's end");
            return false;
        }
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        return true;
    }

    TimeSpan stillFor => Stopwatch.GetElapsedTime(Interlocked.Read(ref movedAt));

    void Draw()
    {
        try
        {
            if (!SDL_GL_MakeCurrent(window, context))
                throw new InvalidOperationException(SDL_GetError());
            var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
            // Mesa's software renderer finds a few ways of drawing, those of the stream's shading, in its cache only once a
            // second program has built them; so the window waits for the second.
            using (var first = new Renderer(gl, unseen: true))
                Rehearse(gl, first, publishes: false);
            using var second = new Renderer(gl, unseen: true);
            Rehearse(gl, second, publishes: true);
        }
        catch (Exception fault)
        {
            Log.Warning($"The rehearsal of the ways of drawing runs in the game's frames alone: {fault.Message}");
        }
        finally
        {
            drawn = int.MaxValue;
            SDL_GL_MakeCurrent(window, null);
        }
    }

    void Rehearse(GL gl, Renderer renderer, bool publishes)
    {
        for (var step = 0; step < renderer.rehearsalSteps && !stopping; step++)
        {
            renderer.Rehearse(step);
            gl.Finish();
            Interlocked.Exchange(ref movedAt, Stopwatch.GetTimestamp());
            if (publishes)
                drawn = step + 1;
        }
    }
}
