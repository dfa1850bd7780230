/*
 * Drains SDL's event queue and passes on what the engine understands. Poll hands each event to
 * Handle, which either posts an input event or updates the window's state kept here. Pointer
 * positions depend on the sizes that MeasureWindow last gave to Display, so the constructor
 * measures once before any event is handled, and later size or scale events measure again.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Turns the window's event queue into the engine's input: the mouse is the finger and Escape is the back key.</summary>
public sealed unsafe class WindowEvents
{
    readonly SDL_Window* window;

    internal WindowEvents(SDL_Window* window)
    {
        this.window = window;
        MeasureWindow();
    }

    /// <summary>
    /// Once set it stays set, since nothing here clears it.
    /// </summary>
    public bool closeRequested { get; private set; }
    public bool isMinimised { get; private set; }
    public int clicks { get; private set; }

    /// <summary>
    /// Passing null leaves the event in the queue, so the next Poll still handles it. The timeout
    /// is cut to whole milliseconds: 0.9 ms becomes 0 and does not wait.
    /// </summary>
    public static void WaitForOne(TimeSpan timeout) => SDL_WaitEventTimeout(null, (int)timeout.TotalMilliseconds);

    public void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                isMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                isMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                MeasureWindow();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Post(InputEvent.PointerMove(ToScreenPoint(e.motion.x, e.motion.y)));
                break;
            // Other buttons match no case and are dropped, so they neither count as clicks nor
            // reach the engine.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                clicks++;
                Input.Post(InputEvent.PointerDown(ToScreenPoint(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Post(InputEvent.PointerUp(ToScreenPoint(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Wheel(ToScreenPoint(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                break;
            // Keys without a meaning post nothing here; the characters they type arrive as text
            // input events instead.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when MeaningOf(e.key) is var key and not Key.None:
                Input.Post(InputEvent.KeyPress(key, shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                Input.Post(InputEvent.Typed(text));
                break;
        }
    }

    /// <summary>
    /// Escape and Enter act once per press, however long they are held, while the other keys
    /// repeat. A letter has a meaning only with Ctrl or the GUI key: Ctrl+V pastes, but a plain V
    /// or Ctrl+Alt+V gives None.
    /// </summary>
    static Key MeaningOf(in SDL_KeyboardEvent e)
    {
        // AltGr arrives as Ctrl with Alt on some systems, and types letters.
        var command = (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return e.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !e.repeat => Key.Back,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when !e.repeat => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when command => Key.SelectAll,
            SDL_Keycode.SDLK_C when command => Key.Copy,
            SDL_Keycode.SDLK_X when command => Key.Cut,
            SDL_Keycode.SDLK_V when command => Key.Paste,
            _ => Key.None,
        };
    }

    /// <summary>
    /// Measures in pixels rather than window units, which differ on a high-density display.
    /// </summary>
    void MeasureWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Display.Resize(width, height, SDL_GetWindowDisplayScale(window));
    }

    /// <summary>
    /// Mouse positions come in window units from the top left; the result is in pixels from the
    /// viewport's lower left corner. With a density of 2, a window 1920 pixels high and a viewport
    /// starting at (60, 0), the point (50, 100) becomes (40, 1720).
    /// </summary>
    Vector2 ToScreenPoint(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Display.windowSize.Y - y * density) - Display.viewport.min;
    }
}
