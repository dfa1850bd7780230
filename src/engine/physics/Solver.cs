/*
 * Keeps a Jitter rigid body for each enabled body and a shape for each placed collider, so that
 * Jitter does the moving while the game's components hold the state. In a fixed step the
 * non-trigger colliders are placed first; then the step copies poses and velocities in, advances
 * the world and hands the results back to the bodies. Contacts are collected last, since they rest
 * on the arbiters and approach velocities which that step leaves. A body must be added before
 * colliders are placed on it or it is stepped.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Moves the bodies and keeps solid colliders apart, by mirroring them in a Jitter world.</summary>
sealed class Solver : IBroadPhaseFilter, IDisposable
{
    readonly World world = new() { AllowDeactivation = false };
    readonly Dictionary<Body, RigidBody> mirrors = [];
    readonly Dictionary<Collider, SolidShape> shapes = [];
    /// <summary>
    /// Jitter's contacts name shapes only by id, and this leads back to the collider. It gains and
    /// loses entries together with the shapes.
    /// </summary>
    readonly Dictionary<ulong, Collider> collidersByShapeId = [];

    public Solver() => world.BroadPhaseFilter = this;

    public void Add(Body body)
    {
        var mirror = mirrors[body] = world.CreateRigidBody();
        mirror.Tag = body;
        mirror.MotionType = body.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        mirror.AffectedByGravity = body.useGravity;
        mirror.Friction = body.friction;
        // Without damping, a velocity lasts until gravity or a contact changes it.
        mirror.Damping = (0, 0);
        if (body.planar)
            mirror.AllowedMotion = MotionAxes.PlaneXZ;
        Weigh(body);
    }

    public void Remove(Body body)
    {
        if (!mirrors.Remove(body, out var mirror))
            return;
        // Each call takes one shape off the mirror, which is what ends the loop, and clears its
        // entries in both dictionaries.
        while (mirror.Shapes.Count > 0)
            Remove(((SolidShape)mirror.Shapes[0]).collider);
        world.Remove(mirror);
    }

    /// <summary>Makes sure that the collider is in the simulation, on its body or else fixed where it now stands.</summary>
    public void Place(Collider collider)
    {
        var body = collider.body;
        var owner = body is null ? world.NullBody : mirrors[body];
        var placement = collider.transform.localToWorld;
        if (shapes.TryGetValue(collider, out var shape) && shape.RigidBody == owner)
        {
            // A shape on a body rides along with it, so only a fixed one is checked for having
            // moved.
            if (body is null && shape.placement != placement)
            {
                shape.placement = placement;
                // The broad phase keeps its own box for the shape and would otherwise go on
                // seeking pairs where the collider stood.
                world.DynamicTree.Update(shape);
            }
            return;
        }

        Remove(collider);
        if (body is not null)
        {
            // From world to body space: the offset is taken first, then the body's turn is undone.
            // For an unturned body at x = 5, a collider at x = 7 ends up at 2.
            placement.Translation -= body.position;
            placement *= Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(body.rotation));
        }
        shape = shapes[collider] = new SolidShape(collider) { placement = placement };
        collidersByShapeId[shape.ShapeId] = collider;
        owner.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (body is not null)
            Weigh(body);
    }

    public void Remove(Collider collider)
    {
        if (!shapes.Remove(collider, out var shape))
            return;
        collidersByShapeId.Remove(shape.ShapeId);
        shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public void Step(List<Body> bodies, float seconds)
    {
        foreach (var body in bodies)
        {
            var mirror = mirrors[body];
            var (position, rotation) = body.pose;
            // Placing a body forgets its contacts, so it is done only for one that the game has moved.
            if (position != (Vector3)mirror.Position || rotation != (Quaternion)mirror.Orientation)
                (mirror.Position, mirror.Orientation) = (position, rotation);
            // The filter only turns pairs away, so contacts made while the body was still solid
            // are dropped here.
            if (!body.isSolid && mirror.Contacts.Count > 0)
                mirror.ClearContactCache();
            mirror.Velocity = body.velocity;
            mirror.AngularVelocity = body.angularVelocity * Maths.degreesToRadians;
        }
        world.Step(seconds, multiThread: false);
        foreach (var body in bodies)
        {
            var mirror = mirrors[body];
            var spin = mirror.AngularVelocity * Maths.radiansToDegrees;
            body.FinishStep(new(mirror.Position, mirror.Orientation), mirror.Velocity, spin);
        }
    }

    /// <summary>Adds the body's touches of the latest step to a list.</summary>
    public void CollectContacts(Body body, List<(Body body, Contact contact)> into)
    {
        foreach (var arbiter in mirrors[body].Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            // A usage mask of 0100 0000 selects point 2. With no upper bit set there is no offset,
            // and the pair is skipped as not pushed apart.
            if (FirstOffset(data) is not { } offset)
                continue;
            var other = collidersByShapeId[data.Key.Key1];
            if (other.body == body)
                other = collidersByShapeId[data.Key.Key2];
            // Velocities from before the step, as the solver has already changed the current ones.
            // A body that runs at 3 along x into a fixed wall gets -3.
            var closing = (other.body?.approachVelocity ?? Vector3.Zero) - body.approachVelocity;
            into.Add((body, new Contact(other, arbiter.Body1.Position + offset, closing)));
        }
    }

    public bool Filter(IDynamicTreeProxy first, IDynamicTreeProxy second) => IsSolid(first) && IsSolid(second);

    public void Dispose() => world.Dispose();

    static bool IsSolid(IDynamicTreeProxy proxy) => proxy is not SolidShape { RigidBody.Tag: Body { isSolid: false } };

    // The upper four bits of the mask mark the points on which the solver has just pushed.
    static JVector? FirstOffset(in ContactData data) => BitOperations.TrailingZeroCount(data.UsageMask >> 4) switch
    {
        0 => data.Contact0.RelativePosition1,
        1 => data.Contact1.RelativePosition1,
        2 => data.Contact2.RelativePosition1,
        3 => data.Contact3.RelativePosition1,
        _ => null,
    };

    void Weigh(Body body)
    {
        // A zero inverse inertia means that no contact can turn the body. The mass is inverted as
        // well: 4 goes in as 0.25.
        if (body.planar)
            mirrors[body].SetMassInertia(default(JSymmetricMatrix), 1 / body.mass, setAsInverse: true);
        else
            mirrors[body].SetMassInertia(body.mass);
    }

    sealed class SolidShape(Collider collider) : RigidBodyShape
    {
        public Collider collider { get; } = collider;
        /// <summary>
        /// In the space of the owning body. The null body stands at the origin, so a fixed
        /// collider's placement is in the world.
        /// </summary>
        public Matrix4x4 placement { get; set; }

        public override void SupportMap(in JVector direction, out JVector result) =>
            new Volume(collider, placement).SupportMap(direction, out result);

        public override void GetCenter(out JVector point) => new Volume(collider, placement).GetCenter(out point);
    }
}
