using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Everything that the cameras draw in a frame, in drawing order. It is refilled without garbage.</summary>
public sealed class WorldDrawList
{
    readonly List<CameraPass> pool = [];
    int count;

    public ReadOnlySpan<CameraPass> passes => CollectionsMarshal.AsSpan(pool)[..count];

    /// <summary>
    /// The screen points within which meshes are drawn. Elsewhere the cameras only fill their backgrounds, which needs no
    /// depth and no multisampling.
    /// </summary>
    public Rect meshArea { get; private set; }

    public void Collect()
    {
        // A pass left unused would keep the meshes of a finished scene alive.
        foreach (var pass in passes)
            pass.Clear();
        (count, meshArea) = (0, default);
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
        if (seesMeshes)
            meshArea = meshArea.isEmpty ? pass.crop : meshArea.Including(pass.crop);
    }
}
