/*
 * Each frame a steering input becomes a handlebar angle, and that angle, measured on the model,
 * sets the lean and the body's velocity and turn rate; wheels and sound then follow what really
 * happened. Speed is baseSpeed plus speedAddend. Timed changes of speedAddend go through
 * LerpToAddend, which keeps one running at a time and refuses new ones while
 * forbidNextAddendChanges is set, though racers may also write speedAddend directly. OnCreate
 * measures the model and OnStart fetches the road, and Move depends on both.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Shell;

namespace Minigame;

/// <summary>Rides one bicycle: turns a steering input and a speed into handlebar, lean, motion, animation and sound.</summary>
public class RacerController : Component, IContactListener
{
    /// <summary>
    /// Multiplies the handlebar's turning speed when the rider is at the edge of the road or close
    /// to the greatest heading.
    /// </summary>
    const float urgentSteering = 3;
    const float pitchAtFullSpeed = 1.2f;

    static readonly AnimationId sprintFloat = "Sprint";
    static readonly AnimationId idleState = "Idle";

    // Tuning, in metres, seconds and degrees.
    public float baseSpeed = 10;
    public float handlesTurnSpeed = 10;
    public float maxTurnAngle = 20;
    /// <summary>
    /// The speed at which Saturate gives 0.5, so that Move damps the steering by 0.5 cubed, or
    /// 0.125. A higher value leaves more steering at speed.
    /// </summary>
    public float handlesTurnVelocitySensitivy = 20;
    /// <summary>
    /// The share of the heading that the handlebar turns against when nobody steers: at 0.25, a
    /// heading of 8 degrees asks for -2.
    /// </summary>
    public float selfAligningSpeed = 0.25f;
    public float maxRollAngle = 30;
    public float rollSpeed = 4;
    public float rollApparentness = 0.025f;
    public float stoppingSpeed = 8;
    public float repulsion = 0.01f;
    public float repulsionHandlesRotationSpeed = 30;
    public float sprintAccelerationDuration = 2;
    public float sprintDeaccelerationDuration = 2;
    public float fullSprintSpeedAddend = 10;
    /// <summary>
    /// With the default baseSpeed of 10, a rider whose sprint has ended rolls on at 7.
    /// </summary>
    public float wornOutSpeedAddend = -3;

    // The model.
    public Animator cyclistAnimator = null!;
    public Animator bicycleAnimator = null!;
    public Transform rollParent = null!;
    public Transform frame = null!;
    public Transform handles = null!;
    public Transform wheelFront = null!;
    public Transform wheelBack = null!;
    public MeshRenderer wheelMeshRenderer = null!;
    public Transform rearWheelGroundTouch = null!;
    public Transform footRight = null!;
    public Transform footLeft = null!;
    public Transform pedalBase = null!;
    public Transform leftPedal = null!;
    public Transform rightPedal = null!;

    // Sound, for a rider who is heard.
    public AudioSource? cyclistAudioSource;
    public AudioSource? bicycleAudioSource;
    public AudioClip? bicycleRatchet;
    public AudioClip? bicycleLoop;
    public AudioClip? cyclistPanting;

    /// <summary>Added to <see cref="baseSpeed"/>.</summary>
    public float speedAddend;

    /// <summary>Nobody is steering, so the bicycle straightens itself.</summary>
    public bool noInput = true;

    /// <summary>The timed change of speed that is running is the last.</summary>
    public bool forbidNextAddendChanges;

    readonly SteadyWatch phasesDurationStopwatch = new();
    float xInput;
    /// <summary>
    /// Degrees away from handlesStartRotation. The model's rotation is rebuilt from this number
    /// each time, so rounding errors do not pile up in it.
    /// </summary>
    float handlesTurn;
    float wheelRadius;
    float wheelDistance;
    Vector3 previousPosition;
    Quaternion handlesStartRotation;
    Road road = null!;
    AnimationId lastBicycleState;
    AnimationId lastCyclistState;
    /// <summary>
    /// The running change of speed, or null. It is kept so that a new change can stop it; two at
    /// once would overwrite each other's speedAddend every frame.
    /// </summary>
    Routine? addendChange;

    public event Action? sprintStarted;
    public event Action? sprintEnded;

    public Body body { get; private set; } = null!;
    public CyclistController cyclistController { get; private set; } = null!;
    public bool isSprinting { get; private set; }
    /// <summary>
    /// An addend below -baseSpeed still means standing still, not riding backwards.
    /// </summary>
    public float currentSpeed => MathF.Max(baseSpeed + speedAddend, 0);
    public float maxSpeed => baseSpeed + fullSprintSpeedAddend;
    public float relativeSpeed => currentSpeed / maxSpeed;
    public float maxAddend => fullSprintSpeedAddend;

    /// <summary>Asks for a heading, from -1 for <see cref="maxTurnAngle"/> to the left to 1 for as much to the right.</summary>
    public virtual void SetXInput(float xInput) => this.xInput = xInput;

    public void ReleaseSteering()
    {
        // The lean also reads the input, so without the reset an unsteered bicycle would go on
        // leaning. SetXInput leaves noInput alone: whoever steers again must clear it, or
        // SelfAlign goes on ignoring the input.
        SetXInput(0);
        noInput = true;
    }

    public virtual void StartSprint()
    {
        if (isSprinting)
            return;
        if (cyclistAudioSource is not null)
            AudioPlayer.Play(cyclistAudioSource, cyclistPanting);
        isSprinting = true;
        // RacerPlayer changes the animation speed while the player is in the leeward, and the
        // sprint must not inherit that.
        SetAnimationSpeed(1);
        // Listeners already find isSprinting true here, whereas sprintEnded is raised while it is
        // still true.
        sprintStarted?.Invoke();
        if (phasesDurationStopwatch.isRunning)
            phasesDurationStopwatch.DeltaMs(customMsg: "Time in follow + opening phase");
        StartRoutine(BlendSprintPose(0, 1, sprintAccelerationDuration));
        LerpToAddend(fullSprintSpeedAddend, sprintAccelerationDuration);
    }

    public void EndSprint() => EndSprint(sprintDeaccelerationDuration);

    /// <summary>Falls back to the speed of a worn-out rider, and stays there.</summary>
    public void EndSprint(float duration)
    {
        if (!isSprinting)
            return;
        sprintEnded?.Invoke();
        isSprinting = false;
        StartRoutine(BlendSprintPose(1, 0, duration));
        LerpToAddend(wornOutSpeedAddend, duration);
        // This has to follow LerpToAddend, which would otherwise refuse the slowing down itself.
        forbidNextAddendChanges = true;
    }

    public void StopMovement()
    {
        if (phasesDurationStopwatch.isRunning)
            phasesDurationStopwatch.DeltaMs(customMsg: "Time in sprint phase");
        phasesDurationStopwatch.Stop();
        SetAnimationSpeed(1);
        // An addend of -baseSpeed brings currentSpeed to 0. From 12 metres per second at a
        // stoppingSpeed of 8 that takes 1.5 seconds. The request is dropped if
        // forbidNextAddendChanges is set.
        LerpToAddendByStep(-baseSpeed, stoppingSpeed);
    }

    /// <summary>Changes the speed over some seconds, in place of any change that is running.</summary>
    public void LerpToAddend(
        float desiredAddendValue, float secondsToReachValue, Action<float>? percentageChanged = null, Action? finished = null)
    {
        // A refused request leaves the running change alone and calls neither percentageChanged
        // nor finished.
        if (forbidNextAddendChanges)
            return;
        addendChange?.Stop();
        // A change that ends at once may already have started its successor.
        var change = StartRoutine(ChangeAddend(desiredAddendValue, secondsToReachValue, percentageChanged, finished));
        if (!change.isDone)
            addendChange = change;
    }

    /// <summary>Changes the speed at a rate. At a rate of 0 it stays as it is.</summary>
    public void LerpToAddendByStep(
        float desiredAddendValue, float stepInSecond, Action<float>? percentageChanged = null, Action? finished = null)
    {
        var way = speedAddend - desiredAddendValue;
        // The test for 0 avoids 0 / 0, whose NaN would end up in speedAddend and keep the change
        // from finishing. With some way to go, a rate of 0 gives infinite seconds, hence a
        // progress of 0. From 1 to -5 at 0.5 takes 12 seconds.
        LerpToAddend(desiredAddendValue, way == 0 ? 0 : MathF.Abs(way / stepInSecond), percentageChanged, finished);
    }

    /// <summary>
    /// Both animators get the same speed, so that legs and cranks stay in step.
    /// </summary>
    public void SetAnimationSpeed(float speed) => cyclistAnimator.speed = bicycleAnimator.speed = speed;

    public virtual void Cycle(bool cycle)
    {
        cyclistAnimator.SetBool("Cycle", cycle);
        bicycleAnimator.SetBool("Cycle", cycle);
    }

    public virtual void Lunge() => SetTrigger("Lunge");

    public virtual void Win() => SetTrigger("Win");

    public virtual void Lose() => SetTrigger("Lose");

    public virtual void WornOut() => SetTrigger("WornOut");

    public virtual void LookBack(bool right) => cyclistAnimator.SetTrigger(right ? "LookBackRight" : "LookBackLeft");

    /// <summary>Tilts the pedals with the feet.</summary>
    public virtual void PedalIK()
    {
        AlignPedal(leftPedal, footRight);
        AlignPedal(rightPedal, footLeft);
    }

    /// <summary>A bump kicks the handlebar.</summary>
    public void OnContact(in Contact contact)
    {
        // The sideways lever arm crossed with the change of velocity per second gives a turning
        // moment about the vertical. Its sign decides which way the handlebar is knocked.
        var moment = Vector3.Cross((contact.point - transform.position).XZ(), contact.relativeVelocity.XZ() / Time.deltaTime).Y;
        // However hard the bump, one call turns the handlebar by no more than
        // repulsionHandlesRotationSpeed times the frame's seconds.
        TurnHandles(handlesTurn + moment * repulsion, repulsionHandlesRotationSpeed);
    }

    protected override void OnCreate()
    {
        // Half the height of the wheel's bounds is its radius, which RotateWheels needs to turn
        // metres into radians.
        wheelRadius = wheelMeshRenderer.bounds.extents.Y;
        wheelDistance = Vector3.Distance(wheelFront.position, wheelBack.position);
        previousPosition = transform.position;
        // Taken before any steering, since TurnHandles treats this pose as straight ahead.
        handlesStartRotation = handles.localRotation;
        cyclistController = GetInChildren<CyclistController>()!;
        body = Require<Body>();
    }

    protected override void OnStart()
    {
        (lastBicycleState, lastCyclistState) = (bicycleAnimator.CurrentState(), cyclistAnimator.CurrentState());
        road = SprintManager.instance.road;
        // Only the player's phases are timed. For other riders the watch never runs, which is why
        // StartSprint and StopMovement ask first.
        if (this.CompareTag(Tags.Player))
            phasesDurationStopwatch.Start();
    }

    protected override void OnUpdate()
    {
        Move();
        // This runs even when Move returns early, so that the pitch drops to 0 while time stands
        // still.
        UpdateAudio();
    }

    protected virtual void Move()
    {
        if (Time.scale <= float.Epsilon)
            return;
        // Brings the heading into a signed angle around 0, so that 350 degrees counts as 10 to the
        // left.
        var yRot = Maths.DeltaAngle(0, body.rotation.ToEuler().Y);
        var damping = MathF.Pow(Saturate(currentSpeed / handlesTurnVelocitySensitivy), 3);
        // The input names a heading, and the handlebar turns by what is missing: input 0.5 of 16
        // degrees at a heading of 3 asks for 5, and at 8 for 0. Damping at 12 metres per second
        // with a sensitivity of 20 is about 0.04, which makes the 5 about 4.8.
        var desired = SelfAlign(Maths.Lerp(xInput * maxTurnAngle - yRot, 0, damping), yRot);
        (desired, var factor) = LimitCyclist(desired, yRot, road.OffsetOf(transform));
        TurnHandles(desired, handlesTurnSpeed * factor);

        // Read after TurnHandles, so that lean and motion use this frame's handlebar.
        var handlesAngle = MeasureHandlesAngle();
        Roll(handlesAngle);
        Steer(handlesAngle);
        RotateWheels();
    }

    protected virtual float SelfAlign(float desired, float yRot) => noInput ? -selfAligningSpeed * yRot : desired;

    /// <summary>Keeps the rider from turning too far or leaving the road. The factor hurries the handlebar.</summary>
    protected virtual (float desired, float factor) LimitCyclist(float desired, float yRot, float xPos)
    {
        // Metres beyond the usable road on the side the rider is heading for, negative while
        // inside. It reads the current desired, so each call reflects the limits applied so far.
        float DepthInRim() => Side.Of(desired + yRot) * xPos - road.usableExtents;

        // Turning further out fades as the heading nears its limit: at 10 of 20 degrees, a wish
        // for 8 becomes 4.
        desired = Maths.Lerp(desired, 0, Side.Of(desired) * yRot / maxTurnAngle);
        // Beyond the edge the wish moves towards -yRot, which straightens the bicycle. Half a
        // metre out it is halfway there, and at one metre it is there entirely.
        desired = Maths.Lerp(desired, -yRot, DepthInRim());
        return (desired, MathF.Abs(yRot / maxTurnAngle) >= 0.95f || DepthInRim() > 0 ? urgentSteering : 1);
    }

    protected virtual void Roll(float handlesAngle)
    {
        // Without input the effort is 0 and the bicycle comes upright. Input 0.5 with the
        // handlebar at 2 degrees gives 1, which Saturate then reduces according to speed.
        var effort = xInput * handlesAngle * Saturate(currentSpeed * rollApparentness);
        var lean = Maths.Lerp(0, Side.Of(handlesAngle) * maxRollAngle, effort);
        rollParent.localRotation =
            Quaternion.Slerp(rollParent.localRotation, Rotation.Euler(0, 0, -lean), Maths.Clamp01(Time.deltaTime * rollSpeed));
    }

    /// <summary>Sends the body along the arc that the handlebar describes, one physics step's chord at a time.</summary>
    protected virtual void Steer(float handlesAngle)
    {
        // Radians per second of a bicycle whose front wheel points handlesAngle aside: at 12
        // metres per second, 5 degrees and 1 metre between the wheels, about 1.05.
        var turnRate = currentSpeed * MathF.Tan(handlesAngle * Maths.degreesToRadians) / wheelDistance;
        var halfTurn = turnRate * Time.fixedStep / 2;
        // A chord is shorter than its arc by sin(h) / h, with h half the turn. Near 0 that ratio
        // tends to 1, and the test avoids 0 / 0 when riding straight.
        var chordShare = MathF.Abs(halfTurn) < 1e-6f ? 1 : MathF.Sin(halfTurn) / halfTurn;
        var direction = (body.rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, halfTurn)).Rotate(Vector3.UnitZ);
        body.velocity = direction * currentSpeed * chordShare;
        // As a rate, the turn also holds for the second step of a long frame.
        body.angularVelocity = Vector3.UnitY * turnRate * Maths.radiansToDegrees;
    }

    protected virtual void RotateWheels()
    {
        // The wheels follow the distance really covered, not currentSpeed, so a bicycle that is
        // held up does not spin them.
        var moved = transform.position - previousPosition;
        previousPosition = transform.position;
        var distance = MathF.CopySign(moved.Length(), Vector3.Dot(moved, transform.forward));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -distance / wheelRadius);
        wheelFront.localRotation = Quaternion.Normalize(wheelFront.localRotation * spin);
        wheelBack.localRotation = Quaternion.Normalize(wheelBack.localRotation * spin);
    }

    protected virtual void UpdateAudio()
    {
        if (bicycleAudioSource is { } bicycle)
        {
            bicycle.pitch = Time.scale * relativeSpeed * pitchAtFullSpeed;
            // HasChangedState stores the new state before the clip is chosen, so lastBicycleState
            // is already the state just entered. Idle freewheels; other states play the rolling
            // loop.
            if (HasChangedState(bicycleAnimator, ref lastBicycleState))
                AudioPlayer.Play(bicycle, lastBicycleState == idleState ? bicycleRatchet : bicycleLoop);
        }
        if (cyclistAudioSource is { } cyclist)
        {
            cyclist.pitch = Time.scale * pitchAtFullSpeed;
            if (HasChangedState(cyclistAnimator, ref lastCyclistState) && lastCyclistState == idleState)
                AudioPlayer.Stop(cyclist, cyclistPanting);
            // The breathing swells and fades with the sprint pose that BlendSprintPose sets.
            if (cyclist.clip == cyclistPanting)
                cyclist.volume = cyclistAnimator.GetFloat(sprintFloat);
        }
    }

    /// <summary>Rises from 0 towards 1, ever more slowly.</summary>
    static float Saturate(float value) => MathF.Atan(value) / (MathF.PI / 2);

    static bool HasChangedState(Animator animator, ref AnimationId lastSeen)
    {
        var before = lastSeen;
        lastSeen = animator.CurrentState();
        return lastSeen != before;
    }

    static void AlignPedal(Transform pedal, Transform foot) =>
        pedal.rotation = Rotation.Between(Vector3.UnitY, foot.up) * Rotation.Euler(45, 0, 0);

    void TurnHandles(float target, float degreesPerSecond)
    {
        // Moves from the present angle at a limited rate, so steering and bumps can both call this
        // without making the handlebar jump.
        handlesTurn = Maths.MoveTowards(handlesTurn, target, Time.deltaTime * degreesPerSecond);
        handles.localRotation = handlesStartRotation * Rotation.Euler(0, 0, handlesTurn);
    }

    /// <summary>The front wheel's angle seen from above, which the fork's rake sets apart from the handlebar's turn.</summary>
    float MeasureHandlesAngle()
    {
        var ahead = frame.InverseTransformDirection(-handles.up);
        return MathF.Atan2(ahead.X, ahead.Z) * Maths.radiansToDegrees;
    }

    void SetTrigger(AnimationId trigger)
    {
        cyclistAnimator.SetTrigger(trigger);
        bicycleAnimator.SetTrigger(trigger);
    }

    IEnumerator<Wait> ChangeAddend(float desired, float seconds, Action<float>? percentageChanged, Action? finished)
    {
        var start = speedAddend;
        // Starting at one frame's time makes the first step count at once. With 0 seconds the loop
        // ends in its first pass, before any division by 0.
        for (var elapsed = Time.deltaTime; ; elapsed += Time.deltaTime)
        {
            var progress = elapsed >= seconds ? 1 : elapsed / seconds;
            // Computed from the starting value, so anything else written to speedAddend during the
            // change is overwritten. The cap limits the upper end only.
            speedAddend = MathF.Min(Maths.Lerp(start, desired, progress), fullSprintSpeedAddend);
            percentageChanged?.Invoke(progress);
            if (elapsed >= seconds)
                break;
            yield return Wait.nextFrame;
        }
        // Cleared before finished is called, because that callback may start another change, whose
        // entry here would otherwise be lost.
        addendChange = null;
        finished?.Invoke();
    }

    IEnumerator<Wait> BlendSprintPose(float from, float to, float duration) => Tween.Over(duration, share =>
    {
        var blend = Maths.Lerp(from, to, share);
        cyclistAnimator.SetFloat(sprintFloat, blend);
        bicycleAnimator.SetFloat(sprintFloat, blend);
    });
}
