using Engine.Animation;
using Engine.Ui;

namespace Shell;

/// <summary>How the top and bottom bars come and go.</summary>
static class BarMotion
{
    /// <summary>Slides the bar in from beyond its edge while the boolean "Show" is set.</summary>
    public static Animator Sliding(Entity bar, float hiddenShift)
    {
        var shown = new Channel(share => bar.ui.shift = new Vector2(0, (1 - share) * hiddenShift));
        return new Animator { realTime = true }
            .State(new Clip("Hidden"))
            .State(new Clip("Shown").Hold(shown, 1))
            .OnBool("Show", true, to: "Shown", fade: Theme.slideSeconds)
            .OnBool("Show", false, to: "Hidden", fade: Theme.slideSeconds);
    }
}
