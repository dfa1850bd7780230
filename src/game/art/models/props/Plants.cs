/*
 * Builds trees and small plants on a MeshBuilder from cones, balls and flat sheets, at sizes fixed
 * in the code. The coarse flag picks the level of detail: trees, bushes and pumpkins keep their
 * main shapes with fewer sides or parts, whereas Flowers, Tuft and Toadstool add nothing at all,
 * so a coarse mesh made from those alone is empty. The trees other than the palm share Trunk,
 * which starts 0.5 below the origin in a coarse build and at the origin in a detailed one. Flowers
 * calls Tuft for its leaves.
 */
using Engine.Rendering;

namespace Art;

/// <summary>Trees and smaller growth. Like all props, each stands on the builder's origin.</summary>
public static class Plants
{
    /// <summary>A fir, 3.6 high.</summary>
    public static void Pine(this MeshBuilder mesh, Color color, bool snowy = false)
    {
        mesh.Trunk(0.17f, 0.8f);
        // Each tier starts below the tip of the one beneath, which hides the joins. Both lists end
        // at the same height, 1.8 + 1.8 and 2.2 + 1.4, so the tree does not shrink or grow when
        // the level of detail changes.
        ReadOnlySpan<(float foot, float radius, float height)> tiers = mesh.coarse
            ? [(0.6f, 1.15f, 2.1f), (1.8f, 0.8f, 1.8f)]
            : [(0.6f, 1.15f, 1.6f), (1.4f, 0.9f, 1.5f), (2.2f, 0.62f, 1.4f)];
        var sides = mesh.coarse ? 5 : 7;
        foreach (var (foot, radius, height) in tiers)
        {
            var (low, tip) = (Vector3.UnitY * foot, Vector3.UnitY * (foot + height));
            // The factor rises with the tier's foot, from 0.948 at 0.6 to 1.076 at 2.2.
            var needles = color.Shade(0.9f + 0.08f * foot);
            if (snowy)
            {
                // At 0.3 of the way up, a cone has 0.7 of its radius left, so needles and snow
                // meet on one unbroken slope. Change the two numbers together.
                var snowline = Vector3.Lerp(low, tip, 0.3f);
                mesh.Rod(low, snowline, radius, needles, radius * 0.7f, sides);
                mesh.Rod(snowline, tip, radius * 0.7f, Paint.snow, 0, sides);
            }
            else
            {
                mesh.Rod(low, tip, radius, needles, 0, sides);
            }
        }
    }

    /// <summary>A broadleaf tree, 3.2 high.</summary>
    public static void RoundTree(this MeshBuilder mesh, Color color)
    {
        // The trunk ends inside the crown, whose lowest point is at 0.9.
        mesh.Trunk(0.17f, 1.3f);
        mesh.Ball(new(0, 2.05f, 0), new(1.1f, 1.15f, 1.1f), [color], mesh.coarse ? 5 : 7, mesh.coarse ? 3 : 4);
        if (mesh.coarse)
            return;
        mesh.Ball(new(0.75f, 1.55f, 0.2f), 0.65f, color.Shade(1.08f), 5, 3);
        mesh.Ball(new(-0.6f, 1.7f, -0.45f), 0.6f, color.Shade(0.94f), 5, 3);
    }

    /// <summary>A slim poplar or cypress, 4.6 high.</summary>
    public static void Poplar(this MeshBuilder mesh, Color color)
    {
        mesh.Trunk(0.12f, 0.9f);
        var sides = mesh.coarse ? 4 : 6;
        // Each section ends with the radius at which the next begins, 0.7 and then 0.55, so the
        // outline has no steps.
        mesh.Rod(new(0, 0.6f, 0), new(0, 1.5f, 0), 0.25f, color.Shade(0.94f), 0.7f, sides);
        mesh.Rod(new(0, 1.5f, 0), new(0, 3.1f, 0), 0.7f, color, 0.55f, sides);
        mesh.Rod(new(0, 3.1f, 0), new(0, 4.6f, 0), 0.55f, color.Shade(1.05f), 0, sides);
    }

