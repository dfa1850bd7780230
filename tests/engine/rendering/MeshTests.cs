/*
 * Checks the geometry that MeshBuilder produces and the bookkeeping of Mesh. Solids are built by
 * name from a shared table, placed away from the origin and judged by the cross products of their
 * triangles. The other tests build small meshes by hand, so that index ranges, bounds and normals
 * can be worked out on paper.
 */
using Engine.Rendering;

namespace Engine.Tests;

public sealed class MeshTests
{
    /// <summary>
    /// Each solid must surround the local origin, because the test measures outwards from there.
    /// The tube, for example, runs between two opposite points, with the origin halfway.
    /// </summary>
    static readonly Dictionary<string, Action<MeshBuilder>> solids = new()
    {
        ["box"] = mesh => mesh.Box(new(0, -1, 0), new(1, 2, 3), Color.white, underside: true),
        ["tube"] = mesh => mesh.Tube(new(-1, -2, 0.5f), new(1, 2, -0.5f), 0.5f, Color.white, endRadius: 0.3f),
        ["cone"] = mesh => mesh.Cone(new(0, -1, 0), 1, 3, Color.white),
        ["ball"] = mesh => mesh.Ball(Vector3.Zero, 1, Color.white),
        ["hull"] = mesh => mesh.Hull(6, new(-Vector3.UnitZ, 1, 2, Color.white), new(Vector3.UnitZ, 0.5f, 1, Color.white)),
    };

    [Theory]
    [InlineData("box", 1), InlineData("tube", 1), InlineData("cone", 1), InlineData("ball", 1), InlineData("hull", 1)]
    [InlineData("box", -1), InlineData("tube", -1)]
    public void A_solid_is_closed_and_faces_outwards_even_when_mirrored(string solid, int side)
    {
        var center = new Vector3(3, 4, 5);
        var mesh = Mesh.From(solid, builder =>
        {
            using var moved = builder.At(center, yaw: 40, scale: 2);
            // Mirroring alone would turn the winding of the triangles around, so side -1 checks
            // that the builder makes up for it.
            using var mirrored = builder.OnSide(side);
            solids[solid](builder);
        });

        var netArea = Vector3.Zero;
        Assert.NotEqual(0, mesh.triangleCount);
        foreach (var corners in mesh.indices.ToArray().Chunk(3))
        {
            var points = Array.ConvertAll(corners, corner => mesh.vertices[corner].position);
            var area = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
            // The cross product points to the side that the winding faces. A positive product with
            // the direction from the centre means that the triangle looks outwards.
            Assert.True(Vector3.Dot(area, points[0] - center) > 0);
            netArea += area;
        }
        // The area vectors of a closed surface cancel out, so a missing face leaves a remainder
        // even if the others face the right way.
        Assert.Equal(0, netArea.Length(), 0.001f);
    }

    [Fact]
    public void Faces_are_gathered_by_slot_and_a_placing_ends_with_its_scope()
    {
        var builder = new MeshBuilder { slot = 2 };
        using (builder.At(new(10, 0, 0)))
            builder.Face(Color.white, Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        builder.slot = 0;
        builder.Sheet(Color.white, Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        var mesh = new Mesh();
        builder.CopyTo(mesh);

        // Ranges are start and count, ordered by slot and not by time of building: the sheet's six
        // indices come first, slot 1 is empty, and the face that was built first starts at 6.
        Assert.Equal([(0, 6), (6, 0), (6, 3)], Enumerable.Range(0, mesh.slotCount).Select(mesh.SlotRange));
        Assert.Equal(new Vector3(10, 0, 0), mesh.vertices[mesh.indices[6]].position);
        // The sheet spans 0 to 1 and the moved face 10 to 11. Had the placing outlived its scope,
        // the smallest x would be 10.
        Assert.Equal(new Bounds(Vector3.Zero, new(11, 1, 0)), mesh.bounds);
    }

    [Fact]
    public void Refilling_a_mesh_replaces_it_and_tells_its_copies()
    {
        var mesh = Mesh.From("Box", solids["box"]);
        // Read before the refill, so that bounds remembered from the box would be caught below.
        _ = mesh.bounds;
        var version = mesh.version;
        mesh.Set([new(1, 0, 1), new(1, 0, 2), new(2, 0, 1)], [0, 1, 2]);

        Assert.NotEqual(version, mesh.version);
        Assert.Equal((1, new Bounds(new(1, 0, 1), new(2, 0, 2))), (mesh.triangleCount, mesh.bounds));
        // The corners come without normals. Their winding gives (0, 0, 1) × (1, 0, 0) = (0, 1, 0),
        // which is straight up.
        Assert.Equal(MeshVertex.PackNormal(Vector3.UnitY), mesh.vertices[0].normal);
    }
}
