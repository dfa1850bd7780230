using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Physics;

/// <summary>Beside a camera, sends the pointer events that no canvas catches to the colliders in its picture.</summary>
public sealed class PhysicsRaycaster : Component, IRayCaster
{
    public bool Cast(Vector2 screenPoint, [MaybeNullWhen(false)] out Entity hit, out float distance)
    {
        var camera = Require<Camera>();
        var found = camera.isActiveAndEnabled && camera.pixelRect.Contains(screenPoint)
            ? PhysicsWorld.Raycast(camera.ScreenPointToRay(screenPoint), camera.farClip)
            : null;
        (hit, distance) = (found?.collider.entity, found?.distance ?? 0);
        return hit is not null;
    }

    protected override void OnEnable() => Pointer.rayCasters.Add(this);

    protected override void OnDisable() => Pointer.rayCasters.Remove(this);
}
