namespace Engine.Rendering;

/// <summary>Draws the 3D world, beneath all canvases, looking along its entity's +z.</summary>
public sealed class Camera : Component
{
    /// <summary>The lowest enabled camera that is no overlay.</summary>
    public static Camera? main => RenderSystem.current.cameras.Find(static camera => !camera.isOverlay);

    /// <summary>A camera of a higher order draws over those of a lower one.</summary>
    public int drawOrder { get; init; }

    /// <summary>An overlay draws only as part of another camera's <see cref="stack"/>, over that camera's picture.</summary>
    public bool isOverlay { get; init; }

    public List<Camera> stack { get; } = [];
    public RenderLayers layers { get; set; } = RenderLayers.World;

    /// <summary>From the foot of the picture to its top, in degrees.</summary>
    public float fieldOfView { get; set; } = 60;

    /// <summary>
    /// A picture narrower than this widens its field of view, so that it still shows as much from side to side.
    /// </summary>
    public float narrowestAspect { get; set; }

    /// <summary>
    /// At most this many fresh pictures a second; in the frames between, the last one is shown again. 0: one in every frame.
    /// </summary>
    public float picturesPerSecond { get; set; }

    public float nearClip { get; set; } = 0.5f;
    public float farClip { get; set; } = 1000;

    /// <summary>The picture's place, as shares of the display. What hangs over the edge is cut off, not squeezed.</summary>
    public Rect viewport { get; set; } = new(0, 0, 1, 1);

    public Color backgroundColor { get; set; } = Color.black;
    public Atmosphere atmosphere { get; set; } = new();
    public Bend bend { get; set; }

    /// <summary>The picture's place in screen points.</summary>
    public Rect pixelRect => new(viewport.min * Display.size, viewport.size * Display.size);

    public float pixelWidth => pixelRect.width;
    public float pixelHeight => pixelRect.height;

    public CameraView view
    {
        get
        {
            var aspect = pixelRect.isEmpty ? 1 : pixelWidth / pixelHeight;
            var height = MathF.Tan(fieldOfView / 2 * Maths.degreesToRadians) * MathF.Max(narrowestAspect / aspect, 1);
            return new CameraView(transform.position,
                transform.rotation, new Vector2(height * aspect, height), nearClip, farClip, bend);
        }
    }

    /// <summary>0 to 1 across and up the picture, and in z the distance ahead of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => view.ToViewport(world);

    /// <summary>The screen point, and in z the distance ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var point = WorldToViewportPoint(world);
        return new Vector3(pixelRect.min + point.AsVector2() * pixelRect.size, point.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector2 point, float depth) => view.FromViewport(point, depth);

    public Vector3 ScreenToWorldPoint(Vector2 point, float depth) =>
        ViewportToWorldPoint((point - pixelRect.min) / pixelRect.size, depth);

    public Ray ScreenPointToRay(Vector2 point) =>
        new(transform.position, (ScreenToWorldPoint(point, farClip) - transform.position).Normalized());

    protected override void OnEnable() => RenderSystem.current.Add(this);

    protected override void OnDisable() => RenderSystem.current.cameras.Remove(this);
}
