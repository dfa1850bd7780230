using Engine.Ui;

namespace Shell;

/// <summary>A ring that fills clockwise from the bottom, with a knob at the head of the fill.</summary>
public sealed class RadialProgressBar : Component
{
    public Image fill = null!;
    public UiTransform knob = null!;

    /// <summary>The fill amounts of an empty and of a full ring.</summary>
    public Vector2 fillRange = new(0, 1);
    public Vector2 valueRange = new(0, 1);

    /// <summary>The seconds that the animation takes for a full ring.</summary>
    public float animationDuration = 1;

    float knobDistance;

    public float progressNormalized { get; set; }
    public float progress => Maths.Lerp(valueRange.X, valueRange.Y, progressNormalized);

    public static Vector2 PolarToCartesian(float angle, float distance)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.degreesToRadians);
        return new Vector2(cos, sin) * distance;
    }

    // A tile may be given its progress before it joins the scene, so that is kept.
    protected override void OnCreate()
    {
        knobDistance = knob.anchoredPosition.Length();
        Draw(progressNormalized);
    }

    public void SetValueRange(float min, float max) => valueRange = new Vector2(min, max);

    public void SetProgress(float value) => SetProgressNormalized(Maths.InverseLerp(valueRange.X, valueRange.Y, value));

    public void SetProgressNormalized(float value)
    {
        progressNormalized = Maths.Clamp01(value);
        Draw(progressNormalized);
    }

    /// <summary>Fills the ring from empty up to the current progress.</summary>
    public void Animate()
    {
        StopAllRoutines();
        StartRoutine(Fill());
    }

    IEnumerator<Wait> Fill()
    {
        var start = Time.time;
        for (var shown = 0f; shown < progressNormalized; shown = (Time.time - start) / animationDuration)
        {
            Draw(shown);
            yield return Wait.nextFrame;
        }

        Draw(progressNormalized);
    }

    void Draw(float shown)
    {
        fill.fillAmount = Maths.Lerp(fillRange.X, fillRange.Y, shown);
        if (knobDistance > 0)
            knob.anchoredPosition = PolarToCartesian(270 - fill.fillAmount * 360, knobDistance);
    }
}
