namespace Art;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
sealed class Filter
{
    float tunedTo, tangent;
    float first, second;

    public float LowPass(float input, float frequency, float q = 0.7f) => Step(input, frequency, q).low;

    /// <summary>Passes its own frequency unchanged; a higher <paramref name="q"/> passes less around it.</summary>
    public float BandPass(float input, float frequency, float q) => Step(input, frequency, q).band / q;

    (float low, float band) Step(float input, float frequency, float q)
    {
        if (frequency != tunedTo)
            (tunedTo, tangent) = (frequency, MathF.Tan(MathF.PI * frequency * Tone.step));
        var band = (first + tangent * (input - second)) / (1 + tangent * (tangent + 1 / q));
        var low = second + tangent * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, band);
    }
}
