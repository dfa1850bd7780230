/*
 * Composes stretches of road, each by a method that fills one Plot; Landscapes lists them in the
 * order the road meets them. Land runs them while it is being constructed, before there is any
 * mesh, so they hand over shapes as callbacks that are built later, in coarse and detailed
 * versions. Random values are therefore drawn from plot.chance outside the callbacks, or the
 * versions would differ. The draws form a sequence, so adding or moving one changes those after
 * it. Side -1 is left and 1 is right, and distances aside count from the road's edge.
 */
using Engine.Rendering;
using static Art.ModelParts;

namespace Art;

/// <summary>The stretches of open country.</summary>
static class Countryside
{
    public static void Woods(Plot plot)
    {
        foreach (var side in bothSides)
        {
            plot.Trees(side, 3.3f, 10.5f, 15, size: 2.1f);
            plot.Posts(side);
            plot.Undergrowth(side, 12);
            // A count of 0 keeps toadstools out of snowy woods.
            foreach (var spot in plot.Spots(side, 1.2f, 3, plot.landscape.isSnowy ? 0 : 5, radius: 0))
                plot.Trim(spot, Plants.Toadstool, scale: plot.chance.Range(1f, 1.6f));
        }
        plot.Hillsides(20);
    }

    public static void Pasture(Plot plot)
    {
        // Takes the first roof colour, so a landscape that uses this stretch needs at least one.
        var roof = plot.landscape.roofs[0];
        plot.Stand(plot.At(1, 8.5f, 46), 5, mesh => mesh.Barn(roof), yaw: 20);
        plot.Onlookers(-1, 26, 3);
        foreach (var spot in plot.Spots(1, 2.6f, 8, 7, radius: 1.2f))
        {
            // Picked once per cow and captured, so that her coarse and detailed meshes have the
            // same patches.
            var patches = plot.chance.Pick([Paint.ink, Paint.bark]);
            plot.Stand(spot, 1.2f, mesh => mesh.Cow(patches), plot.chance.Range(30f, 120f), 1.1f);
        }
        foreach (var spot in plot.Spots(-1, 2.4f, 8, 9, radius: 0.8f))
            plot.Stand(spot, 0.8f, Figures.Sheep, plot.chance.Range(-130f, -20f), 1.15f);
        foreach (var side in bothSides)
        {
            plot.Fence(side);
            plot.Trees(side, 4, 11, 5);
            plot.Undergrowth(side);
        }
        plot.Hillsides(10);
    }

    public static void Lakeside(Plot plot)
    {
        var land = plot.landscape;
        // The three layers overlap and are told apart by coat. At the lake's widest, the verge
        // spans 2 to 53 aside, the shallows 3 to 52 and the water 5.2 to 49.8, which leaves a rim
        // of each lower layer in view.
        Shore(land.verge, margin: 1, coat: 0);
        Shore(land.shallows, margin: 0, coat: 1);
        Shore(land.water, margin: -2.2f, coat: 2);
        plot.Stand(plot.At(-1, 2.6f, 30), 0, mesh => mesh.Jetty(9), yaw: -90);
        // A hut stands on the lake where it is snowy; elsewhere boats float there.
        if (land.isSnowy)
            plot.Stand(plot.At(-1, 9, 40), 1, mesh => mesh.BeachHut(Paint.red), yaw: -25);
        else
            plot.Boats(8, 24, 3);

        plot.Cottage(1, 6, 38);
        plot.Posts(-1);
        plot.Fence(1);
        plot.Trees(1, 3, 11, 9);
        // Plants the right slope directly, because Hillsides would also put trees on the left,
        // where the lake is.
        plot.Trees(1, 13, 48, 16, size: 2);
        plot.Undergrowth(1);

        void Shore(Color color, float margin, int coat) => plot.Ribbon(-1, color, 0, Plot.length, along =>
        {
            // Swell is 0 at both ends, where the two edges meet at 20 aside, and 1 halfway. The
            // power of 0.4 widens the lake quickly: a quarter of the way along, swell is already
            // about 0.87. Ribbon also asks for the edge at the end of its last strip, which may
            // lie past the plot; Max keeps the sine from going negative there, since a fractional
            // power would then give NaN.
            var swell = MathF.Pow(MathF.Max(float.SinPi(along / Plot.length), 0), 0.4f);
            return (Maths.Lerp(20, 3 - margin, swell), Maths.Lerp(20, 52 + margin, swell));
        }, coat);
    }

