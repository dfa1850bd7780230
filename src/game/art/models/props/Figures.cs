/*
 * Builds people and animals from a few rods, balls and hulls, standing on y 0. Spectator and
 * Snowman use fewer faces when the mesh is coarse, and Spectator also simplifies its head and
 * arms. Its looks come only from the seed, which holds as long as both versions make the same
 * random draws in the same order. Cow and Sheep share Legs.
 */
using Engine.Rendering;

namespace Art;

/// <summary>People and animals. They look towards -z.</summary>
public static class Figures
{
    static readonly Color[] shirts =
        [Paint.coral, Paint.marigold, Paint.teal, Paint.violet, Paint.blue, Paint.paper, Paint.pink, Paint.lime];
    static readonly Color trousers = Color.Hex(0x34507C);

    /// <summary>A cheering fan, 1.7 high. The same seed gives the same person, in the fine mesh and the coarse one.</summary>
    public static void Spectator(this MeshBuilder mesh, int seed)
    {
        var chance = new Chance(seed);
        var (shirt, complexion) = (chance.Pick(shirts), chance.Range(0, Paint.skins.Length));
        // About a third wear a hat in a shirt colour; the others show hair. One index picks both
        // skin and hair, so Paint.hairs needs at least as many entries as Paint.skins.
        var (skin, hat) = (Paint.skins[complexion], chance.Value() < 0.35f ? chance.Pick(shirts) : Paint.hairs[complexion]);
        var sides = mesh.coarse ? 3 : 5;
        mesh.Rod(Vector3.Zero, new(0, 0.68f, 0), 0.16f, trousers, 0.22f, 3);
        mesh.Rod(new(0, 0.62f, 0), new(0, 1.2f, 0), 0.27f, shirt, 0.25f, sides);
        if (mesh.coarse)
        {
            mesh.Rod(new(0, 1.15f, 0), new(0, 1.56f, 0), 0.16f, skin, 0.26f, sides);
            mesh.Rod(new(0, 1.56f, 0), new(0, 1.74f, 0), 0.26f, hat, 0, sides);
        }
        else
        {
            mesh.Rod(new(0, 1.2f, 0), new(0, 1.32f, 0), 0.25f, shirt, 0, sides);
            mesh.Rod(new(0, 1.25f, 0), new(0, 1.56f, 0), 0.15f, skin, 0.235f, 6);
            mesh.Ball(new(0, 1.55f, 0.01f), new(0.25f, 0.21f, 0.25f), [hat], 6, 2, share: 0.5f);
        }

        foreach (var side in ModelParts.bothSides)
        {
            using var _ = mesh.OnSide(side);
            // All three values are drawn for each arm, even if no flag is shown, and before the
            // coarse mesh leaves the loop. Otherwise the second arm would differ between the two
            // meshes. A flag needs both chances, 0.65 * 0.25, or about one arm in six.
            var (waves, holdsFlag, flag) = (chance.Value() < 0.65f, chance.Value() < 0.25f, chance.Pick(Paint.festive));
            var (shoulder, hand) =
                (new Vector3(0.2f, 1.14f, 0), waves ? new Vector3(0.46f, 1.78f, -0.12f) : new Vector3(0.36f, 0.78f, -0.2f));
            if (waves && holdsFlag)
                mesh.Pennant(hand, 0.65f, 0.5f, flag);
            if (mesh.coarse)
            {
                mesh.Sheet(shirt, shoulder - new Vector3(0.1f, 0, 0), hand, shoulder + new Vector3(0.1f, -0.1f, 0));
                continue;
            }
            var cuff = Vector3.Lerp(shoulder, hand, 0.75f);
            mesh.Rod(shoulder, cuff, 0.085f, shirt, sides: 3);
            // The hand tapers to a point 15% beyond its nominal place, so it looks like a mitten
            // rather than a cut-off sleeve.
            mesh.Rod(cuff, Vector3.Lerp(shoulder, hand, 1.15f), 0.1f, skin, 0, 3);
            // One eye for each pass, mirrored by OnSide. The head is about 0.2 thick at this
            // height, which puts the eye on its surface.
            mesh.Panel(new(0.065f, 1.43f, -0.2f), 0.045f, 0.065f, Paint.ink);
        }
    }

