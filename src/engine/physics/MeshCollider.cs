using Engine.Rendering;

namespace Engine.Physics;

/// <summary>The convex hull of a mesh. Every test walks all its corners, so the mesh should be a coarse one.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? mesh { get; set; }

    internal override Vector3 localCenter
    {
        get
        {
            var sum = Vector3.Zero;
            foreach (ref readonly var corner in corners)
                sum += corner.position;
            return sum / Math.Max(corners.Length, 1);
        }
    }

    ReadOnlySpan<MeshVertex> corners => mesh is null ? [] : mesh.vertices;

    internal override Vector3 FurthestPoint(Vector3 direction)
    {
        var (furthest, furthestReach) = (Vector3.Zero, float.MinValue);
        foreach (ref readonly var corner in corners)
        {
            var reach = Vector3.Dot(corner.position, direction);
            if (reach > furthestReach)
                (furthest, furthestReach) = (corner.position, reach);
        }
        return furthest;
    }
}