    public static void Riverside(Plot plot)
    {
        const float middle = Plot.length / 2;
        var land = plot.landscape;
        foreach (var side in bothSides)
        {
            Flow(side, land.verge, halfSpan: 6, coat: 0);
            Flow(side, land.shallows, halfSpan: 5, coat: 1);
            Flow(side, land.water, halfSpan: 3.4f, coat: 2);
            // Eight circles, from 2 to 44 aside, cover the river before the trees are scattered.
            // They have a radius of 7 and stand 6 apart, so they overlap without gaps.
            for (var aside = 2; aside < 50; aside += 6)
                plot.KeepClear(plot.At(side, aside, middle), 7);
            plot.Stand(plot.At(side, 0.5f, middle), 0, Truss);
            // The two fences leave a gap from 17.5 to 42.5 for the bridge and river. These limits
            // are plain numbers, while the river follows Plot.length, so a change of length must
            // adjust them too.
            plot.Fence(side, to: 17.5f);
            plot.Fence(side, from: 42.5f);
            plot.Trees(side, 3, 11, 11, size: 1.9f);
            plot.Undergrowth(side);
        }
        plot.Stand(plot.OnRoad(middle), 0, mesh =>
        {
            // Cross-beams join the two arches. Their ends lie 0.5 beyond the road's edge, just
            // where the trusses stand, and take their height from TrussHeight: 6.6 at the middle
            // and about 6.19 at 3 to either side.
            foreach (var z in (ReadOnlySpan<float>)[-3, 0, 3])
                mesh.Rod(new(-plot.halfWidth - 0.5f, TrussHeight(z), z),
                    new(plot.halfWidth + 0.5f, TrussHeight(z), z), 0.18f, Paint.red);
        });
        plot.Hillsides(14);

        void Flow(int side, Color color, float halfSpan, int coat) =>
            plot.Ribbon(side, color, middle - halfSpan, middle + halfSpan, _ => (0.7f, 60), coat);
    }

    public static void FlowerFields(Plot plot)
    {
        plot.Windmill(-1, 8.5f, 48);
        // These rows stop at 40, short of the windmill at 48 with its radius of 5; the right side
        // has no mill and runs on to 55.
        Crops(plot, -1, Color.Hex(0xFFE84A), rows: 4, to: 40);
        Crops(plot, 1, Color.Hex(0xB08FF5), rows: 6, to: 55);
        foreach (var side in bothSides)
            plot.Posts(side);
        plot.Hillsides(12);
    }

    public static void Harvest(Plot plot)
    {
        plot.Windmill(1, 8.5f, 48);
        plot.Ribbon(-1, Color.Hex(0xA9744A), 5, 55, _ => (1.7f, 8));
        plot.Ribbon(1, Paint.straw.Shade(1.04f), 0, 40, _ => (1.7f, 10));
        // Pumpkins keep between 2.2 and 7.5 aside, within the width of the soil strip, which runs
        // from 1.7 to 8.
        foreach (var spot in plot.Spots(-1, 2.2f, 7.5f, 30, radius: 0))
            plot.Trim(spot, Plants.Pumpkin, scale: plot.chance.Range(0.9f, 1.7f));
        foreach (var spot in plot.Spots(1, 2.6f, 9, 10, radius: 1))
            plot.Stand(spot, 1, Fixtures.HayBale, plot.chance.Range(-50f, 50f), 1.15f);
        foreach (var side in bothSides)
            plot.Fence(side);
        plot.Trees(-1, 9, 11, 5);
        plot.Hillsides(12);
    }

