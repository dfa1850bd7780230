/*
 * Offers extension methods that stretches call to dress a Plot with scattered or evenly spaced
 * things. Scattered ones take their places from plot.Spots, spaced ones from plot.At. Shapes are
 * passed on as callbacks that Land has built later, so colours, sizes and seeds are drawn from
 * plot.chance beforehand and captured. Stand is given a radius for the ground a thing takes up,
 * while Trim is not.
 */
using Engine.Rendering;

namespace Art;

/// <summary>What many stretches have in common: trees, flowers, fences and onlookers.</summary>
static class Planting
{
    /// <summary>
    /// For landscapes where firs are few and the foliage may have autumn colours.
    /// </summary>
    static readonly Color evergreen = Color.Hex(0x3C8A5E);

    /// <summary>Scatters the landscape's own kinds of tree over one side.</summary>
    public static void Trees(this Plot plot, int side, float nearest, float farthest, int count, float size = 1.7f)
    {
        var (land, chance) = (plot.landscape, plot.chance);
        foreach (var spot in plot.Spots(side, nearest, farthest, count, radius: 0.8f))
        {
            // With a fir share of 0.6, about six trees in ten become firs. By the sea, a second
            // draw makes about half of the others poplars.
            var (color, isFir) = (chance.Pick(land.foliage), chance.Value() <= land.firs);
            Action<MeshBuilder> tree =
                isFir ? mesh => mesh.Pine(land.firs < 0.5f ? evergreen : color, land.isSnowy)
                : land.hasSea && chance.Value() < 0.5f ? mesh => mesh.Poplar(color)
                : mesh => mesh.RoundTree(color);
            // The size varies by a quarter either way, so the default of 1.7 gives 1.275 to 2.125,
            // while the radius stays 0.8 whatever the size.
            plot.Stand(spot, 0.8f, tree, chance.Range(0f, 360f), size * chance.Range(0.75f, 1.25f));
        }
    }

    /// <summary>Trees on the slopes of both sides, or of the one that is not sea.</summary>
    public static void Hillsides(this Plot plot, int count)
    {
        if (!plot.landscape.hasSea)
            plot.Trees(-1, 13, 48, count, size: 2);
        // The count is for one side, so inland a count of 20 asks for 40 trees in all.
        plot.Trees(1, 13, 48, count, size: 2);
    }

    /// <summary>Flowers, tufts, bushes and stones beside the road, as far as the landscape has them.</summary>
    public static void Undergrowth(this Plot plot, int side, int count = 22)
    {
        var (land, chance) = (plot.landscape, plot.chance);
        var leaves = land.hills.Shade(0.88f);
        // Snow halves the count, rounding down: 22 becomes 11.
        foreach (var spot in plot.Spots(side, 1.35f, 5, land.isSnowy ? count / 2 : count, radius: 0))
        {
            var (roll, seed, size) = (chance.Value(), plot.Seed(), chance.Range(0.8f, 1.4f));
            var color = land.blossoms.Length > 0 ? chance.Pick(land.blossoms) : land.ground;
            var foliage = land.isSnowy ? Paint.snow : chance.Pick(land.foliage);
            // Without snow, the roll gives about 12% rocks, 10% bushes, 28% tufts and 50% flowers.
            // In snow, whatever is not a rock becomes a bush, so the last two arms are not
            // reached.
            Action<MeshBuilder> shape = roll switch
            {
                < 0.12f => mesh => mesh.Rock(new Chance(seed), land.rock.Shade(1.15f), land.isSnowy ? Paint.snow : null),
                _ when roll < 0.22f || land.isSnowy => mesh => mesh.Bush(foliage),
                < 0.5f => mesh => mesh.Tuft(leaves),
                _ => mesh => mesh.Flowers(color, leaves),
            };
            plot.Trim(spot, shape, chance.Range(-30f, 30f), size);
        }
    }

