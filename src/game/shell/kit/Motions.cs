using Engine.Animation;
using Engine.Ui;

namespace Shell;

/// <summary>The movements that all screens share, as clips and as ready animators.</summary>
public static class Motions
{
    const float closedScale = 0.9f;

    /// <summary>The window grows in with a slight overshoot while the whole fades in.</summary>
    public static Clip Open(Entity window, CanvasGroup whole, string name = "Open") => new Clip(name, Theme.openSeconds)
        .Tween(Scale(window), closedScale, 1, Ease.OutBack)
        .Tween(Alpha(whole), 0, 1, Ease.OutCubic);

    public static Clip Close(Entity window, CanvasGroup whole, string name = "Close") => new Clip(name, Theme.closeSeconds)
        .Tween(Scale(window), 1, closedScale, Ease.InQuad)
        .Tween(Alpha(whole), 1, 0, Ease.InQuad);

    /// <summary>Swells and settles once.</summary>
    public static Clip Pulse(Entity target, string name = "Pulse", float peak = 1.2f) => new Clip(name, Theme.popSeconds)
        .Drive(Scale(target), phase => 1 + (peak - 1) * float.SinPi(Ease.OutQuad.Apply(phase)));

    /// <summary>Springs up from nothing.</summary>
    public static Clip PopIn(Entity target, string name = "Show") =>
        new Clip(name, Theme.popSeconds).Tween(Scale(target), 0, 1, Ease.OutBack);

    public static Clip PopOut(Entity target, string name = "Hide") =>
        new Clip(name, Theme.closeSeconds).Tween(Scale(target), 1, 0, Ease.InQuad);

    /// <summary>Opens at once and closes on the trigger "Close", in real time.</summary>
    public static Animator Popup(Entity window, CanvasGroup whole, Action closed) => new Animator { realTime = true }
        .State(Open(window, whole))
        .State(Close(window, whole).AtEnd(closed))
        .OnTrigger("Close", to: "Close");

    /// <summary>Starts hidden, and pops in (the state "Show") and out as the boolean changes.</summary>
    public static Animator Popping(Entity target, string shownBool) => new Animator { realTime = true }
        .State(new Clip("Hidden").Hold(Scale(target), 0))
        .State(PopIn(target))
        .State(PopOut(target))
        .OnBool(shownBool, true, to: "Show", from: ["Hidden", "Hide"])
        .OnBool(shownBool, false, to: "Hide", from: ["Show"]);

    /// <summary>Pulses whenever the trigger is set.</summary>
    public static Animator Pulsing(Entity target, string trigger = "Pulse") => new Animator { realTime = true }
        .State(new Clip("Idle").Hold(Scale(target), 1))
        .State(Pulse(target))
        .OnTrigger(trigger, to: "Pulse")
        .OnEnd("Pulse", to: "Idle");

    /// <summary>A clip's target: the entity's size, where 1 is its own.</summary>
    public static Action<float> Scale(Entity target) => scale => target.transform.localScale = new Vector3(scale, scale, 1);

    public static Action<float> Alpha(CanvasGroup group) => alpha => group.alpha = alpha;

    /// <summary>A clip's target: from 0, with the left page in view, to 1, with the right. One out of view is off.</summary>
    public static Action<float> Slide(Entity left, Entity right) => share =>
    {
        left.ui.shift = new Vector2(-share * Display.canvasWidth, 0);
        right.ui.shift = new Vector2((1 - share) * Display.canvasWidth, 0);
        left.SetActive(share < 1);
        right.SetActive(share > 0);
    };

    /// <summary>A clip's target: canvas units above the entity's place.</summary>
    public static Action<float> Lift(Entity target) => height => target.ui.shift = target.ui.shift with { Y = height };
}
