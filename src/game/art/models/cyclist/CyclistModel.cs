using Engine.Animation;
using Engine.Rendering;
using static Art.CyclistMeasures;

namespace Art;

/// <summary>
/// A rider on a bicycle, standing on its origin and facing +z. Its animators move cranks and body, and hands and feet follow
/// the bar and the pedals. Steering, leaning and turning the wheels are left to whoever rides it.
/// </summary>
public sealed class CyclistModel : Component
{
    /// <summary>The handlebar steers about its local z, and its local -y points ahead.</summary>
    internal static readonly Quaternion handlesRest = Rotation.Euler(-90, 0, 0);

    const float detailDistance = 26;

    readonly CyclistPose pose = new();
    readonly Transform hips, torso, head;
    readonly Side left, right;

    CyclistModel(Transform root, CyclistLook look)
    {
        rollParent = root.Joint("Roll");
        rearWheelGroundTouch = rollParent.Joint("Rear Wheel Ground Touch", rearHub with { Y = 0 });

        frame = rollParent.Joint("Bicycle");
        handles = frame.Joint("Handles", headset, handlesRest);
        pedalBase = frame.Joint("Cranks", bottomBracket);
        var fork = handles.Joint("Fork", rotation: Quaternion.Conjugate(handlesRest));
        wheelMeshRenderer = AddWheel(frame, rearHub);
        wheelFront = AddWheel(fork, frontHub - headset).transform;

        var rider = rollParent.Joint("Rider");
        hips = rider.Joint("Hips", seatedHips);
        torso = hips.Joint("Torso");
        head = torso.Joint("Head", neck);
        (left, right) = (new Side(-1, this, fork), new Side(1, this, fork));

        bicycleAnimator = frame.entity.Add(CyclistAnimations.ForBicycle(pose));
        riderAnimator = rider.entity.Add(CyclistAnimations.ForRider(pose));
        (riderAnimator.leftArm, riderAnimator.rightArm) = (left.arm, right.arm);
        riderAnimator.ikRequested += ShowPose;

        body = root.entity.Add(new MeshRenderer(CyclistMeshes.Of(look))
        {
            materials = look.Materials(),
            simpleMesh = CyclistMeshes.simple,
            detailDistance = detailDistance,
            castsShadow = true,
            bones = [frame, handles, pedalBase, hips, torso, head, .. left.bones.Zip(right.bones).SelectMany(Both)],
        });

        static Transform[] Both((Transform left, Transform right) twins) => [twins.left, twins.right];
    }

    /// <summary>Rider and bicycle without the wheels; its materials go by <see cref="CyclistSlot"/>.</summary>
    public MeshRenderer body { get; }

    public Animator riderAnimator { get; }
    public Animator bicycleAnimator { get; }

    /// <summary>Roll this to lean into a turn.</summary>
    public Transform rollParent { get; }

    public Transform frame { get; }
    public Transform handles { get; }
    public Transform pedalBase { get; }
    public Transform rearWheelGroundTouch { get; }
    public MeshRenderer wheelMeshRenderer { get; }

    /// <summary>Like the back wheel, it rolls forwards when turned negatively about its local z.</summary>
    public Transform wheelFront { get; }

    public Transform wheelBack => wheelMeshRenderer.transform;
    public Transform leftPedal => left.pedal;
    public Transform rightPedal => right.pedal;
    public Transform footLeft => left.foot;
    public Transform footRight => right.foot;
    public Transform leftHandleTarget => left.handleTarget;
    public Transform rightHandleTarget => right.handleTarget;

    public static CyclistModel Build(CyclistLook look)
    {
        var root = new Entity("Cyclist");
        return root.Add(new CyclistModel(root.transform, look));
    }

    /// <summary>A cyclist outside a race: it pedals from the start, and its wheels turn as it is moved along.</summary>
    public static CyclistModel BuildTouring(CyclistLook look)
    {
        var model = Build(look);
        model.entity.Add(new RollingWheels(wheelRadius, model.wheelFront, model.wheelBack));
        model.SetPedalling(true);
        model.SetCadence(Chance.looks.Range(0.9f, 1.1f));
        return model;
    }

    public void SetPedalling(bool pedalling)
    {
        riderAnimator.SetBool(CyclistAnimations.cycle, pedalling);
        bicycleAnimator.SetBool(CyclistAnimations.cycle, pedalling);
    }

