/*
 * Forwards to the static methods of LoadingBar, passing negative defaults through.
 */
namespace Shell;

/// <summary>The <see cref="LoadingBar"/>, written behind the task that it covers.</summary>
public static class LoadingBarExtensions
{
    public static Task ShowLoadingBar(
        this Task task, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1) =>
        LoadingBar.Show(task, barText, delay, fadeInDuration, alpha);

    /// <summary>
    /// Overload resolution prefers this for a Task&lt;T&gt;, so its result survives: ShowAsync
    /// awaits the bar, then the task again for its value.
    /// </summary>
    public static Task<T> ShowLoadingBar<T>(
        this Task<T> task, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1) =>
        LoadingBar.ShowAsync(task, barText, delay, fadeInDuration, alpha);
}
