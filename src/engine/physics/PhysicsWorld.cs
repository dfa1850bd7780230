namespace Engine.Physics;

/// <summary>The collider that a ray met first, and how far along the ray.</summary>
public readonly record struct RayHit(Collider collider, float distance);

/// <summary>The bodies and colliders in play. Each fixed step moves them, then reports contacts, then triggers.</summary>
public sealed class PhysicsWorld : LoopSystem
{
    readonly List<Body> bodies = [];
    readonly List<Collider> colliders = [];
    readonly List<(Body body, Contact contact)> contacts = new(16);
    readonly TriggerWatch triggers = new();

    // Made with the first body: a scene that only has things to tap on never pays for it.
    Solver? solver;

    internal static PhysicsWorld current => FrameLoop.current.System<PhysicsWorld>();

    /// <summary>The nearest collider on the ray, triggers included.</summary>
    public static RayHit? Raycast(Ray ray, float maxDistance = float.MaxValue)
    {
        RayHit? nearest = null;
        foreach (var collider in current.colliders)
        {
            if (!collider.isDestroyed && collider.volume.IsHitBy(ray, out var distance) && distance <= maxDistance)
                (nearest, maxDistance) = (new(collider, distance), distance);
        }
        return nearest;
    }

    internal void Add(Body body)
    {
        bodies.Add(body);
        (solver ??= new()).Add(body);
    }

    internal void Remove(Body body)
    {
        bodies.Remove(body);
        solver?.Remove(body);
    }

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        solver?.Remove(collider);
    }

    protected internal override void BeginFrame() => ShowBodies(1);

    protected internal override void FixedStep()
    {
        if (solver is null || bodies.Count == 0)
            return;
        ShowBodies(1);
        foreach (var collider in colliders)
        {
            collider.stepOrigin = collider.transform.position;
            if (!collider.isTrigger)
                solver.Place(collider);
        }
        solver.Step(bodies, Time.fixedStep);

        // Listeners may switch bodies off, so all contacts are gathered before the first is told.
        foreach (var body in bodies)
            solver.CollectContacts(body, contacts);
        foreach (var (body, touch) in contacts)
            body.entity.Tell(touch, static (IContactListener listener, Contact contact) => listener.OnContact(contact));
        contacts.Clear();
        triggers.Report(colliders);
    }

    protected internal override void AfterFixedSteps() => ShowBodies(Time.stepFraction);

    protected internal override void Release() => solver?.Dispose();

    void ShowBodies(float fraction)
    {
        foreach (var body in bodies)
            body.ShowBetweenSteps(fraction);
    }
}
