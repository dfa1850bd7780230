/*
 * Drives bodies, triggers, contacts and rays through whole frames of the inherited loop. Rider
 * spawns a capsule that glides at a steady speed, Line spawns a thin trigger across its way, and
 * Listener records what the physics reports, in order. Tests then compare drawn positions and
 * recorded events with distances worked out from speed and time.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests;

public sealed class PhysicsTests : LoopTest
{
    [Theory]
    [InlineData(30), InlineData(60), InlineData(144)]
    public void A_body_is_drawn_moving_evenly_at_any_frame_rate(int rate)
    {
        var rider = Rider(new(0, 0, 500), speed: 20);
        RunFrames(10, 1f / rate);
        for (var i = 0; i < rate; i++)
        {
            var before = rider.transform.position.Z;
            RunFrames(1, 1f / rate);
            // The frame rates need not match the fixed step, so the drawn position has to move by
            // the same share in each frame instead of jumping with the steps.
            Assert.Equal(20f / rate, rider.transform.position.Z - before, 0.001f);
        }
    }

    [Fact]
    public void A_fixed_step_of_zero_halts_bodies_and_a_jump_sets_off_no_trigger()
    {
        var line = Line(z: -50);
        var rider = Rider(Vector3.Zero, speed: 10);
        RunSeconds(1);
        Time.fixedStep = 0;
        var shown = rider.transform.position;
        RunSeconds(1);
        Assert.Equal(shown, rider.transform.position);

        // The rider goes from about z = 10 to -110, past the line at -50, and then drives on to
        // only about -100. An event could therefore come only from the jump.
        rider.position -= new Vector3(0, 0, 120);
        Assert.Equal(shown.Z - 120, rider.transform.position.Z, 0.001f);
        Time.fixedStep = 0.005f;
        RunSeconds(1);
        Assert.Equal(shown.Z - 110, rider.transform.position.Z, 0.2f);
        Assert.Empty(line.events);
    }

    [Fact]
    public void A_thin_line_reports_fast_riders_once_each_in_the_order_of_crossing()
    {
        var line = Line(z: 507);
        // Each step covers 0.2 * 25 = 5 units, so a rider leaps from 505 to 510 and touches the
        // line at neither end. The crossing has to be found along the way. Both cross in the same
        // step, and the one 0.05 ahead must come first although it was spawned last.
        Time.fixedStep = 0.2f;
        Rider(new(-1, 0, 500), speed: 25, "second");
        Rider(new(1, 0, 500.05f), speed: 25, "first");

        RunSeconds(2);

        Assert.Equal(["first in", "second in"], line.events.Take(2));
        Assert.Equal(4, line.events.Count);
    }

    [Fact]
    public void A_stretched_wedge_that_rides_along_notices_a_follower_drifting_out()
    {
        var mesh = new Mesh();
        mesh.Set([new(0, 0, 0), new(0, 2, 0), new(1, 0, -2), new(-1, 0, -2), new(1, 2, -2), new(-1, 2, -2)], [0, 1, 2]);
        var wedge = new Entity().With(new MeshCollider { mesh = mesh, isTrigger = true });
        // Stretched, the wedge reaches 6 back and is 1 wide to either side there, so 4 behind its
        // tip it reaches about 0.67 sideways.
        wedge.transform.localScale = new(1, 1, 3);
        var listener = wedge.Add<Listener>();
        Rider(new(0, 0, 600), speed: 20).entity.With(wedge);
        var follower = Rider(new(0.5f, 0, 596), speed: 20);

        Assert.Equal(0, BytesAllocatedBy(60));
        // Just one entry, though the carrying rider's own capsule overlaps the wedge as well: a
        // trigger does not report the body it rides on.
        Assert.Equal(["rider in"], listener.events);

        // After 0.4 s the follower is at x = 0.9 and its 0.3 radius still touches the wedge; after
        // 0.8 s, at 1.3, it is clear.
        follower.velocity += Vector3.UnitX;
        RunSeconds(0.4f);
        Assert.Single(listener.events);
        RunSeconds(0.4f);
        Assert.Equal(["rider in", "rider out"], listener.events);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Riders_push_each_other_only_while_both_are_solid(bool solid)
    {
        var (left, right) = (Rider(new(-0.5f, 0, 0), speed: 10), Rider(new(0.5f, 0, 0.5f), speed: 10));
        var listener = left.entity.Add<Listener>();
        right.isSolid = solid;

        // Set anew after every frame so that a push can't use up the sideways speed. Over 120
        // frames a free left rider moves 2 units and ends beyond the right one.
        var bytes = BytesAllocatedBy(60, () => left.velocity = new(1, 0, 10));

        Assert.Equal(0, bytes);
        Assert.Equal(solid, left.position.X < right.position.X - 0.5f);
        Assert.Equal(solid ? right : null, listener.firstContact?.other.body);
        // Planar bodies must neither rise nor turn when they are pushed.
        Assert.Equal((0, Quaternion.Identity), (left.position.Y, left.rotation));
        if (listener.firstContact is { } contact)
            Assert.Equal((0.2f, -1), (MathF.Round(contact.point.X, 1), MathF.Round(contact.relativeVelocity.X)));
    }

    [Fact]
    public void An_angular_velocity_turns_a_rider_toward_positive_x()
    {
        var rider = Rider(Vector3.Zero, speed: 0);
        rider.angularVelocity = new(0, 45, 0);
        RunSeconds(1);
        // One second at 45 gives 45 degrees, so angular velocity is in degrees per second.
        Assert.Equal(45, rider.rotation.ToEuler().Y, 1f);
    }

    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_ground_and_rays_find_it_first()
    {
        var ground = new Entity().With(new BoxCollider { size = new(20, 1, 20), center = new(0, -0.5f, 0) }).Spawn();
        var box = new Entity().With(new Body(), new BoxCollider());
        box.transform.position = new(0, 4, 0);
        box.Spawn();
        RunSeconds(3);

        var down = new Ray(new(0, 10, 0), -Vector3.UnitY);
        // The ground's top is at 0 and the resting box's at 1, so a ray from 10 travels 9.
        Assert.Equal(9, PhysicsWorld.Raycast(down)!.Value.distance, 0.05f);
        box.Destroy();
        RunFrames(3);
        Assert.Equal(ground, PhysicsWorld.Raycast(down)?.collider.entity);
        // The ground is 10 away, beyond this limit.
        Assert.Null(PhysicsWorld.Raycast(down, maxDistance: 5));
    }

    [Fact]
    public void The_pointer_hits_the_nearest_collider_that_the_camera_shows()
    {
        var camera = new Entity().With(new PhysicsRaycaster()).Spawn().Add<Camera>();
        // The near rider's centre, (2, 0.4, 10), is exactly halfway from the camera to the far
        // one's, (4, 0.8, 20), so both lie under the same screen point.
        var (far, near) = (Rider(new(4, 0, 20), speed: 0), Rider(new(2, -0.4f, 10), speed: 0));
        var point = camera.WorldToScreenPoint(far.Require<Collider>().bounds.center).AsVector2();

        Assert.Equal(near.entity, Pointer.HitAt(point));
        Assert.Null(Pointer.HitAt(point with { X = 100 }));
        camera.enabled = false;
        Assert.Null(Pointer.HitAt(point));
    }

    static Body Rider(Vector3 position, float speed, string name = "rider")
    {
        // Without friction the body keeps its speed, which the expected distances rely on.
        var body = new Body { planar = true, friction = 0, velocity = new(0, 0, speed) };
        var capsule = new CapsuleCollider { axis = Vector3.UnitZ, radius = 0.3f, height = 1.8f, center = new(0, 0.8f, 0) };
        var rider = new Entity(name).With(body, capsule);
        // Placed before it is spawned, so it enters the world there.
        rider.transform.position = position;
        rider.Spawn();
        return body;
    }

    static Listener Line(float z) => new Entity()
        .With(new BoxCollider { isTrigger = true, center = new(0, 0, z), size = new(10, 4, 0.1f) }).Spawn().Add<Listener>();

    sealed class Listener : Component, ITriggerListener, IContactListener
    {
        public List<string> events { get; } = [];
        public Contact? firstContact { get; private set; }

        public void OnTriggerEnter(Collider other) => events.Add($"{other.entity.name} in");

        public void OnTriggerExit(Collider other) => events.Add($"{other.entity.name} out");

        /// <summary>
        /// Keeps the first contact, since later ones come after the push has changed the
        /// velocities.
        /// </summary>
        public void OnContact(in Contact contact) => firstContact ??= contact;
    }
}
