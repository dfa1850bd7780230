namespace Playtesting;

/// <summary>The middle of a series, which a few disturbed samples do not move.</summary>
static class Medians
{
    public static double Median(this IEnumerable<double> samples) => samples.Order().ToArray() is [_, ..] sorted
        ? sorted[sorted.Length / 2]
        : throw new PlaytestException("Nothing was measured.");
}
