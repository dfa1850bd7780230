namespace Minigame;

/// <summary>The player's sprint: each tap buys speed with stamina, and between taps it settles to a cruising pace.</summary>
public sealed class SpeedManager : Component
{
    const float slowestShare = 0.4f;
    const float cruisingShare = 0.7f;

    // Shares of the speed range per second.
    public float convergeUpPerSecond = 0.05f;
    public float convergeDownPerSecond = 0.05f;

    /// <summary>A tap's cost, as a share of the maximum stamina.</summary>
    public float staminaPercentageCostForLift = 0.05f;

    /// <summary>Metres per second that a tap adds.</summary>
    public float speedAddPerLift = 0.7f;

    /// <summary>Seconds over which a tap takes effect.</summary>
    public float reachLiftStepAfter = 0.2f;

    RacerPlayer racerPlayer = null!;
    StaminaManager staminaManager = null!;
    (float low, float high) speedRange;
    float speedUpToAddend;
    float addendToConvergeToward;
    bool isSpeedingUp;
    bool outOfStamina;

    /// <summary>Carries the part of a tap's lift that was wasted above the top speed.</summary>
    public event Action<float>? speedOverflowed;

    public RacerController playerController => racerPlayer.controller;
    public float baseSpeed => playerController.baseSpeed;
    public float currentSpeed => playerController.currentSpeed;

    /// <summary>The speeds against which a sprint is measured.</summary>
    public static (float low, float high) SpeedRangeOf(RacerController rider) => (slowestShare * rider.maxSpeed, rider.maxSpeed);

    /// <summary>Takes the player's speed over at the sprint line, in place of an opponent's climb to top speed.</summary>
    public void Sprint()
    {
        staminaManager.recharging = StaminaBarCharging.DiminishSprint;
        StartConverging();
    }

    /// <summary>One tap on the sprint button.</summary>
    public void LiftHandle()
    {
        if (outOfStamina)
            return;
        racerPlayer.AddStaminaPercentage(-staminaPercentageCostForLift);

        var from = isSpeedingUp ? speedUpToAddend : currentSpeed - baseSpeed;
        isSpeedingUp = true;
        speedUpToAddend = from + speedAddPerLift;
        var overflow = MathF.Min(speedUpToAddend - playerController.fullSprintSpeedAddend, speedAddPerLift);
        if (overflow > 0)
            speedOverflowed?.Invoke(overflow);
        playerController.LerpToAddend(speedUpToAddend, reachLiftStepAfter, finished: StartConverging);
    }

    protected override void OnCreate()
    {
        (staminaManager, racerPlayer) = (SprintManager.instance.staminaManager, SprintManager.instance.racerPlayer);
        racerPlayer.onStaminaRunOut += () => outOfStamina = true;
    }

    protected override void OnStart()
    {
        speedRange = SpeedRangeOf(playerController);
        addendToConvergeToward = cruisingShare * playerController.maxSpeed - baseSpeed;
        SprintManager.instance.mainCanvas.sprintButtonClicked += LiftHandle;
    }

    protected override void OnDestroy()
    {
        if (SprintManager.instance.IsAlive() && SprintManager.instance.mainCanvas.IsAlive())
            SprintManager.instance.mainCanvas.sprintButtonClicked -= LiftHandle;
    }

    void StartConverging()
    {
        isSpeedingUp = false;
        var share = playerController.speedAddend > addendToConvergeToward ? convergeDownPerSecond : convergeUpPerSecond;
        playerController.LerpToAddendByStep(addendToConvergeToward, share * (speedRange.high - speedRange.low));
    }
}
