namespace Engine.Physics;

/// <summary>
/// A convex volume. It belongs to the nearest <see cref="Body"/> on or above its entity, and without one stands fixed.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger stops nothing: it reports the bodies that come and go to <see cref="ITriggerListener"/>s.</summary>
    public bool isTrigger { get; init; }

    public Body? body => GetInParents<Body>() is { isActiveAndEnabled: true } found ? found : null;

    /// <summary>The box around the volume, in the world.</summary>
    public Bounds bounds => volume.bounds;

    internal Volume volume => new(this, transform.localToWorld);

    /// <summary>Where the collider stood before the latest fixed step.</summary>
    internal Vector3 stepOrigin { get; set; }

    /// <summary>A point well inside the volume, in its own space.</summary>
    internal abstract Vector3 localCenter { get; }

    /// <summary>The point of the volume that lies furthest in a direction, in its own space.</summary>
    internal abstract Vector3 FurthestPoint(Vector3 direction);

    protected override void OnEnable() => PhysicsWorld.current.Add(this);

    protected override void OnDisable() => PhysicsWorld.current.Remove(this);
}
