using Engine.Physics;
using Engine.Rendering;

namespace Minigame;

/// <summary>The escort, which rides ahead of the nearest racer at a changing distance and brakes to drop back.</summary>
public sealed class Motorcycle : Component
{
    const float framesOfSmoothing = 16;

    public required List<MeshRenderer> brakeLights { get; init; }
    public Vector3 forwardVector { get; set; } = Vector3.UnitZ;

    /// <summary>The most by which its speed differs from its target's.</summary>
    public float maxSpeedAddend { get; init; } = 1.6f;

    /// <summary>How much faster its speed changes when it is too near or too far.</summary>
    public float outOfBordersFactor { get; init; } = 5;

    public float timeToChangeTarget { get; init; } = 1;
    public (float min, float max) minMaxDistanceToTarget { get; init; } = (6, 14);
    public float probabilityToChangeDirection { get; init; } = 0.25f;
    public float timeToTryChangeDirection { get; init; } = 0.2f;

    public Body body { get; private set; } = null!;
    public Transform target => targetsController.transform;
    public RacerController targetsController { get; private set; } = null!;

    /// <summary>1 while it gains on the riders' speed, -1 while it loses.</summary>
    public int direction { get; private set; } = -1;

    public float speedAddend { get; private set; }

    /// <summary>The smoothed speed of the last frame.</summary>
    public float previousSpeed { get; private set; }

    public float currentTargetsSpeed => targetsController.currentSpeed;
    public float currentSpeed => MathF.Max(currentTargetsSpeed + speedAddend, 0);

    float timeToChangeTargetNow;
    float timeToTryChangeDirectionNow;

    protected override void OnCreate() => body = Require<Body>();

    protected override void OnStart()
    {
        targetsController = Racer.racers[0].controller;
        forwardVector = forwardVector.Normalized();
        (timeToChangeTargetNow, timeToTryChangeDirectionNow) = (timeToChangeTarget, timeToTryChangeDirection);
        previousSpeed = currentSpeed;
    }

    protected override void OnUpdate()
    {
        // The team-mate leaves the race early, and may have been the target.
        if (RunsOut(ref timeToChangeTargetNow, timeToChangeTarget) || targetsController.isDestroyed)
            ChooseTarget();
        var mayTurn = RunsOut(ref timeToTryChangeDirectionNow, timeToTryChangeDirection);
        if (mayTurn && Chance.looks.Value() < probabilityToChangeDirection)
            direction = -direction;
        KeepDistance();

        foreach (var light in brakeLights)
            light.enabled = direction < 0 && currentSpeed < previousSpeed;
        previousSpeed += (currentSpeed - previousSpeed) / framesOfSmoothing;
        body.velocity = forwardVector * previousSpeed;
    }

    static bool RunsOut(ref float countdown, float interval)
    {
        countdown -= Time.deltaTime;
        if (countdown >= 0)
            return false;
        countdown = interval;
        return true;
    }

    void ChooseTarget()
    {
        foreach (var racer in Racer.racers)
        {
            if (targetsController.isDestroyed || DistanceTo(racer.transform) < DistanceTo(target))
                targetsController = racer.controller;
        }
    }

    void KeepDistance()
    {
        var distance = DistanceTo(target);
        var (tooNear, tooFar) = (distance < minMaxDistanceToTarget.min, distance > minMaxDistanceToTarget.max);
        direction = tooNear ? 1 : tooFar ? -1 : direction;
        var factor = tooNear || tooFar ? outOfBordersFactor : 1;
        speedAddend = Maths.Clamp(speedAddend + factor * Time.deltaTime * direction, -maxSpeedAddend, maxSpeedAddend);
    }

    float DistanceTo(Transform rider) => MathF.Abs(transform.position.Z - rider.position.Z);
}
