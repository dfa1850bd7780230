using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Everything that the cameras draw in a frame, in drawing order. It is refilled without garbage.</summary>
public sealed class WorldDrawList
{
    // A picture may come this share of the interval early, so that one every other frame stays so when frames vary a little.
    const double earliness = 0.2;

    readonly List<CameraPass> pool = [];
    int count;
    float picturesPerSecond;
    (Rect meshArea, Vector2 display) lastLayout;
    double nextPictureAt;

    public ReadOnlySpan<CameraPass> passes => CollectionsMarshal.AsSpan(pool)[..count];

    /// <summary>
    /// The screen points within which meshes are drawn. Elsewhere the cameras only fill their backgrounds, which needs no
    /// depth and no multisampling.
    /// </summary>
    public Rect meshArea { get; private set; }

    /// <summary>
    /// False when the picture last drawn of <see cref="meshArea"/> may be shown again instead: every camera that sees meshes
    /// there allows fewer fresh pictures than frames, and nothing has moved the pictures since.
    /// </summary>
    public bool needsPicture { get; private set; } = true;

    /// <summary>True when the cameras allow fewer fresh pictures than frames, so that a picture may be shown again.</summary>
    public bool showsPicturesAgain => picturesPerSecond > 0;

    /// <summary>
    /// True when the cameras after the given pass fill its part of <see cref="meshArea"/> with their background, so
    /// that nothing it draws there would be seen.
    /// </summary>
    public bool IsHidden(int pass)
    {
        var shown = passes[pass].crop.Intersect(meshArea);
        return shown.isEmpty || IsCleared(shown, after: pass);
    }

    /// <summary>True when a camera after the given pass (-1: any camera) fills the whole area with its background.</summary>
    public bool IsCleared(Rect area, int after)
    {
        foreach (var pass in passes[(after + 1)..])
        {
            if (pass.background is not null && pass.crop.Contains(area))
                return true;
        }
        return false;
    }

    public void Collect()
    {
        // A pass left unused would keep the meshes of a finished scene alive.
        foreach (var pass in passes)
            pass.Clear();
        (count, meshArea, picturesPerSecond) = (0, default, float.NaN);
        foreach (var camera in RenderSystem.current.cameras)
        {
            if (camera.isOverlay)
                continue;
            Add(camera);
            foreach (var overlay in camera.stack)
            {
                if (overlay.isActiveAndEnabled)
                    Add(overlay);
            }
        }
        ChooseWhetherToDraw();
    }

    void ChooseWhetherToDraw()
    {
        var (now, layout) = (Time.preciseRealTime, (meshArea, Display.size));
        var (interval, moved) = (picturesPerSecond > 0 ? 1 / picturesPerSecond : 0, layout != lastLayout);
        lastLayout = layout;
        // Time runs back when a new frame loop starts.
        var late = now - nextPictureAt;
        var onTime = !moved && late >= -interval * earliness && late < interval;
        needsPicture = interval == 0 || moved || late >= -interval * earliness || late < -interval;
        if (needsPicture)
            nextPictureAt = onTime ? nextPictureAt + interval : now + interval;
    }

    void Add(Camera camera)
    {
        if (count == pool.Count)
            pool.Add(new CameraPass());
        var pass = pool[count];
        pass.Collect(camera);
        var seesMeshes = pass.solids.Count + pass.transparents.Count + pass.fading.Count > 0;
        if (pass.crop.isEmpty || (pass.background is null && !seesMeshes))
            return;
        count++;
        if (!seesMeshes)
            return;
        meshArea = meshArea.isEmpty ? pass.crop : meshArea.Including(pass.crop);
        picturesPerSecond = float.IsNaN(picturesPerSecond) || pass.picturesPerSecond == 0
            ? pass.picturesPerSecond
            : MathF.Max(picturesPerSecond, pass.picturesPerSecond);
    }
}