    public static void Cow(this MeshBuilder mesh, Color patches)
    {
        // The ribs run from front to back, and the colours alternate between them to give the
        // patches.
        mesh.Hull(6, new(new(0, 0.95f, -0.7f), 0.42f, 0.42f, Paint.paper), new(new(0, 0.93f, -0.2f), 0.48f, 0.47f, patches),
            new(new(0, 0.93f, 0.3f), 0.48f, 0.47f, Paint.paper), new(new(0, 0.97f, 0.8f), 0.4f, 0.4f, patches));
        mesh.Hull(4, new(new(0, 1.1f, -1.3f), 0.22f, 0.17f, Paint.pink), new(new(0, 1.15f, -1.14f), 0.26f, 0.23f, patches),
            new(new(0, 1.28f, -0.65f), 0.32f, 0.33f, patches));
        // The legs are 0.7 high while the belly hangs down to about 0.5, so their tops are hidden
        // in the body.
        mesh.Legs(0.26f, 0.52f, 0.7f, Paint.paper);
        foreach (var side in ModelParts.bothSides)
            mesh.Rod(new(side * 0.18f, 1.45f, -0.8f), new(side * 0.4f, 1.7f, -0.8f), 0.07f, Paint.paper, 0, 3);
    }

    public static void Sheep(this MeshBuilder mesh)
    {
        mesh.Ball(new(0, 0.62f, 0), new(0.45f, 0.42f, 0.6f), [Paint.paper], 6, 3);
        mesh.Ball(new(0, 0.8f, -0.6f), new(0.18f, 0.19f, 0.26f), [Paint.ink], 4, 2);
        mesh.Legs(0.18f, 0.26f, 0.4f, Paint.ink);
    }

    public static void Snowman(this MeshBuilder mesh, Color scarf)
    {
        var rings = mesh.coarse ? 3 : 4;
        // The ball reaches 0.12 below the ground, so that the snowman sits on it instead of
        // touching it at one point.
        mesh.Ball(new(0, 0.5f, 0), 0.62f, Paint.snow, 6, rings);
        mesh.Ball(new(0, 1.35f, 0), 0.42f, Paint.snow, 6, rings);
        // The balls meet at a height of about 1.05, and the scarf covers that seam.
        mesh.Tube(new(0, 0.98f, 0), new(0, 1.14f, 0), 0.4f, scarf);
        mesh.Tube(new(0, 1.66f, 0), new(0, 2.05f, 0), 0.27f, Paint.ink, sides: 5);
        mesh.Rod(new(0, 1.36f, -0.33f), new(0, 1.33f, -0.8f), 0.08f, Paint.coral, 0, 3);
        foreach (var side in ModelParts.bothSides)
        {
            mesh.Rod(new(side * 0.45f, 0.8f, 0), new(side * 1.05f, 1.35f, 0), 0.04f, Paint.bark, sides: 3);
            mesh.Panel(new(side * 0.12f, 1.45f, -0.36f), 0.08f, 0.08f, Paint.ink);
        }
    }

    /// <summary>
    /// Takes half the distances between the legs, sideways and lengthwise. Thickness follows
    /// height: a cow's 0.7 gives 0.12, a sheep's 0.4 gives 0.07.
    /// </summary>
    static void Legs(this MeshBuilder mesh, float aside, float apart, float height, Color color)
    {
        foreach (var side in ModelParts.bothSides)
        {
            foreach (var end in ModelParts.bothSides)
                mesh.Rod(new(side * aside, 0, end * apart), new(side * aside, height, end * apart), height / 6, color, sides: 3);
        }
    }
}
