/*
 * Fades the graphics under targetGraphic to the colour of the control's state, and leaves other
 * kinds of transition to the base button.
 */
using Engine.Ui;

namespace Shell;

/// <summary>A button whose tint reaches every graphic below its target graphic too.</summary>
public sealed class ButtonAffectChildren : Button
{
    List<Graphic>? _graphics;

    protected override void ShowState(ControlState shown, bool instant)
    {
        if (transition != ControlTransition.ColorTint)
        {
            base.ShowState(shown, instant);
            Log.Warning("ButtonAffectChildren supports only Color Tint transition. Reverting to default Button behaviour.");
            return;
        }

        // Collected once, at the first tint, so graphics added later are not included. Without a
        // target the list is empty.
        _graphics ??= targetGraphic?.entity.GetAllInChildren<Graphic>() ?? [];
        foreach (var graphic in _graphics)
            graphic.TintTo(colors.For(shown), instant ? 0 : colors.fadeDuration);
    }
}
