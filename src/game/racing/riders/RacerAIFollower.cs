namespace Minigame;

/// <summary>An opponent who sits on another rider's wheel until its own sprint begins.</summary>
public sealed class RacerAIFollower : RacerAI
{
    /// <summary>The rider whose line it follows and whose distance it holds.</summary>
    public Transform target = null!;

    public float followingManeuverSpeed = 0.8f;
    public float followingManeuverSlowDownFactorMin = 0.0001f;
    public float slowDownWhenClose = 5;
    public bool holdDistance = true;

    public void FollowTarget() => SteerBy(DoFollowTarget());

    public override void Sprint()
    {
        base.Sprint();
        holdDistance = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (holdDistance)
            StartRoutine(DoHoldDistance());
        FollowTarget();
    }

    IEnumerator<Wait> DoFollowTarget()
    {
        yield return Wait.For(GoToXCoordWhile(
            () => target.position.X,
            () => phase is Phase.Opening or Phase.Follow,
            followingManeuverSpeed,
            followingManeuverSlowDownFactorMin,
            slowDownWhenClose));
        controller.ReleaseSteering();
    }

    IEnumerator<Wait> DoHoldDistance()
    {
        var startingDistance = MathF.Abs(target.position.Z - z);
        while (holdDistance)
        {
            // Halving a speed that works against the correction keeps the gap from swinging.
            var correction = target.position.Z - z > startingDistance ? 1 : -1;
            if (controller.speedAddend * correction < 0)
                controller.speedAddend /= 2;
            controller.speedAddend += correction * Time.deltaTime;
            yield return Wait.nextFrame;
        }
    }
}