    public static void Avenue(Plot plot)
    {
        plot.Onlookers(1, 33, 3);
        foreach (var side in bothSides)
        {
            for (var along = 1f; along < Plot.length; along += 7.5f)
            {
                var color = plot.chance.Pick(plot.landscape.foliage);
                // The yaw varies without a random draw: trees at 1, 8.5 and 16 along turn by 40,
                // 340 and 640 degrees, the last being the same as 280.
                plot.Stand(plot.At(side, 1.9f, along),
                    0.7f, mesh => mesh.Poplar(color), along * 40, plot.chance.Range(1.6f, 1.9f));
            }
            plot.Trees(side, 6, 11, 6);
            plot.Undergrowth(side, 14);
            FallenLeaves(plot, side);
        }
        plot.Hillsides(14);
    }

    public static void Snowfield(Plot plot)
    {
        plot.Cottage(1, 6, 44);
        plot.Onlookers(1, 12, 3);
        foreach (var side in bothSides)
        {
            foreach (var spot in plot.Spots(side, 2, 4, 3, radius: 1))
            {
                var scarf = plot.chance.Pick([Paint.coral, Paint.teal, Paint.marigold]);
                plot.Stand(spot, 1, mesh => mesh.Snowman(scarf), side * 25, 1.15f);
            }
            plot.Fence(side);
            plot.Trees(side, 4, 11, 7);
            plot.Undergrowth(side);
        }
        plot.Hillsides(12);
    }

    public static void Gorge(Plot plot)
    {
        foreach (var side in bothSides)
        {
            plot.Crags(side, Paint.snow);
            plot.Posts(side);
            plot.Undergrowth(side, 14);
        }
        plot.Hillsides(10);
    }

    public static void CableCar(Plot plot)
    {
        // The pylons' distance from the middle of the road, which matches the spot 4 aside that is
        // kept clear below.
        var reach = plot.halfWidth + 4;
        plot.Stand(plot.OnRoad(34), 0, mesh =>
        {
            foreach (var side in bothSides)
            {
                mesh.Rod(new(side * reach, 0, 0), OnCable(side * reach), 0.55f, Paint.stone, 0.25f);
                mesh.Box(OnCable(side * reach), new(1.8f, 0.35f, 0.6f), Paint.ink, underside: true);
            }
            mesh.Rod(OnCable(-45), OnCable(45), 0.06f, Paint.ink, sides: 3);
            // Five cabins hang 7.5 apart, from -12.4 to 17.6 across, in alternating colours. The
            // 2.6 shifts them off centre.
            for (var i = -2; i <= 2; i++)
            {
                var (hook, color) = (OnCable(i * 7.5f + 2.6f), i % 2 == 0 ? Paint.coral : Paint.marigold);
                var floor = hook - Vector3.UnitY * 2.7f;
                mesh.Rod(floor, hook, 0.07f, Paint.ink, sides: 3);
                mesh.Box(floor, new(1.8f, 1.7f, 1.5f), color, underside: true);
                // Half the cabin's depth of 1.5 puts the window on the face toward -z, which
                // riders see as they approach.
                mesh.Window(floor + new Vector3(0, 0.8f, -0.75f), 1.35f, 0.6f);
            }
        });
        foreach (var side in bothSides)
        {
            plot.KeepClear(plot.At(side, 4, 34), 3);
            plot.Posts(side);
            plot.Trees(side, 2.8f, 11, 10, size: 1.8f);
            plot.Undergrowth(side);
        }
        plot.Hillsides(16);

        // The cable climbs to the right by 0.14 per unit: 4.2 high at -45, 10.5 over the middle of
        // the road and 16.8 at 45. Pylons and cabins use it too, so they stay attached if the
        // slope changes.
        static Vector3 OnCable(float x) => new(x, 10.5f + 0.14f * x, 0);
    }

