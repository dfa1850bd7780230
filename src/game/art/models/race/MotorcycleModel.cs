/*
 * Assembles the escort motorcycle as an entity from static meshes that every Build call shares.
 * AddBody shapes the machine and, through AddMarshal, its rider; it serves both the detailed and
 * the coarse mesh and branches on the builder's coarse flag. Wheels and brake lights are separate
 * parts, because RollingWheels needs the wheels' transforms and the caller switches the lights
 * through the renderers it gets back. Positions in AddBody must therefore agree with those in
 * Build.
 */
using Engine.Rendering;
using static Art.ModelParts;

namespace Art;

/// <summary>The escort: a touring motorcycle with panniers and a pennant, and a marshal in a bright vest. It faces +z.</summary>
public static class MotorcycleModel
{
    /// <summary>
    /// This is also the height of the axles, the radius handed to RollingWheels and the foot of the
    /// fork, so the wheels touch the ground at y = 0.
    /// </summary>
    const float wheelRadius = 0.36f;

    static readonly Mesh body = Mesh.From("Motorcycle", AddBody);
    static readonly Mesh simpleBody = Mesh.CoarseFrom("Motorcycle", AddBody);

    static readonly Mesh wheel = Mesh.From("Wheel", mesh =>
    {
        // The outline has ten flat sides, so it is drawn slightly large: with corners at 0.374 its
        // flats lie at 0.356, either side of the nominal 0.36.
        mesh.Tube(new(0, 0, -0.09f), new(0, 0, 0.09f), wheelRadius * 1.04f, Paint.ink, sides: 10);
        // The hub is 0.01 longer at each end, so its faces stand clear of the tyre's.
        mesh.Tube(new(0, 0, -0.1f), new(0, 0, 0.1f), 0.2f, Paint.steel, sides: 5);
    });

    static readonly Mesh brakeLight = Mesh.From("Brake Light", mesh =>
        mesh.Bright(Color.Hex(0xFF3B30),
            new(-0.13f, -0.08f, 0), new(-0.13f, 0.08f, 0), new(0.13f, 0.08f, 0), new(0.13f, -0.08f, 0)));

    /// <summary>The brake lights shine while they are enabled, which they are not at first.</summary>
    public static Entity Build(out List<MeshRenderer> brakeLights)
    {
        var root = new Entity("Motorcycle").With(new MeshRenderer(body) { simpleMesh = simpleBody, castsShadow = true });
        root.Add(new RollingWheels(wheelRadius, AddWheel(-0.68f), AddWheel(0.8f)));
        brakeLights = [AddLight(-1), AddLight(1)];
        return root;

        Transform AddWheel(float z)
        {
            var part = root.transform.Part(wheel, new(0, wheelRadius, z), castsShadow: true).transform;
            // The wheel mesh has its axle along z; a quarter turn lays it along x, across the
            // machine.
            part.localRotation = Rotation.Euler(0, -90, 0);
            return part;
        }

        MeshRenderer AddLight(int side)
        {
            // The light sits 0.02 behind the dull red panel that AddBody puts on the pannier and
            // is larger on every side, so it covers the panel when lit.
            var light = root.transform.Part(brakeLight, new(side * 0.34f, 0.8f, -1.05f));
            light.enabled = false;
            return light;
        }
    }

    static void AddBody(MeshBuilder mesh)
    {
        var sides = mesh.coarse ? 4 : 6;
        // The sections run from the tail at z = -1.02 to the nose at 0.98; keep them in order,
        // since neighbours are joined.
        mesh.Hull(sides,
            new(new(0, 0.86f, -1.02f), 0.14f, 0.08f, Paint.paper),
            new(new(0, 0.72f, -0.3f), 0.24f, 0.22f, Paint.blue),
            new(new(0, 0.72f, 0.3f), 0.3f, 0.38f, Paint.paper),
            new(new(0, 0.95f, 0.72f), 0.3f, 0.26f, Paint.blue),
            new(new(0, 0.96f, 0.98f), 0.13f, 0.1f, Paint.straw));
        foreach (var side in bothSides)
        {
            // Coordinates below are written for one side and serve both. The placement also ends
            // when a coarse build leaves the pass early.
            using var _ = mesh.OnSide(side);
            mesh.Box(new(0.34f, 0.5f, -0.74f), new(0.3f, 0.44f, 0.56f), Paint.paper);
            if (mesh.coarse)
                continue;
            mesh.Panel(new(0.34f, 0.74f, -1.03f), 0.22f, 0.12f, Paint.red.Shade(0.62f));
            mesh.Panel(new(0.34f, 0.56f, -1.03f), 0.3f, 0.1f, Paint.blue);
            // The fork starts at the front axle, so its z of 0.8 must match the front wheel in
            // Build.
            mesh.Rod(new(0.12f, wheelRadius, 0.8f), new(0.12f, 1, 0.55f), 0.04f, Paint.steel, sides: 3);
            mesh.Rod(new(0, 1.14f, 0.5f), new(0.42f, 1.2f, 0.42f), 0.035f, Paint.ink, sides: 3);
            mesh.Box(new(0.46f, 1.28f, 0.56f), new(0.16f, 0.1f, 0.04f), Paint.ink);
        }
        mesh.Sheet(Paint.shallows,
            new(-0.22f, 1.15f, 0.74f), new(-0.17f, 1.52f, 0.6f), new(0.17f, 1.52f, 0.6f), new(0.22f, 1.15f, 0.74f));
        // Outside the loop, so there is one pennant; it stands on top of the +x pannier, at 0.5 +
        // 0.44.
        mesh.Pennant(new(0.36f, 0.94f, -0.92f), 1.3f, 0.6f, Paint.coral);
        AddMarshal(mesh, sides);
    }

    static void AddMarshal(MeshBuilder mesh, int sides)
    {
        var vest = Color.Hex(0xE4F03C);
        mesh.Rod(new(0, 0.9f, -0.26f), new(0, 1.16f, -0.21f), 0.24f, vest, 0.25f, sides);
        mesh.Rod(new(0, 1.16f, -0.21f), new(0, 1.25f, -0.19f), 0.25f, Paint.steel, 0.26f, sides);
        mesh.Tube(new(0, 1.25f, -0.19f), new(0, 1.52f, -0.13f), 0.26f, vest, 0.24f, sides);
        mesh.Ball(new(0, 1.72f, -0.07f), 0.23f, Paint.paper, mesh.coarse ? 5 : 8, mesh.coarse ? 3 : 4);
        if (mesh.coarse)
            return;
        mesh.Box(new(0, 1.66f, 0.09f), new(0.28f, 0.13f, 0.14f), Paint.ink);
        foreach (var side in bothSides)
        {
            using var _ = mesh.OnSide(side);
            // Both limb segments use the same joint point, so arms and legs stay connected when it
            // moves.
            var (elbow, knee) = (new Vector3(0.4f, 1.22f, 0.08f), new Vector3(0.36f, 0.88f, 0.16f));
            mesh.Tube(new(0.22f, 1.44f, -0.13f), elbow, 0.09f, Paint.ink, sides: 4);
            mesh.Rod(elbow, new(0.38f, 1.2f, 0.44f), 0.075f, Paint.ink);
            mesh.Tube(new(0.12f, 0.96f, -0.3f), knee, 0.12f, Paint.ink, sides: 4);
            mesh.Tube(knee, new(0.34f, 0.36f, -0.02f), 0.095f, Paint.ink, sides: 4);
        }
    }
}
