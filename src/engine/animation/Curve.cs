namespace Engine.Animation;

/// <summary>How a curve goes on after its last key.</summary>
public enum CurveWrap { Clamp, Loop, PingPong }

/// <summary>One point of a curve.</summary>
public readonly record struct CurveKey(float time, float value)
{
    public static implicit operator CurveKey((float time, float value) key) => new(key.time, key.value);
}

/// <summary>A value over time that runs through its keys and never swings beyond them.</summary>
public sealed class Curve
{
    readonly CurveKey[] points;
    readonly float[]? slopes;

    /// <summary>A smooth curve that leaves its first key and reaches its last at rest. Keys come in order of time.</summary>
    public Curve(params CurveKey[] keys) : this(keys, smooth: true) { }

    Curve(CurveKey[] keys, bool smooth)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].time <= keys[i - 1].time)
                throw new ArgumentException($"The key at {keys[i].time} is not later than the one before it.", nameof(keys));
        }
        points = keys;
        slopes = smooth ? [.. keys.Select((_, index) => SlopeAt(index))] : null;
    }

    public CurveWrap wrap { get; set; }

    public IReadOnlyList<CurveKey> keys => points;

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params CurveKey[] keys) => new(keys, smooth: false);

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (points.Length == 0)
            return 0;
        var (first, last) = (points[0], points[^1]);
        if (points.Length == 1 || time <= first.time)
            return first.value;
        if (time > last.time && wrap != CurveWrap.Clamp)
        {
            var (elapsed, length) = (time - first.time, last.time - first.time);
            time = first.time + (wrap == CurveWrap.Loop ? Maths.Repeat(elapsed, length) : Maths.PingPong(elapsed, length));
        }
        if (time >= last.time)
            return last.value;

        var next = 1;
        while (points[next].time <= time)
            next++;
        return Between(next - 1, next, time);
    }

    float Between(int from, int to, float time)
    {
        var span = points[to].time - points[from].time;
        var rise = points[to].value - points[from].value;
        var t = (time - points[from].time) / span;
        if (slopes is null)
            return points[from].value + rise * t;
        var rest = 1 - t;
        return points[from].value + rise * t * t * (3 - 2 * t) + span * t * rest * (slopes[from] * rest - slopes[to] * t);
    }

    // The harmonic mean of the two sides' slopes, flat at peaks and dips, keeps a cubic from overshooting.
    float SlopeAt(int index)
    {
        if (index == 0 || index == points.Length - 1)
            return 0;
        var (before, after) = (SlopeAfter(index - 1), SlopeAfter(index));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    float SlopeAfter(int index) =>
        (points[index + 1].value - points[index].value) / (points[index + 1].time - points[index].time);
}
