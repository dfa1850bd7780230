/*
 * Shows a message for a set time, then removes it. Each Show spawns its own popup and runs
 * RunDialogLifecycleAsync, whose task ends after the full wait. The back key destroys the popup
 * earlier, but does not shorten that wait.
 */
using Engine.Text;

namespace Shell;

/// <summary>A message that goes away by itself.</summary>
public class TimedPopup : AbstractPopup
{
    public enum Duration { Short, Long }

    public const float SHORT_DURATION = 2;
    public const float LONG_DURATION = 3.5f;

    public Label messageText = null!;

    public static Task Show(string message, Duration duration) =>
        Show(message, duration == Duration.Long ? LONG_DURATION : SHORT_DURATION);

    public static async Task Show(string message, float seconds) =>
        await LoadPopup<TimedPopup>().RunDialogLifecycleAsync(message, seconds);

    public static void ShowAndForget(string message, Duration duration) => Show(message, duration).Forget();

    public static void ShowAndForget(string message, float seconds) => Show(message, seconds).Forget();

    public static T LoadPopup<T>() where T : AbstractPopup => Templates.Spawn<T>($"Popups/{typeof(T).Name}");

    public static TimedPopup LoadPopup(string name) => Templates.Spawn<TimedPopup>($"Popups/{name}");

    public virtual async Task RunDialogLifecycleAsync(string message, float seconds)
    {
        messageText.text = message;
        // Rounds to whole milliseconds: 1.2346 becomes 1.235, and 0.0004 becomes 0.
        await Wait.RealSeconds(MathF.Round(seconds * 1000) / 1000);
        // The back key or a scene change has already removed it.
        if (isBeingDestroyed)
            return;
        state = PopupState.Closed;
        entity.Destroy();
    }
}
