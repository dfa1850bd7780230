namespace Shell;

/// <summary>Random numbers on a bell curve.</summary>
public static class RandomFromNormalDistribution
{
    /// <summary>The share of the curve that a range covers: 60% to 99.9%.</summary>
    public enum ConfidenceLevel_e { _60, _80, _90, _95, _98, _99, _998, _999 }

    static readonly float[] confidence_to_z_score =
        [0.8416212f, 1.2815516f, 1.6448536f, 1.959964f, 2.3263479f, 2.5758293f, 3.0902323f, 3.290527f];

    /// <summary>One draw with mean 0 and deviation 1, by the polar method.</summary>
    public static float RandomFromStandardNormalDistribution()
    {
        float u, v, s;
        do
        {
            u = Chance.play.Range(-1f, 1f);
            v = Chance.play.Range(-1f, 1f);
            s = u * u + v * v;
        } while (s is 0 or >= 1);

        return MathF.Sqrt(-2 * MathF.Log(s) / s) * (Chance.play.Range(0, 2) == 0 ? u : v);
    }

    public static float Random(float mean, float std_dev) => RandomFromStandardNormalDistribution() * std_dev + mean;

    /// <summary>A draw centred between the two ends; draws that fall outside them are repeated.</summary>
    public static float RandomRange(float min, float max, ConfidenceLevel_e confidence_level_cutoff)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var mean = (min + max) * 0.5f;
        var deviation = (max - min) * 0.5f / confidence_to_z_score[(int)confidence_level_cutoff];
        float draw;
        do
            draw = Random(mean, deviation);
        while (draw < min || draw > max);
        return draw;
    }
}
