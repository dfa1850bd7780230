/*
 * Derives a box's measures from two corners; nothing puts them in order, so callers must keep min
 * at or below max on each axis.
 */
namespace Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) / 2;
    public Vector3 size => max - min;
    public Vector3 extents => size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(min, point), Vector3.Max(max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    public Bounds Moved(Vector3 offset) => new(min + offset, max + offset);

    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Clamp(point, min, max));

    /// <summary>The smallest axis-aligned box around this one once it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = extents;
        // Sums how far each half-axis reaches along x, y and z, ignoring sign: half extents of 1
        // turned 45 degrees about y reach 0.707 + 0.707 = 1.414 along x.
        var reach = Vector3.Abs(matrix.X.AsVector3()) * half.X
            + Vector3.Abs(matrix.Y.AsVector3()) * half.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * half.Z;
        return Around(Vector3.Transform(center, matrix), reach * 2);
    }
}
