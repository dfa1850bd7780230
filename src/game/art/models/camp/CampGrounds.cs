/*
 * Makes three meshes: the meadow with its lake and paths, the road, and the mountains. The flat
 * pieces are sheets stacked in thin levels, with the grass at 0 and the road's surface on top, so
 * that overlapping ones don't share a plane. Strip lays both paths and road along a line of
 * points, and CampPlan turns picture points into ground.
 */
using Engine.Rendering;
using static Art.CampPlan;

namespace Art;

/// <summary>All that lies flat in the camp, and the mountains behind it.</summary>
static class CampGrounds
{
    /// <summary>
    /// One level is 0.01. Lake and paths use levels 1 to 4, the road 2 to 4, and the chequers lie
    /// at roadHeight itself, which is level 5.
    /// </summary>
    const float layer = roadHeight / 5;

    static readonly Color grass = Color.Hex(0x8FD05A), asphalt = Color.Hex(0x6B7590), deepWater = Color.Hex(0x2CA9D2);
    static readonly Color rock = Color.Hex(0x8C9FC8), hill = Color.Hex(0x6DBE62);

    public static readonly Mesh meadow = Mesh.From("Meadow", mesh =>
    {
        AddLake(mesh);
        AddPaths(mesh);
        AddGrass(mesh);
    });

    public static readonly Mesh road = Mesh.From("Road", AddRoad);
    public static readonly Mesh mountains = Mesh.From("Mountains", AddMountains);

