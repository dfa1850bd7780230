using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Collects flat-shaded faces into a mesh. <see cref="MeshShapes"/> adds boxes, tubes and balls.</summary>
public sealed class MeshBuilder
{
    readonly List<MeshVertex> vertices = [];
    readonly List<List<int>> slots = [];
    Matrix4x4 placing = Matrix4x4.Identity;
    bool mirrored;

    /// <summary>The material slot of the faces that follow; their colours multiply the material's.</summary>
    public int slot { get; set; }

    /// <summary>The bone that carries the faces that follow, which are given in that bone's own space.</summary>
    public int bone { get; set; }

    /// <summary>Tells shapes that they will be seen from afar or as a shadow only, and may leave their detail out.</summary>
    public bool coarse { get; set; }

    /// <summary>Until the result is disposed, shapes are scaled, turned and then moved here. Placings nest.</summary>
    public Placing At(Vector3 position, float yaw = 0, float scale = 1) =>
        At(position, Rotation.Euler(0, yaw, 0), new Vector3(scale));

    /// <summary>A negative scale mirrors the shapes; they still face outwards.</summary>
    public Placing At(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var outer = new Placing(this, placing);
        Place(Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position)
            * placing);
        return outer;
    }

    /// <summary>Mirrors left and right when <paramref name="side"/> is -1.</summary>
    public Placing OnSide(int side) => At(Vector3.Zero, Quaternion.Identity, new Vector3(side, 1, 1));

    /// <summary>A convex face, seen from the side where its corners run clockwise.</summary>
    public void Face(Color color, params ReadOnlySpan<Vector3> corners) => Add(color, corners, glow: 0, reversed: false);

    /// <summary>A convex face turned towards <paramref name="outward"/>, whichever way its corners run.</summary>
    public void Facing(Vector3 outward, Color color, params ReadOnlySpan<Vector3> corners) =>
        Add(color, corners, glow: 0, reversed: Vector3.Dot(NormalOf(corners), outward) < 0);

    /// <summary>A convex face seen from above, whichever way its corners run.</summary>
    public void Floor(Color color, params ReadOnlySpan<Vector3> corners) => Facing(Vector3.UnitY, color, corners);

    /// <summary>A face that is seen from both sides, such as a sail.</summary>
    public void Sheet(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Add(color, corners, glow: 0, reversed: false);
        Add(color, corners, glow: 0, reversed: true);
    }

    /// <summary>A face that is seen from both sides and keeps its colour in any light, such as a flag or a lamp.</summary>
    public void Bright(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Add(color, corners, glow: 1, reversed: false);
        Add(color, corners, glow: 1, reversed: true);
    }

    public void CopyTo(Mesh mesh)
    {
        mesh.SetVertices(CollectionsMarshal.AsSpan(vertices));
        foreach (var triangles in slots)
            mesh.AddSlot(CollectionsMarshal.AsSpan(triangles));
    }

    /// <summary>Forgets the faces but keeps their room, so that a mesh can be rebuilt every frame without garbage.</summary>
    public void Clear()
    {
        vertices.Clear();
        foreach (var triangles in slots)
            triangles.Clear();
    }

    /// <summary>Makes it as good as new for another mesh.</summary>
    internal void Reset()
    {
        vertices.Clear();
        slots.Clear();
        (slot, bone, coarse) = (0, 0, false);
        Place(Matrix4x4.Identity);
    }

    void Place(in Matrix4x4 matrix)
    {
        placing = matrix;
        mirrored = matrix.GetDeterminant() < 0;
    }

    void Add(Color color, ReadOnlySpan<Vector3> corners, float glow, bool reversed)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
            placed[i] = Vector3.Transform(corners[i], placing);
        if (reversed != mirrored)
            placed.Reverse();

        var area = NormalOf(placed);
        if (area == Vector3.Zero)
            return;
        var normal = MeshVertex.PackNormal(Vector3.Normalize(area), glow);
        var vertex = new MeshVertex { color = color.Pack(), normal = normal, bone = bone };
        var first = vertices.Count;
        foreach (var position in placed)
            vertices.Add(vertex with { position = position });

        while (slots.Count <= slot)
            slots.Add([]);
        for (var i = 2; i < placed.Length; i++)
            slots[slot].AddRange(first, first + i - 1, first + i);
    }

    static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    /// <summary>Puts the builder back where it was.</summary>
    public readonly struct Placing(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.Place(outer);
    }
}
