namespace Engine.Physics;

/// <summary>A cylinder with round ends; a ball when it is no higher than it is wide.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; init; }
    public float radius { get; init; } = 0.5f;

    /// <summary>From tip to tip, along <see cref="axis"/>.</summary>
    public float height { get; init; } = 2;

    public Vector3 axis { get; init; } = Vector3.UnitY;

    internal override Vector3 localCenter => center;

    internal override Vector3 FurthestPoint(Vector3 direction)
    {
        var end = axis * MathF.CopySign(MathF.Max(height / 2 - radius, 0), Vector3.Dot(axis, direction));
        var length = direction.Length();
        return center + end + (length > 0 ? direction / length * radius : Vector3.Zero);
    }
}
