using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A collider's shape, moved, turned and stretched into some space, with the geometric tests on it.</summary>
readonly struct Volume(Collider collider, Matrix4x4 placement) : ISupportMappable
{
    public Bounds bounds => new(
        new(FurthestPoint(-Vector3.UnitX).X, FurthestPoint(-Vector3.UnitY).Y, FurthestPoint(-Vector3.UnitZ).Z),
        new(FurthestPoint(Vector3.UnitX).X, FurthestPoint(Vector3.UnitY).Y, FurthestPoint(Vector3.UnitZ).Z));

    public bool Overlaps(in Volume other) => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    /// <summary>The share of its way at which another volume, now at the end of that way, first touched this one.</summary>
    public float? FirstTouchedBy(in Volume other, Vector3 way) =>
        NarrowPhase.Sweep(this, other, JQuaternion.Identity, -way, way, out _, out _, out _, out var share) && share <= 1
            ? share
            : null;

    public bool IsHitBy(Ray ray, out float distance) => NarrowPhase.RayCast(this, ray.origin, ray.direction, out distance, out _);

    public void SupportMap(in JVector direction, out JVector result) => result = FurthestPoint(direction);

    public void GetCenter(out JVector point) => point = Vector3.Transform(collider.localCenter, placement);

    Vector3 FurthestPoint(Vector3 direction) =>
        Vector3.Transform(collider.FurthestPoint(Vector3.TransformNormal(direction, Matrix4x4.Transpose(placement))), placement);
}
