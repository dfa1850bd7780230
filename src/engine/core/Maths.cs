namespace Engine;

/// <summary>Interpolation and angles. Angles are degrees throughout the engine.</summary>
public static class Maths
{
    public const float degreesToRadians = MathF.PI / 180;
    public const float radiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, bounds that cross are no error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>Where the value lies between the two ends, held to 0..1; 0 when the ends coincide.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(1, target - current) * maxStep;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(current, target);
        return distance <= maxStep || distance == 0 ? target : current + (target - current) / distance * maxStep;
    }

    /// <summary>Rounds to the nearest whole number, halves to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>Wraps the value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>Follows a target like a critically damped spring that arrives in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / MathF.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = current - target;
        var drive = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * drive) * decay;
        return target + (offset + drive) * decay;
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(vector);

    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(vector);
}
