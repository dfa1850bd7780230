namespace Engine.Rendering;

/// <summary>What one camera draws in one frame: solids, their shadows, whatever is transparent, and fading solids.</summary>
public sealed class CameraPass
{
    public CameraView view { get; private set; }
    public Atmosphere atmosphere { get; private set; } = null!;

    /// <summary>Where the picture lies, in whole screen points.</summary>
    public Rect area { get; private set; }

    /// <summary>The part of <see cref="area"/> that may be drawn on.</summary>
    public Rect crop { get; private set; }

    /// <summary>What the picture is first filled with; an overlay has none.</summary>
    public Color? background { get; private set; }

    /// <summary>Nearest first, so that hidden pixels are not painted.</summary>
    public List<DrawItem> solids { get; } = [];

    public List<DrawItem> shadows { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<DrawItem> transparents { get; } = [];

    /// <summary>Solids that are less than opaque. Only the face nearest to the camera shows in each pixel.</summary>
    public List<DrawItem> fading { get; } = [];

    public List<Matrix4x4> bones { get; } = [];

    /// <summary>See <see cref="Camera.picturesPerSecond"/>.</summary>
    public float picturesPerSecond { get; private set; }

    internal void Collect(Camera camera)
    {
        Clear();
        view = camera.view;
        atmosphere = camera.atmosphere;
        picturesPerSecond = camera.picturesPerSecond;
        area = camera.pixelRect.Rounded();
        crop = area.Intersect(new Rect(Vector2.Zero, Display.size));
        background = camera.isOverlay ? null : atmosphere.zenith is null ? camera.backgroundColor : atmosphere.horizon;
        if (crop.isEmpty)
            return;

        foreach (var visual in RenderSystem.current.visuals)
        {
            if ((visual.layer & camera.layers) != 0)
                visual.AddTo(this);
        }
        solids.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        transparents.Sort(static (a, b) => b.distance.CompareTo(a.distance));
    }

    /// <summary>Sets a pass up by hand, for a picture that no camera takes.</summary>
    internal void SetUp(CameraView view, Atmosphere atmosphere, Rect area, Color? background)
    {
        Clear();
        (this.view, this.atmosphere, this.area, crop, this.background) = (view, atmosphere, area, area, background);
    }

    internal void Clear()
    {
        solids.Clear();
        shadows.Clear();
        transparents.Clear();
        fading.Clear();
        bones.Clear();
    }

    internal void Add(in DrawItem item) =>
        (item.materials[0].transparent ? transparents : item.opacity < 1 ? fading : solids).Add(item);

    internal (int start, int count) AddBones(Transform[] transforms)
    {
        foreach (var bone in transforms)
            bones.Add(bone.localToWorld);
        return (bones.Count - transforms.Length, transforms.Length);
    }

    internal bool SeesShadowOf(Bounds caster, float distance)
    {
        if (!RenderQuality.current.shadows || distance > atmosphere.shadowDistance)
            return false;
        var (sun, ground) = (atmosphere.sunDirection, atmosphere.shadowHeight);
        var foot = new Bounds(caster.min with { Y = ground }, caster.max with { Y = ground });
        return view.Sees(foot.Moved(CastFrom(caster.min.Y)).Including(foot.Moved(CastFrom(caster.max.Y))));

        Vector3 CastFrom(float height) => sun with { Y = 0 } * ((ground - height) / sun.Y);
    }
}
