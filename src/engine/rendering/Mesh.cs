using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Triangles, grouped by material slot. A triangle faces the side from which its corners run clockwise.</summary>
public sealed class Mesh(string name = "")
{
    // A landscape is hundreds of meshes, and growing a new builder for each would be most of its garbage.
    static MeshBuilder? spareBuilder;

    readonly List<MeshVertex> vertexList = [];
    readonly List<int> indexList = [];
    readonly List<int> slotEnds = [];
    Action<MeshBuilder>? recipe;
    Bounds knownBounds;

    public string name { get; set; } = name;

    /// <summary>Goes up with every change, so that copies can tell when they are stale.</summary>
    public int version { get; private set; }

    public ReadOnlySpan<MeshVertex> vertices => CollectionsMarshal.AsSpan(Built().vertexList);

    /// <summary>Three to a triangle, slot after slot.</summary>
    public ReadOnlySpan<int> indices => CollectionsMarshal.AsSpan(Built().indexList);

    public int triangleCount => indices.Length / 3;
    public int slotCount => Built().slotEnds.Count;
    public Bounds bounds => Built().knownBounds;

    /// <summary>A mesh that follows its recipe when it is first looked at: a game without a window never pays for it.</summary>
    public static Mesh From(string name, Action<MeshBuilder> recipe) => new(name) { recipe = recipe };

    /// <summary>Like <see cref="From"/>, with the builder set to <see cref="MeshBuilder.coarse"/>.</summary>
    public static Mesh CoarseFrom(string name, Action<MeshBuilder> recipe) => From(name, builder =>
    {
        builder.coarse = true;
        recipe(builder);
    });

    /// <summary>The stretch of <see cref="indices"/> that one material slot draws.</summary>
    public (int start, int count) SlotRange(int slot)
    {
        var start = slot == 0 ? 0 : Built().slotEnds[slot - 1];
        return (start, Built().slotEnds[slot] - start);
    }

    public void Clear()
    {
        recipe = null;
        vertexList.Clear();
        indexList.Clear();
        slotEnds.Clear();
        knownBounds = default;
        version++;
    }

    /// <summary>Refills the mesh with white triangles of one slot, and works out their normals and bounds.</summary>
    public void Set(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector2> uvs = default)
    {
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var first = positions[triangles[i]];
            var normal = Vector3.Cross(positions[triangles[i + 1]] - first, positions[triangles[i + 2]] - first);
            foreach (var corner in triangles.Slice(i, 3))
                normals[corner] += normal;
        }

        var corners = new MeshVertex[positions.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new MeshVertex
            {
                position = positions[i],
                color = Color.white.Pack(),
                normal = MeshVertex.PackNormal(normals[i].Normalized()),
                uv = uvs.IsEmpty ? default : uvs[i],
            };
        }
        SetVertices(corners);
        AddSlot(triangles);
    }

    internal void SetVertices(ReadOnlySpan<MeshVertex> corners)
    {
        Clear();
        vertexList.AddRange(corners);
        if (corners is [var first, ..])
            knownBounds = new Bounds(first.position, first.position);
        foreach (ref readonly var corner in corners)
            knownBounds = knownBounds.Including(corner.position);
    }

    internal void AddSlot(ReadOnlySpan<int> triangles)
    {
        indexList.AddRange(triangles);
        slotEnds.Add(indexList.Count);
    }

    Mesh Built()
    {
        if (recipe is { } pending)
        {
            recipe = null;
            var builder = Interlocked.Exchange(ref spareBuilder, null) ?? new MeshBuilder();
            pending(builder);
            builder.CopyTo(this);
            builder.Reset();
            spareBuilder = builder;
        }
        return this;
    }
}
