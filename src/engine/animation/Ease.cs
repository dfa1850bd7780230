/*
 * Bends a linear progress into the chosen shape by formulas that hold no state, so the same
 * progress gives the same result in whatever order it is asked.
 */
namespace Engine.Animation;

/// <summary>The shapes that a move from 0 to 1 can take.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float overshoot = 1.70158f;

    /// <summary>Eases a progress, which is first held to 0..1. The back and elastic shapes leave that range.</summary>
    public static float Apply(this Ease ease, float progress)
    {
        // The ends skip the formulas and land exactly on 0 or 1; OutElastic would otherwise give
        // about 1.0005 at 1.
        if (progress is <= 0 or >= 1)
            return Maths.Clamp01(progress);
        // An Out shape is its In shape run backwards, by taking rest for t and subtracting from 1.
        var (t, rest) = (progress, 1 - progress);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - rest * rest,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * rest * rest,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - rest * rest * rest,
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * rest * rest * rest,
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InBack => Back(t),
            Ease.OutBack => 1 - Back(rest),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * 10 * MathF.Tau / 3),
            _ => t,
        };
    }

    /// <summary>
    /// Negative until t passes overshoot / (overshoot + 1), about 0.63, and 1 at t = 1.
    /// </summary>
    static float Back(float t) => t * t * ((overshoot + 1) * t - overshoot);

    static float Bounce(float t)
    {
        var scaled = t * 2.75f;
        // Neighbouring parabolas must both reach 1 where they meet: at scaled = 2, 0.75 + 0.5² and
        // 0.9375 + 0.25².
        var (apexAt, apexValue) = scaled switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return apexValue + (scaled - apexAt) * (scaled - apexAt);
    }
}
