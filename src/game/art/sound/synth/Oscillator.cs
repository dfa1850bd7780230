namespace Art;

/// <summary>A wave whose frequency may change from one sample to the next.</summary>
sealed class Oscillator
{
    float phase;

    public float Sine(float frequency) => MathF.Sin(MathF.Tau * Advance(frequency));

    /// <summary>A sine with its second and third harmonics at those levels.</summary>
    public float Harmonics(float frequency, float second, float third)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * Advance(frequency));
        return sin * (1 + second * 2 * cos + third * (3 - 4 * sin * sin));
    }

    /// <summary>Buzzy, and so only for filtering.</summary>
    public float Saw(float frequency) => 2 * Advance(frequency) - 1;

    float Advance(float frequency)
    {
        phase += frequency * Tone.step;
        return phase -= MathF.Floor(phase);
    }
}
