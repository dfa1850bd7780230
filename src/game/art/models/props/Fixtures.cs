/*
 * Adds roadside and waterside props to a MeshBuilder through extension methods that combine rods,
 * boxes, balls, sheets and bright triangles. Nothing is kept between calls: a method reads its
 * arguments, and in places the builder's coarse flag, and appends geometry. Fence, Pennant and
 * Bunting take their position from arguments, while the others build round the builder's origin,
 * so the caller must set the placement first. Pennant also serves the motorcycle and the race
 * gantries, where a change to its proportions shows too.
 */
using Engine.Rendering;

namespace Art;

/// <summary>What people put up along a road or a shore.</summary>
public static class Fixtures
{
    /// <summary>One post at <paramref name="from"/>, and two rails that run to where the next one stands.</summary>
    public static void Fence(this MeshBuilder mesh, Vector3 from, Vector3 to, Color post, Color rail)
    {
        // No post goes up at the far end, so the last span of a run needs its closing post from
        // the caller.
        var top = from + Vector3.UnitY * 0.9f;
        mesh.Rod(from, top, 0.1f, post, sides: mesh.coarse ? 3 : 4);
        if (!mesh.coarse)
            mesh.Rod(top, top + Vector3.UnitY * 0.08f, 0.1f, rail, 0);
        foreach (var height in (ReadOnlySpan<float>)[0.36f, 0.7f])
        {
            // The rails span 0.30 to 0.42 and 0.64 to 0.76. The offsets are vertical at both ends,
            // so a rail follows a slope while the post stays upright.
            var (low, high) = (Vector3.UnitY * (height - 0.06f), Vector3.UnitY * (height + 0.06f));
            mesh.Sheet(rail, from + low, from + high, to + high, to + low);
        }
    }

    /// <summary>A white post with a coloured top, such as marks the edge of a road.</summary>
    public static void MarkerPost(this MeshBuilder mesh, Color color, float height = 0.85f, float radius = 0.11f)
    {
        // The height leaves out the pointed tip: at the default 0.85 the colour starts at 0.595
        // and the tip ends at 0.9.
        var (neck, top) = (Vector3.UnitY * (height * 0.7f), Vector3.UnitY * height);
        mesh.Rod(Vector3.Zero, neck, radius, Paint.paper);
        mesh.Rod(neck, top, radius, color);
        mesh.Rod(top, top + Vector3.UnitY * 0.05f, radius, color, 0);
    }

    /// <summary>A street lamp whose arm reaches towards -x.</summary>
    public static void Lamp(this MeshBuilder mesh)
    {
        mesh.Rod(Vector3.Zero, new(0, 3.7f, 0), 0.09f, Paint.ink, 0.055f, 3);
        mesh.Rod(new(0, 3.55f, 0), new(-0.7f, 3.75f, 0), 0.045f, Paint.ink, sides: 3);
        mesh.Rod(new(-0.7f, 3.2f, 0), new(-0.7f, 3.6f, 0), 0.13f, Paint.straw.Shade(1.2f), 0.22f);
        mesh.Rod(new(-0.7f, 3.6f, 0), new(-0.7f, 3.85f, 0), 0.3f, Paint.ink, 0);
    }

    /// <summary>A pole with a pennant that flies towards +x.</summary>
    public static void Pennant(this MeshBuilder mesh, Vector3 foot, float height, float size, Color color)
    {
        var top = foot + Vector3.UnitY * height;
        // Size scales the pole's thickness and the cloth, but not the pole's height.
        mesh.Rod(foot, top, 0.04f * size, Paint.paper, sides: 3);
        mesh.Bright(color, top, top - Vector3.UnitY * (0.62f * size), top + new Vector3(size, -0.28f * size, 0));
    }

    /// <summary>A sagging string of little flags.</summary>
    public static void Bunting(this MeshBuilder mesh, Vector3 from, Vector3 to, float sag = 0.7f, float flagSize = 0.55f)
    {
        // Rounding down makes the flags a little wider than flagSize, so that they fill the
        // string: over a distance of 6, 10.9 becomes 10 flags of 0.6. A string shorter than one
        // flag gets none.
        var flags = (int)(Vector3.Distance(from, to) / flagSize);
        for (var i = 0; i < flags; i++)
        {
            // The cast keeps the division from being done in integers, which would give 0 for
            // every left corner.
            var (left, right) = (OnString((float)i / flags), OnString((i + 1f) / flags));
            mesh.Bright(Paint.festive[i % Paint.festive.Length], left, right, (left + right) / 2 - Vector3.UnitY * flagSize);
        }

        // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so sag is the drop at the
        // middle; a quarter of the way along it is 0.75 of that.
        Vector3 OnString(float t) => Vector3.Lerp(from, to, t) - Vector3.UnitY * (sag * 4 * t * (1 - t));
    }

