/*
 * Builds houses and landmarks out of simple solids and flat panels, with the origin at the middle
 * of the footprint or tower. House makes the walls and roof that the cottage, barn, beach hut and
 * clock tower's hall share; Window and Panel then add flat details just in front of a wall that
 * faces -z. Other walls are reached by turning the mesh first. Such transforms last until their
 * using scope ends, so the order of the statements matters.
 */
using Engine.Rendering;

namespace Art;

/// <summary>Houses and landmarks. Their fronts face -z.</summary>
public static class Buildings
{
    /// <summary>Where the sails of a <see cref="Windmill"/> turn.</summary>
    public static readonly Vector3 windmillHub = new(0, 7.2f, -1.9f);

    /// <summary>Bare walls of that size under a pitched roof, with the gable to the front.</summary>
    public static void House(this MeshBuilder mesh, Vector3 size, float roofHeight, Color wall, Color roof)
    {
        const float eaves = 0.45f;
        // The stone base starts 1 below the ground, so that no gap shows where the land slopes,
        // and its top lies at 0.35, where the doors of the cottage and the beach hut begin.
        mesh.Box(new(0, -1, 0), new(size.X + 0.2f, 1.35f, size.Z + 0.2f), Paint.stone);
        mesh.Box(Vector3.Zero, size, wall);
        var half = size / 2;
        var ridge = new Vector3(0, size.Y + roofHeight + 0.25f, 0);
        // The roof goes on past the wall at the gable's own slope, 0.25 above it. For a one-storey
        // cottage, 2.8 high with a half width of 2.3 and a roof of 1.9, the gutter lies at x 2.75
        // and y 3.05 - 0.45 * 1.9 / 2.3 = 2.68. The width must not be zero.
        var gutter = new Vector3(half.X + eaves, size.Y + 0.25f - eaves * roofHeight / half.X, 0);
        var (depth, board) = (Vector3.UnitZ * (half.Z + 0.4f), Vector3.UnitY * 0.33f);
        var courses = mesh.coarse ? 1 : 4;
        foreach (var side in ModelParts.bothSides)
        {
            // One pass makes two unrelated things: the gable at the front or back, and, once
            // OnSide applies, the slope on the left or right.
            var z = side * half.Z;
            mesh.Facing(Vector3.UnitZ * side,
                wall, new(-half.X, size.Y, z), new(half.X, size.Y, z), new(0, size.Y + roofHeight, z));

            using var _ = mesh.OnSide(side);
            for (var i = 0; i < courses; i++)
            {
                var (upper, lower) =
                    (Vector3.Lerp(ridge, gutter, (float)i / courses), Vector3.Lerp(ridge, gutter, (i + 1f) / courses));
                mesh.Floor(roof.Shade(1 - 0.06f * (i % 2)), upper - depth, upper + depth, lower + depth, lower - depth);
            }
            mesh.Facing(-Vector3.UnitY, wall.Shade(0.8f), ridge - depth, ridge + depth, gutter + depth, gutter - depth);
            // The board hangs 0.33 down from the front edge of the roof, enough to hide the gap of
            // 0.25 above the gable.
            mesh.Sheet(Paint.paper, ridge - depth, gutter - depth, gutter - depth - board, ridge - depth - board);
        }
    }

    /// <summary>A framed window on a wall that faces -z; <paramref name="sill"/> lies on the wall.</summary>
    public static void Window(
        this MeshBuilder mesh, Vector3 sill, float width = 0.8f, float height = 0.9f, Color? shutters = null)
    {
        // The layers lie 0.03, 0.05, 0.07 and 0.09 in front of the wall, so that each covers the
        // one before without flickering. A coarse mesh leaves out the frame and the bar but keeps
        // the glass and any shutters.
        if (shutters is { } color)
            mesh.Panel(sill - new Vector3(0, 0.04f, 0.03f), width * 2.1f, height + 0.08f, color);
        if (!mesh.coarse)
            mesh.Panel(sill - new Vector3(0, 0.1f, 0.05f), width + 0.2f, height + 0.2f, Color.white);
        mesh.Panel(sill - new Vector3(0, 0, 0.07f), width, height, Paint.glass);
        if (!mesh.coarse)
            mesh.Panel(sill - new Vector3(0, 0, 0.09f), 0.08f, height, Color.white);
    }

