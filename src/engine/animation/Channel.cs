namespace Engine.Animation;

/// <summary>
/// An animated number that the clips of one layer share. It cross-fades from state to state, and goes back to
/// <paramref name="rest"/> in a state that does not drive it.
/// </summary>
public sealed class Channel(Action<float> apply, float rest = 0)
{
    bool isAngle;
    float fadeFrom = rest;
    float shown = rest;

    internal float rest { get; } = rest;

    /// <summary>A channel of degrees, which cross-fades the short way round.</summary>
    public static Channel Angle(Action<float> apply, float rest = 0) => new(apply, rest) { isAngle = true };

    internal float Mix(float from, float to, float weight) => from + (isAngle ? Maths.DeltaAngle(from, to) : to - from) * weight;

    internal void BeginFade() => fadeFrom = shown;

    internal void Show(float value, float fadeWeight) => apply(shown = fadeWeight < 1 ? Mix(fadeFrom, value, fadeWeight) : value);
}
