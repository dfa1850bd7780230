namespace Engine.Audio;

/// <summary>Keeps a mix below full scale by turning it down when many sounds land at once, and slowly up again.</summary>
sealed class Limiter
{
    const float threshold = 0.7f;
    const float ceiling = 0.98f;
    const float recovery = 1 / (0.15f * AudioClip.sampleRate);

    float gain = 1;

    public void Process(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            gain += (1 - gain) * recovery;
            if (peak > threshold)
                gain = MathF.Min(gain, Soften(peak) / peak);
            frame *= gain;
        }
    }

    static float Soften(float peak) => threshold + (ceiling - threshold) * MathF.Tanh((peak - threshold) / (ceiling - threshold));
}