    /// <summary>An upright rectangle that faces -z, from the middle of its lower edge.</summary>
    public static void Panel(this MeshBuilder mesh, Vector3 foot, float width, float height, Color color)
    {
        var (aside, up) = (Vector3.UnitX * (width / 2), Vector3.UnitY * height);
        // The order of the corners makes the face look towards -z, so a panel for another wall
        // needs a turned mesh.
        mesh.Face(color, foot - aside, foot - aside + up, foot + aside + up, foot + aside);
    }

    /// <summary>A finished home, 4.6 wide and 5 deep, with door, windows and chimney.</summary>
    public static void Cottage(this MeshBuilder mesh, Color wall, Color roof, Color trim, int storeys = 1)
    {
        var size = new Vector3(4.6f, 0.7f + 2.1f * storeys, 5);
        mesh.House(size, 1.9f, wall, roof);
        // The chimney starts inside the roof and ends at 2.3 above the walls, 0.15 higher than the
        // ridge.
        mesh.Box(new(1.1f, size.Y + 0.6f, 0.9f), new(0.65f, 1.7f, 0.65f), Paint.stone);
        mesh.Panel(new(-1.05f, 0.35f, -2.55f), 1, 1.7f, trim);
        mesh.Window(new(0.95f, 1.15f, -2.5f), shutters: trim);
        mesh.Window(new(0, size.Y + 0.2f, -2.5f), 0.6f, 0.6f);
        if (storeys > 1)
        {
            mesh.Window(new(-1.1f, 3.3f, -2.5f), shutters: trim);
            mesh.Window(new(1.1f, 3.3f, -2.5f), shutters: trim);
            mesh.Box(new(0, 2.55f, -2.8f), new(4.2f, 0.55f, 0.6f), Paint.wood, underside: true);
        }

        foreach (var side in ModelParts.bothSides)
        {
            // After a quarter turn a side wall faces -z at half the width, hence z -2.3 and not
            // the -2.5 of the front.
            using var _ = mesh.At(Vector3.Zero, yaw: side * 90);
            for (var storey = 0; storey < storeys; storey++)
            {
                mesh.Window(new(-1.2f, 1.15f + 2.1f * storey, -2.3f));
                mesh.Window(new(1.2f, 1.15f + 2.1f * storey, -2.3f));
            }
        }
    }

    public static void Barn(this MeshBuilder mesh, Color roof)
    {
        mesh.House(new(6, 3.4f, 7), 2.4f, Paint.red, roof);
        // The stone base reaches out to z -3.6, so the doors have to lie further forward than
        // that. The red leaves leave 0.2 of the pale panel showing between them and at either
        // edge.
        mesh.Panel(new(0, 0.3f, -3.64f), 2.8f, 2.7f, Paint.paper);
        mesh.Panel(new(-0.65f, 0.45f, -3.68f), 1.1f, 2.35f, Paint.red.Shade(0.8f));
        mesh.Panel(new(0.65f, 0.45f, -3.68f), 1.1f, 2.35f, Paint.red.Shade(0.8f));
        mesh.Window(new(0, 3.8f, -3.5f), 0.7f, 0.7f);
    }

