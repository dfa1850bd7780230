/*
 * Gives the collision tests a box's furthest corner, by copying the direction's signs onto half of
 * its size.
 */
namespace Engine.Physics;

/// <summary>A box along its entity's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; init; }
    public Vector3 size { get; init; } = Vector3.One;

    internal override Vector3 localCenter => center;

    internal override Vector3 FurthestPoint(Vector3 direction) => center + Vector3.CopySign(size / 2, direction);
}
