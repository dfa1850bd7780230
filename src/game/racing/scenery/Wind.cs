using Engine.Animation;

namespace Minigame;

/// <summary>The direction, strength and gusts of the wind over a race. It moves no rider.</summary>
public sealed class Wind : Component
{
    public event Action? valueChanged;

    /// <summary>Over the ground's x and z.</summary>
    public Vector2 windDirection { get; set; } = new(1, 1);

    public float windStrength { get; set; } = 1;
    public float animationSpeed { get; set; } = 0.3f;

    /// <summary>How the curves go on after their last key.</summary>
    public CurveWrap postWrapModeMode { get; init; } = CurveWrap.PingPong;

    public List<Curve> curves { get; init; } = [];

    /// <summary>The values below are worked out at the end of the first frame.</summary>
    public bool started { get; private set; }

    public float divider { get; private set; }
    public Vector2 normalOfWind { get; private set; }
    public float windMagnitude { get; private set; }
    public float waveLength => windMagnitude * 10;

    public int CurvesCount() => curves.Count;

    public List<float> GetCurvesValues(float atTime) => curves.ConvertAll(curve => curve.Evaluate(atTime));

    public float GetCurveValue(int index, float atTime) => curves[index].Evaluate(atTime);

    public float GetFirstCurveValue(float atTime) => GetCurveValue(0, atTime);

    /// <summary>
    /// The target's place on the ground, moved downwind by how far downwind it lies; in still air, the place itself.
    /// </summary>
    public Vector2 GetWindOrigin(Vector3 target)
    {
        var ground = new Vector2(target.X, target.Z);
        if (divider == 0)
            return ground;
        var downwind = windDirection * (Vector2.Dot(ground, windDirection) / divider);
        if (Vector2.Dot(downwind, windDirection) < 0)
            downwind += MathF.Ceiling(downwind.Length() / windMagnitude) * windDirection;
        return ground + downwind;
    }

    protected override void OnCreate()
    {
        foreach (var curve in curves)
            curve.wrap = postWrapModeMode;
    }

    protected override void OnStart() => StartRoutine(MeasureAtEndOfFrame());

    IEnumerator<Wait> MeasureAtEndOfFrame()
    {
        yield return Wait.endOfFrame;
        started = true;
        divider = windDirection.LengthSquared();
        normalOfWind = new Vector2(windDirection.Y, -windDirection.X);
        windMagnitude = windDirection.Length();
        valueChanged?.Invoke();
    }
}
