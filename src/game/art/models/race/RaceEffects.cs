using Engine.Rendering;

namespace Art;

/// <summary>What shows a rider the air: the draft wedge, the arrow towards it, and streaks of wind.</summary>
public static class RaceEffects
{
    static readonly Color draft = Color.Hex(0x9FF6FF);

    static readonly Mesh arrow = Mesh.From("Arrow", mesh =>
    {
        // It is drawn at about a tenth of its length.
        AddArrow(mesh, Paint.ink, halfShaft: 0.19f, halfHead: 0.5f, tail: -12.6f, neck: 3.4f, tip: 13.6f, height: 0);
        AddArrow(mesh, Paint.marigold, halfShaft: 0.13f, halfHead: 0.38f, tail: -12, neck: 4, tip: 12, height: 0.01f);
    });

    public static Material WedgeMaterial() => new(draft) { shading = Shading.Stream, transparent = true };

    public static Entity Arrow() => new Entity("Arrow").With(new MeshRenderer(arrow)
    {
        material = new Material(Color.white) { shading = Shading.Unlit, transparent = true },
    });

    /// <summary>The air that parts around the rider ahead; it belongs at the tip of the wedge.</summary>
    public static Entity DraftParticles() => new Entity("Draft Particles").With(new ParticleSystem(24)
    {
        rate = 30,
        lifetime = 0.55f,
        source = new Bounds(new(-0.35f, 0.2f, 0.2f), new(0.35f, 1.2f, 0.9f)),
        velocities = new Bounds(new(-1.7f, -0.1f, -8), new(1.7f, 0.3f, -6)),
        size = 0.035f,
        streakLength = 1.1f,
        colors = [draft.WithAlpha(0.75f), Color.white.WithAlpha(0.6f)],
    });

    /// <summary>The air that rushes past a sprinter; it belongs at the rider's origin.</summary>
    public static Entity SprintWind() => new Entity("Sprint Wind").With(new ParticleSystem(32)
    {
        rate = 60,
        lifetime = 0.4f,
        source = new Bounds(new(-2.2f, 0.3f, 3), new(2.2f, 2.6f, 6)),
        velocities = new Bounds(new(0, 0, -26), new(0, 0, -20)),
        size = 0.028f,
        streakLength = 2.2f,
        colors = [Color.white.WithAlpha(0.65f)],
    });

    static void AddArrow(
        MeshBuilder mesh, Color color, float halfShaft, float halfHead, float tail, float neck, float tip, float height)
    {
        mesh.Floor(color, new(-halfShaft, height, tail),
            new(-halfShaft, height, neck), new(halfShaft, height, neck), new(halfShaft, height, tail));
        mesh.Floor(color, new(-halfHead, height, neck), new(0, height, tip), new(halfHead, height, neck));
    }
}