    /// <summary>0 rides in the saddle, 1 sprints out of it.</summary>
    public void SetSprint(float amount)
    {
        riderAnimator.SetFloat(CyclistAnimations.sprint, amount);
        bicycleAnimator.SetFloat(CyclistAnimations.sprint, amount);
    }

    /// <summary>1 is the usual pace of the legs.</summary>
    public void SetCadence(float cadence) => riderAnimator.speed = bicycleAnimator.speed = cadence;

    static MeshRenderer AddWheel(Transform parent, Vector3 hub)
    {
        var wheel = parent.Part(CyclistMeshes.wheel, hub, castsShadow: true);
        wheel.transform.localRotation = Rotation.Euler(0, -90, 0);
        (wheel.simpleMesh, wheel.detailDistance) = (CyclistMeshes.simpleWheel, detailDistance);
        return wheel;
    }

    void ShowPose()
    {
        frame.localPosition = new Vector3(0, 0, pose.thrust);
        frame.localRotation = Rotation.Euler(0, 0, pose.rock);
        pedalBase.localRotation = Rotation.Euler(pose.crank, 0, 0);

        var stroke = MathF.Sin(pose.crank * Maths.degreesToRadians);
        var twist = -stroke * pose.effort - pose.glance * 20;
        hips.localPosition = seatedHips + new Vector3(-0.007f * pose.rock, 0.05f * pose.standing, 0.17f * pose.standing);
        hips.localRotation = Rotation.Euler(0, 0, -stroke * pose.effort * 0.6f);
        torso.localRotation = Rotation.Euler(-pose.uprightness - 8 * MathF.Abs(pose.glance), 0, twist);
        head.rotation = rollParent.rotation * Rotation.Euler(pose.headBow, pose.headShake + pose.glance * 115, 0);

        PoseLimbs(left, Hand.Left);
        PoseLimbs(right, Hand.Right);
    }

    void PoseLimbs(Side side, Hand hand)
    {
        // The heel drops on the way down and lifts on the way up.
        var ankling = 14 - 12 * side.sign * MathF.Sin(pose.crank * Maths.degreesToRadians);
        side.pedal.localRotation = Rotation.Euler(ankling - pose.crank, 0, 0);
        side.leg.Relax();
        side.leg.Reach(side.pedal.TransformPoint(ankleAbovePedal));
        side.foot.rotation = side.pedal.rotation;

        var raised = torso.TransformPoint(new Vector3(side.sign * 0.5f, -0.06f, 0.94f));
        riderAnimator.SetHandGoal(hand, Maths.Lerp(side.handleTarget.position, raised, pose.cheer));
    }

    /// <summary>The joints that a cyclist has twice.</summary>
    sealed class Side
    {
        public readonly int sign;
        public readonly Transform pedal, foot, handleTarget;
        public readonly Limb arm, leg;

        /// <summary>In the order of <see cref="CyclistBone"/>.</summary>
        public readonly Transform[] bones;

        public Side(int sign, CyclistModel model, Transform fork)
        {
            this.sign = sign;
            var (name, mirror) = (sign < 0 ? "Left" : "Right", new Vector3(sign, 1, 1));
            pedal = model.pedalBase.Joint($"{name} Pedal", new Vector3(pedalOffset, crankLength, 0) * sign);
            handleTarget = fork.Joint($"{name} Grip", grip * mirror - headset);

            var upperArm = model.torso.Joint($"{name} Upper Arm", shoulder * mirror);
            var forearm = upperArm.Joint($"{name} Forearm", -Vector3.UnitY * upperArmLength);
            var hand = forearm.Joint($"{name} Hand", -Vector3.UnitY * forearmLength);
            arm = new Limb(upperArm, forearm, hand, new Vector3(sign * 0.9f, 0.2f, -1));

            var thigh = model.hips.Joint($"{name} Thigh", hipJoint * mirror);
            var shin = thigh.Joint($"{name} Shin", -Vector3.UnitY * thighLength);
            foot = shin.Joint($"{name} Foot", -Vector3.UnitY * shinLength);
            leg = new Limb(thigh, shin, foot, new Vector3(sign * 0.25f, 0.3f, 1));

            bones = [pedal, upperArm, forearm, thigh, shin, foot];
        }
    }
}
