using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>
/// Covers the display while a task runs, but shows only when the task outlives a short delay. The task's result or failure
/// passes through unchanged. A negative delay, fade or alpha means the template's own.
/// </summary>
public sealed class LoadingBar : Component
{
    /// <summary>How far a task has come, from 0 to 1, for the bar to follow.</summary>
    public sealed class Progress
    {
        public event Action<float>? progressUpdated;

        public float progress
        {
            get;
            set
            {
                field = value;
                progressUpdated?.Invoke(value);
            }
        }
    }

    /// <summary>Milliseconds of real time.</summary>
    public int delay = 500;
    public float fadeInDuration = 1;
    public float fadeOutDuration = 0.25f;
    public Image background = null!;
    public CanvasGroup canvasGroup = null!;
    public Label barText = null!;
    public Slider progressBar = null!;
    public Label progressText = null!;

    Progress? progress;
    Routine? fadeIn;

    public static Task Show(Task task, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1) =>
        InitializeInvisible(barText).Cover(task, delay, fadeInDuration, alpha);

    /// <summary>Like <see cref="Show"/>, with a bar that stays while the scene that it opened on is replaced.</summary>
    public static Task ShowAcrossScenes(
        Task task, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1)
    {
        var bar = InitializeInvisible(barText);
        bar.entity.KeepAcrossScenes();
        return bar.Cover(task, delay, fadeInDuration, alpha);
    }

    public static async Task<T> ShowAsync<T>(
        Task<T> task, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1)
    {
        await Show(task, barText, delay, fadeInDuration, alpha);
        return await task;
    }

    public static Task ShowProgress(
        Task task, Progress progress, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1) =>
        InitializeInvisible(barText, progress).Cover(task, delay, fadeInDuration, alpha);

    /// <summary>A bar that fills over the whole seconds of <paramref name="milliseconds"/>, in game time.</summary>
    public static Task Delay(
        int milliseconds, string? barText = null, int delay = -1, float fadeInDuration = -1, float alpha = -1)
    {
        var progress = new Progress();
        var bar = InitializeInvisible(barText, progress);
        // Not the bar's own routine: the wait has to end even if the bar goes with its scene.
        Routine.Start(DoProgress(progress, milliseconds));
        return bar.Cover(WaitForProgress(progress), delay, fadeInDuration, alpha);
    }

    protected override void OnDestroy() => progress?.progressUpdated -= UpdateProgress;

    static LoadingBar InitializeInvisible(string? barText, Progress? progress = null)
    {
        var bar = Templates.Spawn<LoadingBar>("LoadingBar");
        bar.canvasGroup.alpha = 0;
        bar.progressBar.entity.SetActive(progress is not null);
        bar.progress = progress;
        progress?.progressUpdated += bar.UpdateProgress;
        if (barText is not null)
            bar.barText.text = barText;
        return bar;
    }

    static Task WaitForProgress(Progress progress) => Wait.Until(() => progress.progress >= 1).AsTask();

    static IEnumerator<Wait> DoProgress(Progress progress, int milliseconds)
    {
        var seconds = milliseconds / 1000;
        for (var elapsed = Time.deltaTime; elapsed < seconds; elapsed += Time.deltaTime)
        {
            progress.progress = elapsed / seconds;
            yield return Wait.nextFrame;
        }

        progress.progress = 1;
    }

    async Task Cover(Task task, int delayMilliseconds, float fadeSeconds, float alpha)
    {
        try
        {
            if (alpha >= 0)
                background.color = background.color.WithAlpha(alpha);
            await WaitAndShow(
                task, delayMilliseconds < 0 ? delay : delayMilliseconds, fadeSeconds < 0 ? fadeInDuration : fadeSeconds);
        }
        finally
        {
            CloseBar();
        }
    }

    async Task WaitAndShow(Task task, int delayMilliseconds, float fadeSeconds)
    {
        if (delayMilliseconds > 0)
            await Task.WhenAny(task, Wait.RealSeconds(delayMilliseconds / 1000f).AsTask());
        if (!task.IsCompleted)
            fadeIn = StartRoutine(DoFadeIn(fadeSeconds));
        await task;
    }

    void CloseBar() => StartRoutine(DoFadeOut());

    IEnumerator<Wait> DoFadeIn(float seconds) => FadeTo(1, seconds);

    IEnumerator<Wait> DoFadeOut()
    {
        fadeIn?.Stop();
        canvasGroup.catchesPointer = false;
        yield return Wait.For(FadeTo(0, fadeOutDuration));
        entity.Destroy();
    }

    IEnumerator<Wait> FadeTo(float target, float seconds)
    {
        var start = canvasGroup.alpha;
        for (var elapsed = Time.realDeltaTime; elapsed < seconds; elapsed += Time.realDeltaTime)
        {
            canvasGroup.alpha = Maths.Lerp(start, target, elapsed / seconds);
            yield return Wait.nextFrame;
        }

        canvasGroup.alpha = target;
    }

    void UpdateProgress(float value)
    {
        progressBar.value = Maths.Clamp01(value);
        progressText.SetText($"{Maths.RoundToInt(progressBar.value * 100)}%");
    }
}
