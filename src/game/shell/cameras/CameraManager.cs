/*
 * Switches between base cameras while the overlays stay the same. overlayCameras is the lasting
 * list, and SetBaseCamera copies it to the stack of the camera it activates. OnUpdate and
 * RemoveBaseCamera both fall back to the default camera through that method.
 */
using Engine.Rendering;

namespace Shell;

/// <summary>Keeps one base camera of the meta scene active, with the overlay cameras stacked on it.</summary>
public sealed class CameraManager : Component
{
    public Camera? defaultBaseCamera;

    readonly List<Camera> overlayCameras = [];
    Camera? activeBaseCamera;

    public Camera canvasCamera { get; init; } = null!;

    protected override void OnCreate()
    {
        // The canvas camera must be in the list before the first base camera copies it.
        overlayCameras.Add(canvasCamera);
        SetBaseCamera(defaultBaseCamera);
    }

    protected override void OnUpdate()
    {
        if (activeBaseCamera is { isActiveAndEnabled: true })
            return;
        Log.Error($"ActiveBaseCamera is suddenly {(activeBaseCamera.IsAlive() ? "inactive" : "null")}. "
            + "Falling back to the default base camera!");
        SetBaseCamera(defaultBaseCamera);
    }

    /// <summary>None means the default camera.</summary>
    public void SetBaseCamera(Camera? camera)
    {
        camera ??= defaultBaseCamera;
        if (camera == activeBaseCamera)
            return;

        // The old camera gives up its overlays and goes dark before the new one is lit, so the two
        // are not active together.
        activeBaseCamera?.stack.Clear();
        activeBaseCamera?.entity.SetActive(false);
        activeBaseCamera = camera;
        if (camera is null)
        {
            Log.Warning("ActiveBaseCamera is null. If the application isn't quitting, this should not happen.");
            return;
        }

        camera.stack.Clear();
        camera.stack.AddRange(overlayCameras);
        camera.entity.SetActive(true);
    }

    public void RemoveBaseCamera(Camera? camera)
    {
        if (camera is not null && camera == activeBaseCamera)
            SetBaseCamera(defaultBaseCamera);
    }

    public void AddOverlayCamera(Camera camera)
    {
        if (overlayCameras.Contains(camera))
            return;
        overlayCameras.Add(camera);
        // The list serves later base cameras; the stack makes the overlay appear on the present
        // one.
        activeBaseCamera?.stack.Add(camera);
    }

    public void RemoveOverlayCamera(Camera camera)
    {
        overlayCameras.Remove(camera);
        activeBaseCamera?.stack.Remove(camera);
    }

    public void SetActive(bool active)
    {
        entity.SetActive(active);
        // The canvas camera is switched by itself, through its own entity.
        canvasCamera.entity.SetActive(active);
    }
}