    /// <summary>A hall with a clock tower, 13 high.</summary>
    public static void ClockTower(this MeshBuilder mesh, Color wall, Color roof)
    {
        // The hall's front lies at z 1, inside the tower, whose back is at 1.35. The block ends
        // the shift before the tower is built.
        using (mesh.At(new(0, 0, 4)))
            mesh.House(new(4.8f, 3.8f, 6), 2.2f, wall, roof);
        mesh.Box(new(0, -1, 0), new(2.7f, 9.6f, 2.7f), wall);
        mesh.Cone(new(0, 8.6f, 0), 2.3f, 4.2f, roof, sides: 4);
        mesh.Ball(new(0, 12.9f, 0), 0.28f, Paint.marigold, 4, 2);
        mesh.Panel(new(0, 0, -1.4f), 1.2f, 2.2f, Paint.bark);
        mesh.Window(new(0, 3.8f, -1.35f), 0.6f, 1.2f);
        // Rim, dial and hands each come 0.06 further forward than the last, so all of them have to
        // move together.
        mesh.Tube(new(0, 7.1f, -1.3f), new(0, 7.1f, -1.42f), 0.92f, Paint.marigold, sides: 8);
        mesh.Tube(new(0, 7.1f, -1.3f), new(0, 7.1f, -1.48f), 0.72f, Color.white, sides: 8);
        mesh.Panel(new(0, 7.05f, -1.54f), 0.12f, 0.6f, Paint.ink);
        mesh.Panel(new(0.18f, 7.04f, -1.54f), 0.45f, 0.12f, Paint.ink);
    }

    /// <summary>The tower of a mill, without its sails.</summary>
    public static void Windmill(this MeshBuilder mesh, Color roof)
    {
        mesh.Rod(new(0, -1, 0), new(0, 6.6f, 0), 2.5f, Paint.paper, 1.5f, 8);
        // The cap reaches 1.8 forward at its widest, so that windmillHub, at z -1.9, lies just
        // clear of it.
        mesh.Ball(new(0, 6.6f, 0), new(1.8f, 1.9f, 1.8f), [roof], 8, 2, share: 0.5f);
        mesh.Panel(new(0, 0, -2.25f), 1.1f, 1.9f, Paint.bark);
        // The tower narrows from 2.5 to 1.5 over 7.6 of height and measures about 1.92 here, which
        // is why the window sits further back than the door.
        mesh.Window(new(0, 3.4f, -1.8f), 0.6f, 0.8f);
    }

    /// <summary>Four sails around the z axis.</summary>
    public static void WindmillSails(this MeshBuilder mesh)
    {
        mesh.Ball(Vector3.Zero, 0.42f, Paint.bark, 5, 3);
        for (var i = 0; i < 4; i++)
        {
            using var _ = mesh.At(Vector3.Zero, Rotation.Euler(0, 0, i * 90));
            mesh.Rod(Vector3.Zero, new(0, 4.8f, 0), 0.1f, Paint.bark, sides: 3);
            mesh.Sheet(Color.white, new(0, 1, 0), new(0, 3.7f, 0), new(1.15f, 3.7f, 0), new(0.9f, 1, 0));
            mesh.Sheet(Paint.coral, new(0, 3.7f, 0), new(0, 4.7f, 0), new(1.25f, 4.7f, 0), new(1.15f, 3.7f, 0));
        }
    }

    /// <summary>A hooped tower, 13 high.</summary>
    public static void Lighthouse(this MeshBuilder mesh)
    {
        // Each hoop ends at the radius where the next begins, from 1.8 at the foot to 1.1 at the
        // top, so the wall has no steps.
        for (var i = 0; i < 5; i++)
            mesh.Rod(new(0, i * 1.9f, 0),
                new(0, (i + 1) * 1.9f, 0), 1.8f - 0.14f * i, i % 2 == 0 ? Paint.paper : Paint.coral, 1.66f - 0.14f * i, 8);
        mesh.Tube(new(0, 9.5f, 0), new(0, 9.9f, 0), 1.65f, Paint.ink, sides: 8);
        mesh.Rod(new(0, 9.9f, 0), new(0, 11.3f, 0), 0.95f, Paint.marigold, sides: 8);
        mesh.Cone(new(0, 11.3f, 0), 1.4f, 1.5f, Paint.coral, sides: 8);
    }

    public static void BeachHut(this MeshBuilder mesh, Color color)
    {
        // The scale shrinks base and eaves too: the walls end up 1.92 wide and 2.04 high.
        using var _ = mesh.At(Vector3.Zero, scale: 0.6f);
        mesh.House(new(3.2f, 3.4f, 3.4f), 1.3f, color, Paint.paper);
        mesh.Panel(new(0, 0.35f, -1.76f), 1.3f, 2.6f, Color.white);
    }
}
