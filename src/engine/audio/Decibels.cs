namespace Engine.Audio;

/// <summary>Between levels in decibels and plain factors.</summary>
public static class Decibels
{
    /// <summary>At this level and below, nothing is heard.</summary>
    public const float silence = -80;

    public static float FromGain(float gain) => 20 * MathF.Log10(gain);

    public static float ToGain(float level) => level <= silence ? 0 : MathF.Pow(10, level / 20);
}
