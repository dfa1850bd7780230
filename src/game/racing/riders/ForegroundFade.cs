using Engine.Rendering;

namespace Minigame;

/// <summary>Fades a rider who comes between the chase camera and the player, where its back would fill the picture.</summary>
public sealed class ForegroundFade : Component
{
    // Metres ahead of the camera. A rider who is wheel to wheel with the player is still solid.
    const float solidFrom = 5;
    const float goneAt = 3.4f;

    MeshRenderer[] parts = [];

    // The camera has to have moved first.
    protected override int order => 1000;

    protected override void OnStart() => parts = [.. entity.GetAllInChildren<MeshRenderer>()];

    protected override void OnLateUpdate()
    {
        var camera = SprintManager.instance.mainCanvas.cameraController.transform;
        var opacity = Maths.InverseLerp(goneAt, solidFrom, transform.position.Z - camera.position.Z);
        foreach (var part in parts)
            part.opacity = opacity;
    }
}