    static void AddGrass(MeshBuilder mesh)
    {
        // It reaches past the picture's sides, because the near ground comes into view while the screen slides.
        const int columns = 14, rows = 20;
        // The far edge lies at picture height 540, where the peaks stand, so moving either can
        // uncover the end of the grass.
        var (near, far, chance) = (new Vector3(-23, 0, -42), Ground(0, 540) with { X = 23 }, new Chance(4));
        // Both corners have a height of 0, so the divisor's middle part must not be 0, or the
        // heights would become NaN.
        var cell = (far - near) / new Vector3(columns, 1, rows);
        var corners = new Vector3[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        {
            // A corner moves by at most 0.3 of a cell, so neighbours keep at least 0.4 between
            // them and don't cross. Triangles share these stored corners, which leaves no gaps.
            for (var z = 0; z <= rows; z++)
                corners[x, z] = near + cell * new Vector3(x + chance.Range(-0.3f, 0.3f), 0, z + chance.Range(-0.3f, 0.3f));
        }

        for (var x = 0; x < columns; x++)
        {
            for (var z = 0; z < rows; z++)
            {
                mesh.Floor(grass.Shade(chance.Range(0.965f, 1.02f)), corners[x, z], corners[x + 1, z], corners[x, z + 1]);
                mesh.Floor(grass.Shade(chance.Range(0.965f, 1.02f)), corners[x + 1, z], corners[x + 1, z + 1], corners[x, z + 1]);
            }
        }
    }

    static void AddLake(MeshBuilder mesh)
    {
        var chance = new Chance(9);
        // One factor per spoke serves all four rings, which keeps their shores in step. ToArray
        // matters: a lazy sequence would draw new factors for each ring.
        var bays = Enumerable.Range(0, 15).Select(_ => chance.Range(0.93f, 1.06f)).ToArray();
        Ring(0.45f, 4, deepWater);
        Ring(0.78f, 3, Paint.water);
        Ring(1, 2, Paint.shallows);
        // The beach has the paths' colour and level, so a path that runs into it shows no seam.
        Ring(1.12f, 1, Paint.sand);

        void Ring(float reach, int level, Color color) => mesh.Floor(color,
            [.. bays.Select((bay, i) => Lake((float)i / bays.Length, reach * bay) + Vector3.UnitY * (level * layer))]);
    }

    static void AddPaths(MeshBuilder mesh)
    {
        Path(0.85f, Ground(520, 745), Ground(522, 830), Ground(535, 900));
        Path(0.45f, Ground(188, 790), Ground(215, 870), Ground(262, 950));
        Path(0.55f, Ground(540, 930), Ground(536, 1100), Ground(545, 1245), Ground(580, 1310));
        Path(0.5f, Ground(378, 1160), Ground(410, 1225), Ground(545, 1248), Ground(675, 1232), Ground(705, 1170));
        Path(0.45f, Ground(500, 1242), Ground(440, 1320), Ground(415, 1420), Ground(335, 1450));

        void Path(float halfWidth, params Vector3[] points) =>
            Strip(mesh, points, -halfWidth, halfWidth, 1, Paint.sand, closed: false);
    }

    static void AddRoad(MeshBuilder mesh)
    {
        const int checks = 6;
        // Point 72 of 96 is three quarters of the way round, the loop's lowest point in the
        // picture. Its two neighbours give the direction of the road.
        using (mesh.At(loop[72] + Vector3.UnitY * roadHeight, Rotation.Looking(loop[73] - loop[71])))
        {
            for (var i = 0; i < 2 * checks; i++)
            {
                var side = 2 * roadHalfWidth / checks;
                var corner = new Vector3(i % checks * side - roadHalfWidth, 0, i / checks * side);
                var (across, along) = (Vector3.UnitX * side, Vector3.UnitZ * side);
                // Adding the row number shifts the second row by one: square 0 is white, and
                // square 6 behind it is ink.
                mesh.Floor((i + i / checks) % 2 == 0 ? Color.white : Paint.ink,
                    corner, corner + across, corner + across + along, corner + along);
            }
        }

        // Every second stretch gets a dash. The loop needs an even number of points, or the last
        // slice would run past its end.
        for (var i = 0; i < loop.Length; i += 2)
            Strip(mesh, loop[i..(i + 2)], -0.07f, 0.07f, 4, Paint.paper, closed: false);
        Strip(mesh, loop, -roadHalfWidth, roadHalfWidth, 3, asphalt, closed: true);
        // Lies one level below the asphalt and is 0.28 wider on each side, so only a verge shows.
        Strip(mesh, loop, -roadHalfWidth - 0.28f, roadHalfWidth + 0.28f, 2, Paint.sand, closed: true);
    }

    /// <summary>
    /// Lays one four-cornered piece per stretch, and one more from last to first if closed. The
    /// offsets run from left (negative) to right of the line's direction.
    /// </summary>
    static void Strip(MeshBuilder mesh, Vector3[] line, float left, float right, int level, Color color, bool closed)
    {
        for (var i = 0; i < (closed ? line.Length : line.Length - 1); i++)
            mesh.Floor(color, Edge(i, left), Edge(i, right), Edge(i + 1, right), Edge(i + 1, left));

        // Pushes a point sideways, square to the line between its neighbours. Adjoining pieces get
        // the same edge, so bends have no cracks.
        Vector3 Edge(int i, float offset) =>
            Point(i) + Vector3.Cross(Vector3.UnitY, Point(i + 1) - Point(i - 1)).Normalized() * offset
                + Vector3.UnitY * (level * layer);

        // A closed line wraps, with the length added first because -1 % 96 is -1 in C#. An open
        // one repeats its end point, so its end follows the last stretch.
        Vector3 Point(int i) => line[closed ? (i + line.Length) % line.Length : Math.Clamp(i, 0, line.Length - 1)];
    }

    static void AddMountains(MeshBuilder mesh)
    {
        var chance = new Chance(12);
        ReadOnlySpan<(float x, float y, float radius, float height)> hills =
            [(-10, 620, 6, 3), (250, 590, 5, 2.6f), (540, 575, 6, 2.2f), (830, 600, 5, 2.8f), (1090, 630, 5.5f, 3.2f)];
        foreach (var (x, y, radius, height) in hills)
        {
            using var _ = mesh.At(Ground(x, y));
            mesh.Hill(chance, radius, height, hill);
        }

        // The peaks sit higher in the picture than the hills, so they stand farther off and the
        // hills cover their feet.
        ReadOnlySpan<(float x, float y, float radius, float height)> peaks =
            [(60, 540, 7, 9), (335, 525, 7.5f, 11), (625, 535, 6, 7.5f), (885, 525, 7, 9.5f), (1110, 550, 6, 7)];
        foreach (var (x, y, radius, height) in peaks)
        {
            using var _ = mesh.At(Ground(x, y));
            mesh.Mountain(chance, radius, height, rock, Paint.snow);
        }
    }
}