    /// <summary>A wall of rock towers along one side.</summary>
    public static void Crags(this Plot plot, int side, Color top, float to = Plot.length)
    {
        for (var along = 4f; along < to; along += 7.5f)
        {
            // The seed is kept in place of a Chance, so that each build of the crag starts the
            // same random sequence afresh.
            var (seed, radius, height) = (plot.Seed(), plot.chance.Range(3.4f, 4.8f), plot.chance.Range(5f, 11f));
            // The distance grows with the radius to keep wide towers off the road: a radius of 4
            // puts the centre at 6.2 and the near side at 2.2 aside.
            var spot = plot.At(side, 1.6f + radius * 1.15f, along);
            plot.Stand(spot, radius, mesh => mesh.Crag(new Chance(seed), radius, height, plot.landscape.rock, top));
        }
    }

    static void Windmill(this Plot plot, int side, float aside, float along)
    {
        var foot = plot.At(side, aside, along);
        plot.Stand(foot, 5, mesh => mesh.Windmill(plot.landscape.roofs[0]));
        // Land hangs the turning sails at this hub. The offset is added unrotated, so the mill
        // above must stand without a yaw.
        plot.windmills.Add(foot + Buildings.windmillHub);
    }

    static void Crops(Plot plot, int side, Color color, int rows, float to)
    {
        const float length = Terrain.rowLength;
        for (var along = 0f; along < to; along += length)
        {
            for (var row = 0; row < rows; row++)
            {
                var (bloom, height) = (color.Shade(plot.chance.Range(0.92f, 1.06f)), plot.chance.Range(0.55f, 0.75f));
                // Each band narrows from a base 1.2 wide to a ridge, whose doubled points close
                // the top. The ridge is 0.5 shorter at either end, which slopes the ends. Rows lie
                // 1.5 apart, leaving 0.3 between them.
                plot.Stand(plot.At(side, 2.1f + row * 1.5f, along), 0, mesh => mesh.Band(
                    [new(-0.6f, 0, 0), new(-0.6f, 0, length), new(0.6f, 0, length), new(0.6f, 0, 0)],
                    [new(0, height, 0.5f), new(0, height, length - 0.5f), new(0, height, length - 0.5f), new(0, height, 0.5f)],
                    [bloom]));
            }
        }
    }

    static void FallenLeaves(Plot plot, int side)
    {
        // The negative distance lets leaves lie up to 1.6 in from the road's edge.
        foreach (var spot in plot.Spots(side, -1.6f, 2.5f, 60, radius: 0))
        {
            var color = plot.chance.Pick(plot.landscape.foliage);
            plot.Trim(spot with { Y = 0.014f }, mesh =>
            {
                // Checked when the mesh is built, so the coarse version leaves the leaves out.
                if (!mesh.coarse)
                    mesh.Floor(color, new(0, 0, -0.2f), new(-0.11f, 0, 0), new(0, 0, 0.2f), new(0.11f, 0, 0));
            }, plot.chance.Range(0f, 180f));
        }
    }

    /// <summary>
    /// A parabola that is 6.6 high at the middle and meets the ground at 12 to either side, the
    /// limits that Truss runs between; 6 from the middle it is 4.95.
    /// </summary>
    static float TrussHeight(float z) => 6.6f * (1 - z * z / 144);

    /// <summary>One side of a bowstring bridge.</summary>
    static void Truss(MeshBuilder mesh)
    {
        for (var z = -12; z < 12; z += 3)
        {
            var (from, to) = (new Vector3(0, TrussHeight(z), z), new Vector3(0, TrussHeight(z + 3), z + 3));
            mesh.Rod(from, to, 0.3f, Paint.red);
            mesh.Rod(to with { Y = 0 }, to, 0.07f, Paint.paper, sides: 3);
            mesh.Box(new(0, 0, z + 1.5f), new(0.4f, 0.5f, 3), Paint.stone);
        }
    }
}
