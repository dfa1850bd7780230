/*
 * Lays out the stretches of a coast road, one public method for each kind, by filling a plot with
 * shapes. The shapes are lambdas that run only when Plot.Add builds a mesh, while places, colours
 * and seeds are drawn beforehand from the plot's one chance, so an extra draw changes whatever is
 * drawn after it. Stand does not check for room but Spots does, so things go up before the random
 * ones that have to avoid them.
 */
using Engine.Rendering;

namespace Art;

/// <summary>The stretches of a road that has the sea on its left.</summary>
static class Seaside
{
    static readonly Color[] beachColors = [Paint.coral, Paint.teal, Paint.marigold, Paint.pink, Paint.blue];

    public static void Beach(Plot plot)
    {
        plot.Onlookers(-1, 40, 3);
        // Spots is lazy, so each parasol has reserved its place before the next spot is tested,
        // which keeps their middles at least 1.3 + 1.3 = 2.6 m apart. Collecting the spots first
        // would let them overlap.
        foreach (var spot in plot.Spots(-1, 2.2f, 4, 8, radius: 1.3f))
        {
            var (shade, towel) = (plot.chance.Pick(beachColors), plot.chance.Pick(beachColors));
            plot.Stand(spot, 1.3f, mesh => mesh.Parasol(shade));
            plot.Paint(spot,
                mesh => mesh.Floor(towel, new(-1, 0, -2), new(-0.9f, 0, -0.8f), new(0.9f, 0, -0.9f), new(0.8f, 0, -2.1f)));
        }
        for (var hut = 0; hut < 6; hut++)
        {
            var color = beachColors[hut % beachColors.Length];
            plot.Stand(plot.At(1, 3.4f, 14 + hut * 5), 2, mesh => mesh.BeachHut(color), yaw: 45);
        }
        plot.Posts(-1);
        plot.Palms(1, 2, 9, 8);
        plot.Undergrowth(1);
        plot.Boats(12, 36, 2);
        plot.Surf();
        plot.Hillsides(12);
    }

    public static void Promenade(Plot plot)
    {
        plot.Cottage(1, 7, 16, storeys: 2);
        plot.Cottage(1, 6.5f, 44);
        plot.Onlookers(1, 26, 4);
        foreach (var side in ModelParts.bothSides)
        {
            // The rows are staggered: the left one starts at 2.5 m and the right one at 7.5 m,
            // both with steps of 12 m.
            for (var along = 5f + side * 2.5f; along < Plot.length; along += 12)
                plot.Palm(plot.At(side, 2, along), yaw: side < 0 ? 0 : 180);
        }
        plot.Fence(-1, Paint.paper);
        plot.Undergrowth(1, 28);
        plot.Trees(1, 5, 11, 6, size: 1.4f);
        plot.Boats(14, 40, 1);
        plot.Surf();
        plot.Hillsides(12);
    }

    public static void Cliffs(Plot plot)
    {
        plot.Crags(1, plot.landscape.hills);
        plot.Fence(-1);
        plot.Posts(1);
        plot.SeaStacks(4);
        plot.Surf();
        plot.Hillsides(10);
    }

    public static void RockGate(Plot plot)
    {
        const float along = 44;
        // The seed is drawn once, and each run of the shape makes a new Chance from it, so that
        // the rocks come out the same however often they are built.
        var (land, seed, reach) = (plot.landscape, plot.Seed(), plot.halfWidth + 4.2f);
        // At x 0, Plot.Add counts the gate as part of the right side, so it is not built twice
        // when the sides are built separately.
        plot.Stand(plot.OnRoad(along), 0, mesh =>
        {
            var chance = new Chance(seed);
            foreach (var side in ModelParts.bothSides)
            {
                using var _ = mesh.At(Vector3.UnitX * (side * reach));
                mesh.Crag(chance, 3.3f, 10.5f, land.rock, land.hills);
            }
            using var across = mesh.At(Vector3.Zero, yaw: 90);
            mesh.Hull(5,
                Span(-1, 6.4f, 2.6f), Span(-0.5f, 8.4f, 1.9f), Span(0.1f, 9, 1.5f), Span(0.6f, 8.3f, 2), Span(1, 6.6f, 2.6f));

            // Takes a place from -1 to 1 and stretches it by the reach, so that the arch ends at
            // the middles of the two crags.
            Rib Span(float at, float height, float girth) =>
                new(new(0, height, at * reach), girth * 1.2f, girth, land.rock.Shade(chance.Range(0.95f, 1.08f)));
        });
        plot.Crags(1, land.hills, to: along - 6);
        plot.Posts(-1);
        plot.Undergrowth(1, 10);
        plot.SeaStacks(3);
        plot.Surf();
        plot.Hillsides(10);
    }

