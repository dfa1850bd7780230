/*
 * Sets off a fade by its trigger, waits for a time based on the clip's length, and then raises the
 * matching event. OnStart reads both lengths first, so a fade should not be asked for before it.
 */
using Engine.Animation;

namespace Shell;

/// <summary>Plays an animator's fades, and tells when each is over.</summary>
public sealed class FadeCanvasGroup : Component
{
    // Each names both a trigger and its clip.
    static readonly AnimationId fadeIn = "FadeIn";
    static readonly AnimationId fadeOut = "FadeOut";

    public Animator animator = null!;
    public bool fadeInOnStart = true;

    float fadeInAnimDuration;
    float fadeoutAnimDuration;

    public event Action? FadeInFinished;
    public event Action? FadeOutFinished;

    protected override void OnStart()
    {
        fadeInAnimDuration = animator.ClipLength(fadeIn);
        fadeoutAnimDuration = animator.ClipLength(fadeOut);
        if (fadeInOnStart)
            FadeIn();
    }

    /// <summary>
    /// The lambda reads the event when the fade ends, so a listener that joins during the fade is
    /// still called.
    /// </summary>
    public void FadeIn() => StartRoutine(Fade(fadeIn, fadeInAnimDuration, () => FadeInFinished?.Invoke()));

    public void FadeOut() => StartRoutine(Fade(fadeOut, fadeoutAnimDuration, () => FadeOutFinished?.Invoke()));

    IEnumerator<Wait> Fade(AnimationId trigger, float duration, Action finished)
    {
        animator.SetTrigger(trigger);
        yield return Wait.Seconds(duration * animator.speed);
        finished();
    }
}
