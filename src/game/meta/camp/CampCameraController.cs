using Engine.Rendering;
using Shell;

namespace Meta;

/// <summary>The rig of the camp's camera, which slides sideways with the camp's screen.</summary>
public sealed class CampCameraController : Component
{
    public Camera _campCamera = null!;

    /// <summary>How far the rig moves while the screen slides by its whole width.</summary>
    public float transitioningDistance = 50;

    /// <summary>What only this camera looks at, and so rests while it is off.</summary>
    public Entity[] stage = [];

    Vector3 defaultCenterpointPosition;

    public Camera campCamera => _campCamera;

    public void SetActive(bool active)
    {
        var cameras = ScreenManager.instance?.cameraManager;
        if (active)
        {
            SetTransitionValue(0);
            cameras?.SetBaseCamera(campCamera);
        }
        else
        {
            cameras?.RemoveBaseCamera(campCamera);
        }

        foreach (var part in stage)
            part.SetActive(active);
    }

    public void SetTransitionValue(float value) =>
        transform.position = defaultCenterpointPosition - transitioningDistance * value * transform.right;

    protected override void OnCreate() => defaultCenterpointPosition = transform.position;
}