    public static void Parasol(this MeshBuilder mesh, Color color)
    {
        mesh.Rod(Vector3.Zero, new(0, 2.1f, 0), 0.045f, Paint.paper, sides: 3);
        mesh.Ball(new(0, 1.55f, 0), new(1.3f, 0.75f, 1.3f), [color, Paint.paper], 8, mesh.coarse ? 1 : 2, share: 0.4f);
    }

    /// <summary>A dinghy, 2.4 long, that sails towards +z.</summary>
    public static void Sailboat(this MeshBuilder mesh, Color hull, Color jib)
    {
        ReadOnlySpan<Vector3> deck =
        [
            new(-0.36f, 0.36f, -1.1f), new(-0.5f, 0.36f, 0.2f), new(0, 0.42f, 1.3f),
            new(0.5f, 0.36f, 0.2f), new(0.36f, 0.36f, -1.1f),
        ];
        Span<Vector3> keel = stackalloc Vector3[deck.Length];
        // Flattens the deck's outline to y = 0 and draws it in, so the sides flare upwards: (-0.5,
        // 0.36, 0.2) becomes (-0.35, 0, 0.16). Both outlines must keep the same count and order,
        // as they are joined corner to corner.
        for (var i = 0; i < deck.Length; i++)
            keel[i] = deck[i] * new Vector3(0.7f, 0, 0.8f);
        mesh.Band(keel, deck, [hull]);
        mesh.Floor(Paint.paleWood, deck);
        mesh.Rod(new(0, 0.3f, 0.2f), new(0, 2.7f, 0.2f), 0.045f, Paint.ink, sides: 3);
        mesh.Bright(Color.white, new(0, 0.7f, 0.12f), new(0, 2.7f, 0.15f), new(0.15f, 0.7f, -1.15f));
        mesh.Bright(jib, new(0, 0.65f, 0.3f), new(0, 2.35f, 0.25f), new(0, 0.6f, 1.2f));
    }

    /// <summary>Planks on piles, running towards +z.</summary>
    public static void Jetty(this MeshBuilder mesh, int planks)
    {
        const float spacing = 0.6f;
        for (var i = 0; i < planks; i++)
        {
            mesh.Box(new(0, 0.3f, i * spacing), new(1.5f, 0.12f, spacing - 0.08f), i % 2 == 0 ? Paint.wood : Paint.paleWood);
            // Piles stand at planks 1, 5, 9 and so on, so a single plank has none.
            if (i % 4 == 1)
                mesh.Tube(new(0.8f, 0, i * spacing), new(0.8f, 0.85f, i * spacing), 0.11f, Paint.bark, sides: 4);
        }
    }

    public static void HayBale(this MeshBuilder mesh)
    {
        mesh.Tube(new(0, 0.65f, -0.55f), new(0, 0.65f, 0.55f), 0.7f, Paint.straw, sides: mesh.coarse ? 6 : 8);
        if (!mesh.coarse)
            mesh.Tube(new(0, 0.65f, -0.58f), new(0, 0.65f, 0.58f), 0.36f, Paint.straw.Shade(0.88f), sides: 5);
    }

    /// <summary>A hot-air balloon, 5 high, standing on its basket.</summary>
    public static void Balloon(this MeshBuilder mesh, Color first, Color second)
    {
        var sides = mesh.coarse ? 8 : 12;
        mesh.Ball(new(0, 3.35f, 0), new(1.75f, 1.8f, 1.75f), [first, Paint.paper, second, Paint.paper], sides, 5, share: 0.75f);
        // The skirt's wide end matches the envelope, whose radius at y = 2.08 is 1.24; change the
        // ball's centre or radii and this must follow.
        mesh.Rod(new(0, 1.3f, 0), new(0, 2.08f, 0), 0.45f, Paint.teal, 1.24f, sides);
        mesh.Box(Vector3.Zero, new(0.75f, 0.55f, 0.75f), Paint.wood, underside: true);
        foreach (var side in ModelParts.bothSides)
            mesh.Rod(new(side * 0.33f, 0.5f, 0), new(side * 0.42f, 1.35f, 0), 0.035f, Paint.ink, sides: 3);
    }
}
