namespace Engine.Audio;

/// <summary>A fader that sources, and other groups, play through.</summary>
public sealed class MixerGroup
{
    float fadeTarget = 1;
    float fadeSpeed;

    internal MixerGroup(string name, MixerGroup? parent) => (this.name, this.parent) = (name, parent);

    public string name { get; }
    public MixerGroup? parent { get; }

    /// <summary>What is left of a sound after this group and all those above it.</summary>
    public float gain => Decibels.ToGain(level) * snapshotGain * (parent?.gain ?? 1);

    /// <summary>Decibels, as set through the mixer's exposed parameter. Snapshots leave it alone.</summary>
    internal float level { get; set; }

    float snapshotGain { get; set; } = 1;

    internal void FadeTo(float snapshotLevel, float seconds)
    {
        fadeTarget = Decibels.ToGain(snapshotLevel);
        if (seconds > 0)
            fadeSpeed = MathF.Abs(fadeTarget - snapshotGain) / seconds;
        else
            snapshotGain = fadeTarget;
    }

    /// <summary>Returns whether the fade goes on.</summary>
    internal bool AdvanceFade(float seconds)
    {
        snapshotGain = Maths.MoveTowards(snapshotGain, fadeTarget, fadeSpeed * seconds);
        return snapshotGain != fadeTarget;
    }
}
