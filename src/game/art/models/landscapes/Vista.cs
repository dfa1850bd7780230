using Engine.Rendering;

namespace Art;

/// <summary>
/// Keeps a landscape's horizon and weather around a camera that travels along +z, and makes the straight road ahead of it
/// seem to wind and climb. The horizon swings round as if the bends were real.
/// </summary>
public sealed class Vista : Component
{
    // The riders near the camera stay on straight road, so that steering is judged by what is really there.
    const float straightAhead = 16;
    const float sharpestBend = 0.0021f;
    const float steepestRise = 0.00022f;
    const float widestSwing = 9;

    readonly Camera camera;
    readonly float period;
    readonly bool keepsSeaInView;
    readonly Transform backdrop;
    readonly ParticleSystem? weather;

    Vista(Transform root, Landscape landscape, Camera camera, float period)
    {
        (this.camera, this.period, keepsSeaInView) = (camera, period, landscape.hasSea);
        backdrop = Backdrop.Build(landscape).Spawn(root).transform;
        if (landscape.weather is not null)
            weather = root.Joint("Weather").entity.Add(landscape.weather());
    }

    /// <summary>The bends ease off as the camera nears this z, so that the finish is seen from afar.</summary>
    public float finishZ { get; set; } = float.MaxValue;

    // The camera has to have moved first.
    protected override int order => 1000;

    /// <summary>Also gives the camera the landscape's sky and light. The bends repeat with the period.</summary>
    public static Vista Build(Landscape landscape, Camera camera, float period)
    {
        camera.atmosphere = landscape.atmosphere;
        var root = new Entity("Vista");
        return root.Add(new Vista(root.transform, landscape, camera, period));
    }

    protected override void OnStart() => weather?.Play();

    protected override void OnLateUpdate()
    {
        var eye = camera.transform.position;
        var (sway, swing) = float.SinCosPi(4 * eye.Z / period + 0.3f);
        var rise = 0.4f + 0.6f * float.SinPi(6 * eye.Z / period);
        var winding = Maths.Lerp(0.5f, 1, Maths.InverseLerp(40, 130, finishZ - eye.Z));
        var turn = keepsSeaInView ? 0.35f - 0.6f * sway : -sway;
        camera.bend = new Bend(eye.Z + straightAhead, new Vector2(sharpestBend * turn, steepestRise * rise) * winding);

        backdrop.position = eye with { Y = 0 };
        backdrop.localRotation = Rotation.Euler(0, -widestSwing * swing * winding, 0);
        weather?.transform.position = eye with { Y = 0 };
    }
}