    /// <summary>A palm, 4 high, that leans towards +x.</summary>
    public static void Palm(this MeshBuilder mesh, Color color)
    {
        // Stem(joints) is the top of the trunk, (0.8, 3.7, 0), whatever the count, so the crown
        // stays put between levels of detail.
        var joints = mesh.coarse ? 2 : 4;
        for (var i = 0; i < joints; i++)
            mesh.Rod(Stem(i), Stem(i + 1), 0.16f, i % 2 == 0 ? Paint.wood : Paint.wood.Shade(0.88f), 0.125f, mesh.coarse ? 3 : 5);

        var fronds = mesh.coarse ? 5 : 8;
        for (var i = 0; i < fronds; i++)
        {
            // Even fronds pitch by -12 degrees and odd ones by 12, while the turn spreads them
            // evenly, 45 degrees apart for eight. The placement ends with each pass, so the turns
            // do not add up.
            using var _ = mesh.At(Stem(joints), Rotation.Euler(i % 2 * 24 - 12, 360f * i / fronds, 0));
            var (ridge, tip) = (new Vector3(0, 0.5f, 0.85f), new Vector3(0, -0.35f, 1.95f));
            foreach (var side in ModelParts.bothSides)
            {
                // The edges lie lower than the ridge, at 0.16 against 0.5, which folds the frond
                // like a roof along its middle.
                var edge = new Vector3(side * 0.4f, 0.16f, 0.9f);
                mesh.Sheet(color, Vector3.Zero, edge, ridge);
                mesh.Sheet(color.Shade(1.1f), ridge, edge, tip);
            }
        }
        if (!mesh.coarse)
            mesh.Ball(Stem(joints) - new Vector3(0, 0.15f, 0), 0.27f, Paint.bark, 4, 2);

        // Height grows evenly but the lean grows with the square, which curves the trunk: of four
        // joints, the second is halfway up at 1.85 yet only 0.2 across.
        Vector3 Stem(int joint) => new(0.8f * joint * joint / (joints * joints), 3.7f * joint / joints, 0);
    }

    public static void Bush(this MeshBuilder mesh, Color color)
    {
        mesh.Ball(new(0, 0.2f, 0), new(0.65f, 0.6f, 0.6f), [color], 5, 2, share: 0.62f);
        if (!mesh.coarse)
            mesh.Ball(new(0.55f, 0.12f, 0.15f), new(0.45f, 0.42f, 0.45f), [color.Shade(1.1f)], 5, 2, share: 0.62f);
    }

    /// <summary>A few blossoms in a tuft of leaves, too small to be seen from afar.</summary>
    public static void Flowers(this MeshBuilder mesh, Color color, Color leaves)
    {
        if (mesh.coarse)
            return;
        // Tuft makes its own check for coarse builds, but the blossoms below need the one above.
        mesh.Tuft(leaves);
        ReadOnlySpan<Vector3> heads = [new(-0.17f, 0.2f, -0.08f), new(0.04f, 0.32f, 0.05f), new(0.2f, 0.17f, -0.04f)];
        foreach (var head in heads)
            mesh.Rod(head, head + new Vector3(0, 0.11f, 0), 0.11f, color, 0);
    }

    public static void Tuft(this MeshBuilder mesh, Color color)
    {
        if (mesh.coarse)
            return;
        // Squaring the blade number lowers both outer tips alike, to 0.3 against 0.4 in the
        // middle. The three blades lie in the plane z = 0, so the tuft is edge-on when seen along
        // x.
        for (var blade = -1; blade <= 1; blade++)
            mesh.Sheet(color, new(blade * 0.07f - 0.07f, 0, 0),
                new(blade * 0.22f, 0.4f - 0.1f * blade * blade, 0), new(blade * 0.07f + 0.07f, 0, 0));
    }

    public static void Toadstool(this MeshBuilder mesh)
    {
        if (mesh.coarse)
            return;
        mesh.Rod(Vector3.Zero, new(0, 0.3f, 0), 0.09f, Paint.paper, sides: 3);
        mesh.Ball(new(0, 0.24f, 0), new(0.27f, 0.2f, 0.27f), [Paint.red], 5, 2, share: 0.5f);
    }

    public static void Pumpkin(this MeshBuilder mesh)
    {
        var rind = Color.Hex(0xF58A2B);
        mesh.Ball(new(0, 0.22f, 0), new(0.4f, 0.3f, 0.4f), [rind, rind.Shade(0.9f)], mesh.coarse ? 4 : 6, 2, share: 0.7f);
        // The stalk starts inside the rind, whose top is at 0.52, and leans towards +x.
        if (!mesh.coarse)
            mesh.Rod(new(0, 0.45f, 0), new(0.05f, 0.68f, 0), 0.06f, Paint.lime.Shade(0.7f), 0, 3);
    }

    // It reaches below the origin, so that a tree on a slope never floats.
    static void Trunk(this MeshBuilder mesh, float radius, float height) =>
        mesh.Rod(new(0, mesh.coarse ? -0.5f : 0, 0),
            new(0, height, 0), radius * 1.2f, Paint.bark, radius * 0.85f, mesh.coarse ? 3 : 5);
}