    /// <summary>
    /// Without a paint, posts and rails get two wood colours; with one, the posts are a slightly
    /// darker shade of it.
    /// </summary>
    public static void Fence(this Plot plot, int side, Color? paint = null, float from = 0, float to = Plot.length)
    {
        const float span = 2.5f;
        var (post, rail) = (paint?.Shade(0.94f) ?? Paint.wood, paint ?? Paint.paleWood);
        // Panels are 2.5 long and the last is not cut short, so the distance between from and to
        // should be a multiple of that, as with 0 to 17.5, which takes seven panels.
        for (var along = from; along < to; along += span)
            plot.Trim(plot.At(side, 1.1f, along), mesh => mesh.Fence(Vector3.Zero, Vector3.UnitZ * span, post, rail));
        // A panel of no length adds the post that closes the fence at its far end.
        plot.Trim(plot.At(side, 1.1f, to), mesh => mesh.Fence(Vector3.Zero, Vector3.Zero, post, rail));
    }

    /// <summary>Marker posts; in the snow, poles that stand clear of the drifts.</summary>
    public static void Posts(this Plot plot, int side)
    {
        var (height, radius) = plot.landscape.isSnowy ? (1.9f, 0.07f) : (0.85f, 0.11f);
        // Starting half a step in keeps the spacing of 5 across the seam between two plots, as
        // long as their length is a multiple of 5.
        for (var along = 2.5f; along < Plot.length; along += 5)
            plot.Trim(plot.At(side, 0.85f, along), mesh => mesh.MarkerPost(Paint.coral, height, radius));
    }

    /// <summary>A few people who have come out to watch, and what they have chalked on the road.</summary>
    public static void Onlookers(this Plot plot, int side, float along, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var seed = plot.Seed();
            var spot = plot.At(side, plot.chance.Range(1.6f, 2.3f), along + i * 1.1f);
            plot.Trim(spot, mesh => mesh.Spectator(seed), side * 40, plot.chance.Range(0.85f, 1.1f));
            // Trim takes no radius, so the ground is claimed here. Call this method before
            // scattering trees or animals, or they may land among the people.
            plot.KeepClear(spot, 0.8f);
        }

        var chalk = Color.Lerp(plot.landscape.road, plot.chance.Pick(Paint.festive), 0.55f);
        for (var i = 0; i < 2; i++)
        {
            // The words lie 6 and 2 before the first onlooker, so riders meet them first. On a
            // road with a half width of 4.5, they are 2.79 off the middle, toward the people.
            plot.Paint(plot.OnRoad(along - 6 + i * 4, side * plot.halfWidth * 0.62f), mesh =>
            {
                // The turn lays the upright word flat on the road, and the stretch of 2.2 then
                // runs along it, which helps it read from a rider's low view.
                using var _ = mesh.At(Vector3.Zero, Rotation.Euler(90, 0, 0), new Vector3(0.95f, 2.2f, 1));
                mesh.Word("GO", chalk);
            });
        }
    }

    /// <summary>A band of colour along the road, between two distances aside that may change along the way.</summary>
    public static void Ribbon(
        this Plot plot, int side, Color color, float from, float to, Func<float, (float inner, float outer)> edges, int coat = 0)
    {
        for (var along = from; along < to; along += Terrain.rowLength)
        {
            // Each strip ends at the edges where the next begins, so a changing outline has no
            // steps. The slight change of shade tells the strips apart.
            var (near, far, shade) =
                (edges(along), edges(along + Terrain.rowLength), color.Shade(plot.chance.Range(0.98f, 1.02f)));
            // Corners are relative to the road's edge, and side mirrors them, so callers give
            // positive distances for either side. The last strip keeps its full length even if
            // that passes the end.
            plot.Paint(plot.At(side, 0, along), mesh => mesh.Floor(shade,
                new(side * near.inner, 0, 0), new(side * near.outer, 0, 0),
                new(side * far.outer, 0, Terrain.rowLength), new(side * far.inner, 0, Terrain.rowLength)), coat);
        }
    }

    public static void Boats(this Plot plot, float nearest, float farthest, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (hull, jib) =
                (plot.chance.Pick([Paint.coral, Paint.blue, Paint.paper]), plot.chance.Pick([Paint.marigold, Paint.coral]));
            // Each boat has its own lane, so that they spread out over the water: from 8 to 24
            // with three boats, the lanes lie at about 9.6, 14.9 and 20.3 aside.
            var spot = plot.At(-1, Maths.Lerp(nearest, farthest, (i + 0.3f) / count), plot.chance.Range(18f, 44f));
            plot.Stand(spot, 1, mesh => mesh.Sailboat(hull, jib), plot.chance.Range(50f, 120f), 1.6f);
        }
    }
}
