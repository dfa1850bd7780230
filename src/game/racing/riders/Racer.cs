namespace Minigame;

/// <summary>One rider's race: its phase, its manoeuvres across the road, and its end at the line.</summary>
public abstract class Racer : Component
{
    const float lungeDistance = 10;

    public static readonly List<Racer> racers = [];

    /// <summary>The steering gain of a move to a sprint lane or to the roadside.</summary>
    public float maneuverSpeed = 1.5f;

    public float maneuverSlowDownFactorMin = 0.01f;

    public RacerController controller { get; private set; } = null!;
    public Phase phase { get; protected set; }

    /// <summary>Metres across the road.</summary>
    public float x => transform.position.X;

    /// <summary>Metres along the road.</summary>
    public float z => transform.position.Z;

    protected Finish finish { get; private set; } = null!;
    protected Road road { get; private set; } = null!;

    public static float SlowDownFactor(float x, float a, float b, float c, float d) => a * MathF.Atan(b * x + c) + d;

    public virtual void StartCycling() => controller.Cycle(true);

    public virtual void Follow() => phase = Phase.Follow;

    /// <summary>Leaves the bunch at the end of the following phase.</summary>
    public abstract void Escape();

    public virtual void Sprint() { }

    public virtual void EndSprint() { }

    public void Win()
    {
        controller.Win();
        RollOut();
    }

    public void Lose()
    {
        controller.Lose();
        RollOut();
    }

    /// <summary>A routine that steers towards an x until the race is over.</summary>
    public IEnumerator<Wait> FollowXCoord(Func<float> getTargetXCoord, float maneuverSpeed, float maneuverSlowDownFactorMin) =>
        GoToXCoordWhile(getTargetXCoord, () => !finish.gameOver, maneuverSpeed, maneuverSlowDownFactorMin, slowDownWhenClose: 1);

    /// <summary>A routine that steers towards an x, ever more gently as it gets near.</summary>
    public IEnumerator<Wait> GoToXCoordWhile(
        Func<float> getTargetXCoord, Func<bool> cond, float maneuverSpeed, float slowDownFactorMin, float slowDownWhenClose)
    {
        // An arctangent, fitted to be 0 at the target and 1 at half the road's width from it.
        const float shift = -3;
        var halfWidth = SprintManager.instance.road.extents;
        var scale = 1 / (MathF.Atan(slowDownWhenClose + shift) - MathF.Atan(shift));
        var lift = -scale * MathF.Atan(shift);
        while (cond())
        {
            controller.noInput = false;
            var offset = getTargetXCoord() - x;
            var factor = SlowDownFactor(MathF.Abs(offset) / halfWidth, scale, slowDownWhenClose, shift, lift);
            controller.SetXInput(Maths.Clamp(Maths.Clamp(factor, slowDownFactorMin, 1) * Side.Of(offset) * maneuverSpeed, -1, 1));
            yield return Wait.nextFrame;
        }
    }

    protected override void OnCreate()
    {
        racers.Add(this);
        controller = Require<RacerController>();
        // No two riders pedal in step.
        controller.SetAnimationSpeed(Chance.looks.Range(0.94f, 1.06f));
    }

    protected override void OnStart()
    {
        finish = SprintManager.instance.finish;
        road = SprintManager.instance.road;
        After(Chance.looks.Range(0, 0.5f), StartCycling);
    }

    protected override void OnUpdate()
    {
        if (phase != Phase.Sprint || finish.transform.position.Z - z >= lungeDistance)
            return;
        phase = Phase.Lunge;
        controller.Lunge();
    }

    protected override void OnDestroy() => racers.Remove(this);

    /// <summary>A routine that holds the rider in its sprint lane until the race is over.</summary>
    protected IEnumerator<Wait> DoEscapeManeuver()
    {
        var lanes = SprintManager.instance.sprintTracks;
        yield return Wait.For(FollowXCoord(() => lanes.GetSprintTrack(transform), maneuverSpeed, maneuverSlowDownFactorMin));
        controller.ReleaseSteering();
    }

    /// <summary>Brakes towards the roadside. From then on the rider is in nobody's way, whatever line the others take.</summary>
    protected void PullAside(float targetX)
    {
        controller.body.isSolid = false;
        StartRoutine(FollowXCoord(() => targetX, maneuverSpeed, maneuverSlowDownFactorMin));
        controller.StopMovement();
    }

    /// <summary>Runs an action after some seconds of game time.</summary>
    protected Routine After(float seconds, Action action) => StartRoutine(DoAfter(seconds, action));

    static IEnumerator<Wait> DoAfter(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    void RollOut()
    {
        controller.Cycle(false);
        controller.StopMovement();
        phase = Phase.Finish;
    }
}