    public static void Headland(Plot plot)
    {
        var (land, seed) = (plot.landscape, plot.Seed());
        plot.Stand(plot.At(-1, 7.2f, 56), 6, mesh =>
        {
            mesh.Crag(new Chance(seed), 4.6f, 2.2f, land.rock, land.hills);
            using var _ = mesh.At(new(0, 1.6f, 0));
            mesh.Lighthouse();
        });
        plot.Cottage(1, 6, 30);
        plot.Fence(-1);
        plot.Fence(1);
        plot.Palms(-1, 2.2f, 4, 3);
        plot.Trees(1, 3, 11, 10, size: 1.5f);
        plot.Undergrowth(1);
        plot.Surf();
        plot.Hillsides(14);
    }

    /// <summary>Where races finish: it leaves the verges free for the crowd.</summary>
    public static void Harbour(Plot plot)
    {
        plot.Street(1);
        plot.Lamps(-1);
        plot.Stand(plot.At(-1, 4.5f, 26), 0, mesh => mesh.Jetty(14), yaw: -90);
        plot.Palms(-1, 3.4f, 4.2f, 4);
        plot.Boats(11, 24, 4);
        plot.Hillsides(10);
    }

    static void Palms(this Plot plot, int side, float nearest, float farthest, int count)
    {
        // A palm reserves 0.5 times its scale, so two of them stand at least 0.65 + 0.6 = 1.25 m
        // apart.
        foreach (var spot in plot.Spots(side, nearest, farthest, count, radius: 0.6f))
            plot.Palm(spot, plot.chance.Range(0f, 360f));
    }

    static void Palm(this Plot plot, Vector3 spot, float yaw)
    {
        var color = plot.chance.Pick(plot.landscape.foliage);
        plot.Stand(spot, 0.5f, mesh => mesh.Palm(color), yaw + plot.chance.Range(-30f, 30f), plot.chance.Range(1.3f, 1.65f));
    }

    static void SeaStacks(this Plot plot, int count)
    {
        // From 12 m out the stacks lie past the level land, which puts them in the Hillside belt,
        // while their foam is painted in the Ground belt.
        foreach (var spot in plot.Spots(-1, 12, 30, count, radius: 3))
        {
            var (seed, radius) = (plot.Seed(), plot.chance.Range(1.2f, 2.6f));
            plot.Stand(spot, radius,
                mesh => mesh.Crag(new Chance(seed), radius, radius * 2.1f, plot.landscape.rock, plot.landscape.rock.Shade(1.1f)));
            plot.Paint(spot, mesh => mesh.Disc(Vector3.Zero, new Vector2(radius * 1.4f), Color.white, sides: 7));
        }
    }

    static void Surf(this Plot plot)
    {
        // With radius 0 a crest keeps out of what is already reserved, but since Paint reserves
        // nothing, crests may overlap each other.
        foreach (var spot in plot.Spots(-1, 11, 45, 16, radius: 0))
        {
            var crest = new Vector2(plot.chance.Range(0.7f, 1.6f), 0.45f);
            plot.Paint(spot, mesh => mesh.Disc(Vector3.Zero, crest, Color.Lerp(Paint.shallows, Color.white, 0.7f), sides: 4));
        }
    }
}
