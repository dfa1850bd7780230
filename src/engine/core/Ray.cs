namespace Engine;

/// <summary>A half-line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 PointAt(float distance) => origin + direction * distance;
}
