/*
 * Fades the label to the blink colour, holds it there, then fades it to the regular colour. The
 * shorter Show overloads fill in what they are not given from the fields or the current text, and
 * end in the longest one, which runs the routine. Colours and times passed in apply to that flash
 * only and leave the fields as they are.
 */
using Engine.Animation;
using Engine.Text;

namespace Shell;

/// <summary>Makes its entity's text flash a colour and fade back.</summary>
public sealed class ColorBlinkText : Component
{
    public Color regularColor;
    public Color blinkColor;
    public float timeToBlink = 0.2f;
    public float timeAtBlinkColor = 1;
    public float timeToGetBack = 2;

    Label label => field ??= Require<Label>();

    protected override void OnStart() => label.color = regularColor;

    public void Show() => Show(label.text);

    public void Show(string text) => Show(text, blinkColor, regularColor);

    public void Show(float timeToBlink, float timeAtBlinkColor, float timeToGetBack) =>
        Show(label.text, timeToBlink, timeAtBlinkColor, timeToGetBack);

    public void Show(string text, float timeToBlink, float timeAtBlinkColor, float timeToGetBack) =>
        Show(text, blinkColor, regularColor, timeToBlink, timeAtBlinkColor, timeToGetBack);

    public void Show(Color blinkColor, Color regularColor) => Show(label.text, blinkColor, regularColor);

    public void Show(string text, Color blinkColor, Color regularColor) =>
        Show(text, blinkColor, regularColor, timeToBlink, timeAtBlinkColor, timeToGetBack);

    public void Show(
        string text, Color blinkColor, Color regularColor, float timeToBlink, float timeAtBlinkColor, float timeToGetBack)
    {
        label.text = text;
        // Ends a flash still under way, as two routines would otherwise both set the label's
        // colour.
        StopAllRoutines();
        StartRoutine(Blink());

        IEnumerator<Wait> Blink()
        {
            yield return Wait.For(FadeTo(blinkColor, timeToBlink));
            yield return Wait.Seconds(timeAtBlinkColor);
            yield return Wait.For(FadeTo(regularColor, timeToGetBack));
        }
    }

    IEnumerator<Wait> FadeTo(Color target, float duration)
    {
        // Read when Blink reaches this fade, not when Show is called. A flash that interrupts
        // another therefore sets out from the colour then showing, without a jump back to the
        // regular one.
        var start = label.color;
        return Tween.Over(duration, share => label.color = Color.Lerp(start, target, share));
    }
}
