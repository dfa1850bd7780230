using Engine.Animation;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>The shell's widgets with their looks, ready for a template.</summary>
public static class Widgets
{
    /// <summary>A hint bubble above its parent, hidden until it is shown.</summary>
    public static Entity HintBubble(out BubbleHint hint)
    {
        hint = new BubbleHint();
        var bubble = Hint().As(out hint.messageText);
        return bubble.With(hint, hint.animator = Motions.Popping(bubble, BubbleHint.SHOW_BOOL));
    }

    /// <summary>Makes a text a counter that swells with each jump.</summary>
    public static Entity Counting(this Entity text, out ChangingNumber number)
    {
        text.As(out Label label);
        number = new ChangingNumber { numberText = label };
        number.animator = new Animator()
            .State(new Clip("Idle").Hold(Motions.Scale(text), 1))
            .State(Motions.Pulse(text, "Change")
                .Event(Theme.popSeconds / 3, number.EventSingleChangeDone).AtEnd(number.EventAnimationEnd))
            .OnTrigger(ChangingNumber.changeTrigger, to: "Change")
            .OnEnd("Change", to: "Idle");
        return text.With(number, number.animator);
    }

    /// <summary>A progress ring around its children. The knob is the round head of the fill.</summary>
    public static Entity ProgressRing(
        out RadialProgressBar bar, float diameter, float thickness, params ReadOnlySpan<Entity> children)
    {
        bar = new RadialProgressBar();
        var ring = Ring(out bar.fill, diameter, thickness, children);
        var knob = Icon(Theme.pill, thickness).Tint(bar.fill.color).Over(Anchor.center, 0, (thickness - diameter) / 2);
        return ring.With(knob.As(out bar.knob)).With(bar);
    }

    /// <summary>A wheel that turns while the player waits.</summary>
    public static Entity Spinner(float side)
    {
        var wheel = Icon("splash-wheel", side);
        var turn = new Clip("Turn", 0.9f, loop: true).Tween(degrees => wheel.Rotated(degrees), 0, -360);
        return wheel.With(new ClipPlayer { clip = turn, playOnStart = true, realTime = true });
    }

    /// <summary>The switch for the definitions under trial. Its caption comes and goes with it.</summary>
    internal static Entity TesterSwitch(out Toggle toggle, Action<bool> changed) =>
        Switch(out toggle, changed).AlignSelf(Align.End)
            .With(Caption("Test definitions").Right().Width(300).At(Anchor.left, -Theme.gap).Pivot(Anchor.right));
}
