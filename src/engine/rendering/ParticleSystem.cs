namespace Engine.Rendering;

/// <summary>
/// Sheds flakes or streaks that fly, fade in and out, and vanish. They move with the entity unless set loose in the world.
/// </summary>
public sealed class ParticleSystem(int capacity = 64) : CameraFacingVisual
{
    const float fullSizeDistance = 7;

    readonly Particle[] particles = new Particle[capacity];
    float owed;
    bool paused;

    /// <summary>Particles a second while it plays.</summary>
    public float rate { get; set; } = 10;

    public float lifetime { get; init; } = 1;

    /// <summary>The box that particles start in, in the entity's space.</summary>
    public Bounds source { get; init; }

    /// <summary>The box that their starting velocities are drawn from, in the entity's space.</summary>
    public Bounds velocities { get; init; }

    public float size { get; init; } = 0.1f;

    /// <summary>Above 0, particles are streaks of this length along their flight; otherwise they are tumbling flakes.</summary>
    public float streakLength { get; init; }

    /// <summary>How fast flakes tumble, in degrees a second.</summary>
    public float spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] colors { get; init; } = [Color.white];

    /// <summary>Particles stay behind when the entity moves on.</summary>
    public bool inWorldSpace { get; init; }

    public bool isPlaying { get; private set; }
    public int particleCount { get; private set; }

    public void Play() => (isPlaying, paused) = (true, false);

    /// <summary>Sheds no more; those in flight live out their time.</summary>
    public void Stop() => (isPlaying, paused) = (false, false);

    /// <summary>Holds every particle where it is.</summary>
    public void Pause() => (isPlaying, paused) = (false, true);

    public void Clear() => particleCount = 0;

    public void Emit(int count)
    {
        for (; count > 0 && particleCount < particles.Length; count--)
        {
            var (position, velocity) = (PointIn(source), PointIn(velocities));
            particles[particleCount++] = new Particle
            {
                position = inWorldSpace ? transform.TransformPoint(position) : position,
                velocity = inWorldSpace ? transform.rotation.Rotate(velocity) : velocity,
                color = Chance.looks.Pick(colors),
                angle = Chance.looks.Range(0f, 360f),
            };
        }
    }

    protected override void OnLateUpdate()
    {
        if (paused)
            return;
        for (var i = particleCount - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.age += Time.deltaTime;
            particle.angle += spin * Time.deltaTime;
            particle.position += particle.velocity * Time.deltaTime;
            if (particle.age >= lifetime)
                particle = particles[--particleCount];
        }

        if (!isPlaying)
            return;
        owed += rate * Time.deltaTime;
        Emit((int)owed);
        owed %= 1;
    }

    protected override void LayOut(MeshBuilder builder, in CameraView view)
    {
        if (!RenderQuality.current.particles)
            return;
        var placing = inWorldSpace ? Matrix4x4.Identity : transform.localToWorld;
        foreach (var particle in particles.AsSpan(0, particleCount))
        {
            var center = Vector3.Transform(particle.position, placing);
            var toCamera = view.position - center;
            Vector3 along, side;
            if (streakLength > 0)
            {
                along = Vector3.TransformNormal(particle.velocity, placing).Normalized() * (streakLength / 2);
                side = Across(along, toCamera, size);
            }
            else
            {
                var (sin, cos) = MathF.SinCos(particle.angle * Maths.degreesToRadians);
                along = (view.up * cos + view.right * sin) * (size / 2);
                side = Across(along, toCamera, size * (0.75f + 0.25f * sin));
            }

            // A particle that passes the lens would blot out the picture.
            var shrink = Maths.Clamp01(toCamera.Length() / fullSizeDistance);
            (along, side) = (along * shrink, side * shrink);
            var life = particle.age / lifetime;
            var color = particle.color.WithAlpha(particle.color.a * Maths.Clamp01(MathF.Min(life * 8, (1 - life) * 4)));
            builder.Facing(toCamera, color, center + along, center + side, center - along, center - side);
        }
    }

    static Vector3 PointIn(Bounds box) =>
        box.min + box.size * new Vector3(Chance.looks.Value(), Chance.looks.Value(), Chance.looks.Value());

    struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public Color color;
        public float angle;
        public float age;
    }
}
