using Engine.Physics;
using Engine.Rendering;

namespace Minigame;

/// <summary>Builds the leeward's visible wedge and its taller trigger volume from a footprint of four points.</summary>
public sealed class CuboidGenerator : Component
{
    /// <summary>The footprint as (x, z): the two front corners, then the two at the back.</summary>
    public Vector2[] vertices = [new(0.5f, 0), new(-0.5f, 0), new(1.5f, -2), new(-1.5f, -2)];

    /// <summary>How far the wedge reaches down from <see cref="yOffset"/>.</summary>
    public float height = 1;

    public float yOffset;
    public float colliderAdditionalHeight;
    public MeshRenderer meshFilter = null!;

    public Mesh? mesh { get; private set; }

    public static int[] GetAllTriangles() =>
        [0, 2, 1, 0, 3, 2, 2, 3, 4, 2, 4, 5, 1, 2, 5, 1, 5, 6, 0, 7, 4, 0, 4, 3, 5, 4, 7, 5, 7, 6, 0, 6, 7, 0, 1, 6];

    public static Vector2[] GetAllUVs() =>
        [new(1, 0), new(0, 0), new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 1), new(1, 1)];

    public Vector3[] GetAllVertices(float heightAddition)
    {
        var (top, bottom) = (yOffset + heightAddition, yOffset - height);
        Vector3 Corner(int index, float y) => new(vertices[index].X, y, vertices[index].Y);
        return
        [
            Corner(0, top), Corner(1, top), Corner(1, bottom), Corner(0, bottom),
            Corner(2, bottom), Corner(3, bottom), Corner(3, top), Corner(2, top),
        ];
    }

    public void RegenerateLeeward()
    {
        var collider = Require<MeshCollider>();
        mesh = meshFilter.mesh = Fill(meshFilter.mesh ?? new(), "ProcGen", 0);
        collider.mesh = Fill(collider.mesh ?? new(), "ProcGenColliderMesh", colliderAdditionalHeight);
    }

    Mesh Fill(Mesh target, string name, float heightAddition)
    {
        target.name = name;
        target.Set(GetAllVertices(heightAddition), GetAllTriangles(), GetAllUVs());
        return target;
    }
}
