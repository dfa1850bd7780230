namespace Shell;

/// <summary>The bounds within which a <see cref="MinMaxFloat"/> is meant to be tuned. Nothing enforces them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; set; } = min;
    public float Max { get; set; } = max;
}
