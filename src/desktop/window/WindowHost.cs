/*
 * Serves the engine's clipboard, text input and browser requests through SDL, which holds the
 * state, so nothing is cached here.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The desktop's clipboard, keyboard and browser.</summary>
sealed unsafe class WindowHost(SDL_Window* window) : Host
{
    public override string clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public override bool wantsTextInput
    {
        get => SDL_TextInputActive(window);
        set => _ = value ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public override void OpenUrl(string url)
    {
        // A failure is only logged, so the caller does not learn of it.
        if (!SDL_OpenURL(url))
            Log.Warning($"{url} could not be opened: {SDL_GetError()}");
    }
}
