/*
 * Lays out the stretches lined with houses, and holds the street, cottage, lamp and bunting
 * helpers that other landscapes can share. The helpers draw their random choices from the plot's
 * chance at once and hand the plot a shape to build later. Cottages and the tower reserve room
 * through Stand, so they are placed before the trees.
 */
using Engine.Rendering;
using static Art.ModelParts;

namespace Art;

/// <summary>The stretches where people live.</summary>
static class Settlements
{
    public static void Hamlet(Plot plot)
    {
        plot.Cottage(1, 5.5f, 10);
        plot.Cottage(-1, 5.5f, 22, storeys: 2);
        plot.Cottage(1, 6, 33, storeys: 2);
        plot.Cottage(-1, 5.5f, 44);
        plot.Cottage(1, 5.5f, 53);
        plot.Bunting(17);
        plot.Bunting(39);
        plot.Onlookers(1, 20, 4);
        plot.Onlookers(-1, 32, 4);
        foreach (var side in bothSides)
        {
            plot.Fence(side, plot.landscape.isSnowy ? null : Paint.paper);
            plot.Trees(side, 3.5f, 11, 8, size: 1.4f);
            plot.Undergrowth(side, 14);
        }
        plot.Hillsides(10);
    }

    /// <summary>Where races finish: it leaves the verges free for the crowd.</summary>
    public static void Village(Plot plot)
    {
        plot.Street(-1);
        plot.Street(1);
        plot.Hillsides(10);
    }

    /// <summary>A row of houses behind lamps; the one on the right ends in the clock tower.</summary>
    public static void Street(this Plot plot, int side)
    {
        var land = plot.landscape;
        // On the right the houses stand at 7, 22 and 37 m with 2, 1 and 2 storeys; on the left at
        // 13, 28 and 43 m with 1, 2 and 1. Houses with the same index therefore differ in height.
        for (var house = 0; house < 3; house++)
            plot.Cottage(side, 7.4f, 10 + house * 15 - side * 3, storeys: 1 + (house + (side + 1) / 2) % 2);
        if (side > 0)
            plot.Stand(plot.At(side, 6, 54),
                5, mesh => mesh.ClockTower(Paint.paper, land.isSnowy ? Paint.teal : land.roofs[0]), yaw: 12);
        plot.Lamps(side);
        plot.Trees(side, 5, 11, 9);
    }

    public static void Cottage(this Plot plot, int side, float aside, float along, int storeys = 1)
    {
        var (land, chance) = (plot.landscape, plot.chance);
        var (wall, roof, trim) =
            (chance.Pick(land.walls), chance.Pick(land.roofs), chance.Pick([Paint.teal, Paint.blue, Paint.marigold]));
        // The corners of the walls lie about 3.4 m from the middle, so a radius of 3.8 covers them
        // at any yaw. The sign of the side mirrors the turn across the road.
        plot.Stand(plot.At(side, aside, along),
            3.8f, mesh => mesh.Cottage(wall, roof, trim, storeys), side * chance.Range(10f, 30f));
    }

    public static void Lamps(this Plot plot, int side)
    {
        // Lamps stand at 6, 21, 36 and 51 m. Trim reserves no room for them.
        for (var along = 6f; along < Plot.length; along += 15)
            plot.Trim(plot.At(side, 0.9f, along), Fixtures.Lamp, side > 0 ? 0 : 180);
    }

    public static void Bunting(this Plot plot, float along) =>
        plot.Stand(plot.OnRoad(along), 0, mesh => mesh.BuntingAcross(plot.halfWidth + 0.8f));

    /// <summary>Bunting between two poles, high enough for the race camera to pass beneath.</summary>
    public static void BuntingAcross(this MeshBuilder mesh, float reach)
    {
        const float height = 6.2f;
        foreach (var side in bothSides)
            mesh.Rod(new(side * reach, 0, 0), new(side * reach, height + 0.2f, 0), 0.08f, Paint.paper, sides: 3);
        mesh.Bunting(new(-reach, height, 0), new(reach, height, 0));
    }
}
