/*
 * Assembles the camp's landscape under one root entity, from the meshes of CampGrounds and
 * CampGarden and from a boat, ducks and clouds of its own. The moving parts run on endless loops
 * whose poses work out a place from the phase alone. Lake and Air give those places in world space
 * but they are set as local ones, so the root must stay unmoved at the origin.
 */
using Engine.Rendering;
using static Art.CampPlan;

namespace Art;

/// <summary>The camp without its buildings and riders: the land, the sky, and what drifts over them.</summary>
public static class CampScenery
{
    public static readonly Atmosphere atmosphere = new()
    {
        zenith = Color.Hex(0x4DB4F0),
        horizon = Color.Hex(0xDDF4F4),
        skyline = 0.73f,
        shadowHeight = roadHeight + 0.01f,
        fogStart = 104,
        fogEnd = 137,
        fogDensity = 0.4f,
    };

    public static readonly Mesh balloon = Mesh.From("Balloon", mesh =>
    {
        mesh.Balloon(Paint.coral, Paint.marigold);
        foreach (var side in ModelParts.bothSides)
            mesh.Ball(new(side * 0.48f, 0.15f, -0.2f), 0.17f, Paint.sand, 5, 3);
    });

    public static readonly Mesh sandbag = Mesh.From("Sandbag", mesh =>
    {
        mesh.Ball(Vector3.Zero, new(0.4f, 0.45f, 0.4f), [Paint.sand, Paint.sand.Shade(0.93f)]);
        mesh.Rod(new(0, 0.38f, 0), new(0, 0.5f, 0), 0.16f, Paint.bark, 0.1f, 6);
        mesh.Tube(new(0, 0.5f, 0), new(0, 0.72f, 0), 0.1f, Paint.sand, 0.24f);
    });

    static readonly Mesh sailboat = Mesh.From("Sailboat", mesh => mesh.Sailboat(Paint.coral, Paint.marigold));
    static readonly Mesh ducks = Mesh.From("Ducks", AddDucks);
    static readonly Mesh cloud = Mesh.From("Cloud", mesh => mesh.Cloud(new Chance(2), Color.white, Color.Hex(0xE6F0FC)));
    /// <summary>
    /// The clouds hang at depth 150, beyond the fog's end at 137, so without this they would fade
    /// into the haze.
    /// </summary>
    static readonly Material vapour = new(Color.white) { fogginess = 0 };

    public static Entity Build(out MeshRenderer road)
    {
        var root = new Entity("Scenery").transform;
        road = root.Part(CampGrounds.road);
        root.Part(CampGrounds.meadow);
        root.Part(CampGrounds.mountains);
        root.Part(CampGarden.whole, castsShadow: true).simpleMesh = CampGarden.shadow;
        // Boat and ducks lap at different speeds, but their reaches of 0.4 and 0.82 keep their
        // courses apart.
        root.Part(sailboat, castsShadow: true).Looping(46, (boat, phase) => Float(boat, phase + 0.8f, 0.4f));
        root.Part(ducks).Looping(70, (family, phase) => Float(family, phase + 0.52f, 0.82f));
        AddCloud(root, x: 500, y: 275, size: 3.6f, seconds: 170);
        AddCloud(root, x: 1260, y: 300, size: 3, seconds: 170);
        AddCloud(root, x: 800, y: 205, size: 2, seconds: 240);
        AddCloud(root, x: 40, y: 220, size: 2.3f, seconds: 240);
        AddCloud(root, x: 230, y: 40, size: 3, seconds: 200);
        AddCloud(root, x: 820, y: -50, size: 4.2f, seconds: 150);
        return root.entity;
    }

    /// <summary>
    /// Looks towards the point a hundredth of a lap ahead, which needs a reach above 0. It rocks 16
    /// whole times per lap, so nothing jumps when the phase returns to 0.
    /// </summary>
    static void Float(Transform swimmer, float turn, float reach)
    {
        swimmer.localPosition = Lake(turn, reach);
        swimmer.localRotation = Rotation.Looking(Lake(turn + 0.01f, reach) - swimmer.localPosition)
            * Rotation.Euler(0, 0, 5 * float.SinPi(32 * turn));
    }

    static void AddDucks(MeshBuilder mesh)
    {
        for (var i = 0; i < 3; i++)
        {
            // The grown duck leads, and the ducklings trail in a curve, as i * i shifts them by
            // 0.08 and then 0.32. The roadHeight of 0.05 puts them above the water, whose top
            // level is 0.04.
            using var _ = mesh.At(new(-0.08f * i * i, roadHeight, 0.5f - 0.62f * i), scale: i == 0 ? 1 : 0.62f);
            var feathers = i == 0 ? Color.white : Paint.marigold;
            mesh.Ball(Vector3.Zero, new(0.24f, 0.22f, 0.36f), [feathers], 6, 2, share: 0.5f);
            mesh.Ball(new(0, 0.32f, 0.2f), 0.15f, feathers, 5, 3);
            mesh.Rod(new(0, 0.31f, 0.3f), new(0, 0.29f, 0.5f), 0.07f, Paint.coral, 0, 3);
        }
    }

    // It leaves the picture on the right and comes back on the left.
    static void AddCloud(Transform root, float x, float y, float size, float seconds)
    {
        const float depth = 150, margin = 220;
        var part = root.Part(cloud);
        (part.material, part.transform.localRotation, part.transform.localScale) = (vapour, gaze, new Vector3(size));
        // The way is 1080 + 2 * 220 = 1520, so the jump back happens outside the picture. From x
        // 500, phase 0.5 gives 1260 and phase 0.6 gives -108. A start below -220 would break the
        // remainder.
        var way = picture.X + 2 * margin;
        part.Looping(seconds,
            (drifting, phase) => drifting.localPosition = Air((x + margin + phase * way) % way - margin, y, depth));
    }
}
