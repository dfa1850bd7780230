/*
 * Puts the camp's plants, animals and small furniture into one mesh, and the larger ones into a
 * coarse mesh for shadows. Places are given as points of the camp's picture, which CampPlan.Ground
 * turns into points on the ground. One recipe serves both meshes: trees and parasols come first,
 * then it returns early if the mesh is coarse.
 */
using Engine.Rendering;
using static Art.CampPlan;

namespace Art;

/// <summary>The trees, flowers and furniture that stand between the camp's buildings.</summary>
static class CampGarden
{
    static readonly Color needles = Color.Hex(0x2F9A62), leaves = Color.Hex(0x5DBB4E);

    public static readonly Mesh whole = Mesh.From("Garden", Add), shadow = Mesh.CoarseFrom("Garden", Add);

    static void Add(MeshBuilder mesh)
    {
        // Each entry is a picture x, a picture y and a scale. Some y values lie beyond the
        // picture's 1920, for taller windows that show more of the wood.
        Plant(mesh, () => mesh.Pine(needles),
        [
            (35, 735, 1.2f), (95, 675, 0.95f), (318, 690, 1), (372, 650, 0.8f), (790, 655, 0.8f), (850, 705, 1),
            (1025, 725, 1.2f), (1055, 900, 1.1f), (8, 1010, 0.85f), (868, 1285, 0.65f), (222, 1240, 0.65f), (25, 1660, 1.15f),
            (1058, 1660, 1.15f), (960, 1775, 1), (235, 1815, 0.85f), (40, 1900, 1.2f), (1030, 1930, 1.25f), (700, 2010, 1),
            (330, 2060, 1.1f), (110, 2120, 1.2f), (930, 2130, 1.2f), (540, 2190, 1),
        ]);
        Plant(mesh, () => mesh.RoundTree(leaves),
        [
            (55, 890, 1), (945, 765, 1.1f), (990, 955, 0.7f), (120, 1765, 1), (840, 1830, 0.8f), (190, 1985, 1),
            (850, 2040, 0.95f),
        ]);
        Plant(mesh, () => mesh.Parasol(Paint.teal), [(432, 1505, 0.72f)]);
        Plant(mesh, () => mesh.Parasol(Paint.coral), [(228, 1435, 0.6f)]);
        if (mesh.coarse)
            return;

        // The rocks draw from this first and the flower beds after them, so adding a rock or
        // changing their order changes the flowers too.
        var chance = new Chance(3);
        Plant(mesh, () => mesh.Bush(leaves.Shade(0.92f)),
        [
            (410, 765, 1.2f), (690, 780, 1.1f), (118, 800, 1), (600, 1040, 1), (470, 1020, 0.9f), (345, 1725, 1.1f),
            (470, 1900, 1.3f),
        ]);
        Plant(mesh, () => mesh.Rock(chance, Paint.stone),
            [(462, 1385, 0.8f), (850, 1365, 0.9f), (790, 1505, 0.7f), (800, 1725, 1), (690, 1870, 1.4f)]);
        ReadOnlySpan<(float x, float y)> beds =
        [
            (480, 1150), (600, 1160), (330, 1255), (770, 1275), (560, 1700), (270, 1680), (850, 1670), (790, 860),
            (440, 858), (640, 990), (530, 1530), (400, 1830), (720, 1890), (520, 2010),
        ];
        foreach (var (x, y) in beds)
        {
            var petals = chance.Pick([Paint.paper, Paint.marigold, Paint.pink]);
            for (var i = 0; i < 4; i++)
            {
                // Heads scatter less in y than in x because the slanted view flattens the ground,
                // so a bed comes out roughly round.
                var head = Ground(x + chance.Range(-26f, 26f), y + chance.Range(-14f, 14f)) + Vector3.UnitY * 0.1f;
                mesh.Disc(head, new Vector2(0.14f), petals, sides: 5);
            }
        }

        // The jetty starts where a path in CampGrounds ends, at (580, 1310), so move the two
        // together.
        using (mesh.At(Ground(578, 1305), yaw: 168, scale: 0.72f))
            mesh.Jetty(6);
        AddBunting(mesh, Ground(712, 750), Ground(806, 782));
        AddBunting(mesh, Ground(318, 772), Ground(428, 735));
        Plant(mesh, mesh.Sheep, [(352, 842, 1), (392, 822, 0.7f), (735, 842, 1), (560, 1930, 1.1f), (615, 1960, 0.8f)]);

        var fans = 0;
        foreach (var x in (ReadOnlySpan<float>)[440, 482, 640, 684, 726])
        {
            // Every second fan stands 10 units lower in the picture, and the turn varies with x:
            // 210 degrees at 440, but 149 at 684. The count rises only afterwards, so Spectator
            // gets 1 to 5.
            using var _ = mesh.At(Ground(x, 1708 + fans % 2 * 10), yaw: 180 + (560 - x) / 4, scale: 1.05f);
            mesh.Spectator(++fans);
        }
    }

    static void AddBunting(MeshBuilder mesh, Vector3 from, Vector3 to)
    {
        const float height = 2.6f;
        mesh.Rod(from, from + Vector3.UnitY * height, 0.07f, Paint.paper, sides: 3);
        mesh.Rod(to, to + Vector3.UnitY * height, 0.07f, Paint.paper, sides: 3);
        mesh.Bunting(from + Vector3.UnitY * height, to + Vector3.UnitY * height, sag: 0.45f);
    }

    static void Plant(MeshBuilder mesh, Action add, ReadOnlySpan<(float x, float y, float scale)> places)
    {
        foreach (var (x, y, scale) in places)
        {
            // The turn comes from the place itself, so plants differ without any chance: (35, 735)
            // gives 770 degrees, the same as 50. The frame is undone after each plant.
            using var _ = mesh.At(Ground(x, y), yaw: x + y, scale);
            add();
        }
    }
}
