namespace Minigame;

/// <summary>The player's rider: its stamina, the loss when that runs out, and the rubber band to the bunch.</summary>
public sealed class RacerPlayer : Racer
{
    const float rubberBandReach = 1;
    const float exhaustedAddend = -5;
    const float exhaustedDeceleration = 0.5f;

    public float maxStamina = 100;
    public CameraController cameraController = null!;

    /// <summary>Seconds from running out of stamina in the sprint to the loss.</summary>
    public float loseOnStaminaRunOutAfter = 5;

    /// <summary>Seconds from running out of stamina in the bunch to the loss.</summary>
    public float loseFollowOnStaminaRunOutAfter = 3;

    /// <summary>An exhausted rider nearer to the line than this may still roll over it.</summary>
    public float finishProximityToNotWornOutLose = 20;

    Racer racerAhead = null!;
    Leeward leeward = null!;
    float aiOffset;
    bool rubberBandWorking = true;

    public event Action? onStaminaRunOut;
    public event Action? onStaminaFull;

    public float stamina { get; private set; }

    /// <summary>The stamina has run out and the loss is on its way.</summary>
    public bool losingInvoked { get; private set; }

    public float currentSpeed => controller.currentSpeed;
    public float relativeSpeed => controller.relativeSpeed;
    public bool isSprinting => controller.isSprinting;
    public Vector3 wheelFrontPosition => controller.wheelFront.position;
    public Vector3 wheelBackPosition => controller.wheelBack.position;

    /// <summary>Ties the rubber band to that rider, at the distance that it has now.</summary>
    public void SetRacerAhead(Racer racer)
    {
        racerAhead = racer;
        aiOffset = racer.z - z;
    }

    public override void Follow()
    {
        base.Follow();
        leeward.playerEntered += OnLeewardEnter;
        leeward.playerExited += OnLeewardExit;
    }

    public override void Escape()
    {
        if (!losingInvoked)
            StartRoutine(DoEscapeManeuver());
    }

    public override void Sprint()
    {
        if (losingInvoked)
            return;
        phase = Phase.Sprint;
        cameraController.FocusOnCyclist();
        controller.StartSprint();
    }

    public override void EndSprint() => controller.EndSprint();

    /// <param name="percentage">A share of the maximum: 0.5 is half of it.</param>
    public void AddStaminaPercentage(float percentage) => AddStamina(maxStamina * percentage);

    public void AddStamina(float amount)
    {
        if (losingInvoked)
            return;
        var hadStamina = stamina > 0;
        stamina = Maths.Clamp(stamina + amount, 0, maxStamina);
        if (stamina == maxStamina)
            onStaminaFull?.Invoke();
        else if (stamina > 0)
            rubberBandWorking = true;
        else
            RunOut(hadStamina);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        leeward = SprintManager.instance.leeward;
        SetRacerAhead(SprintManager.instance.racerAIMain);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The rival is still in its following phase by the roadside, and must not pull a spent sprinter's locked speed about.
        if (isSprinting || racerAhead.phase != Phase.Follow || !rubberBandWorking || controller.forbidNextAddendChanges)
            return;
        var pull = racerAhead.z - z > aiOffset ? Time.deltaTime : -Time.deltaTime;
        controller.speedAddend = Maths.Clamp(controller.speedAddend + pull, -rubberBandReach, rubberBandReach);
    }

    void RunOut(bool hadStamina)
    {
        if (phase is not (Phase.Lunge or Phase.Finish))
        {
            controller.WornOut();
            controller.Cycle(false);
        }
        onStaminaRunOut?.Invoke();

        if (isSprinting)
        {
            EndSprint();
            cameraController.GoBackToStart();
            LoseBeforeFinishAfterTime(loseOnStaminaRunOutAfter);
        }
        else if (hadStamina)
        {
            rubberBandWorking = false;
            PlayerFollowersOutrunPlayer();
            controller.LerpToAddendByStep(exhaustedAddend, exhaustedDeceleration);
            controller.forbidNextAddendChanges = true;
            LoseBeforeFinishAfterTime(loseFollowOnStaminaRunOutAfter);
        }
    }

    void LoseBeforeFinishAfterTime(float time)
    {
        losingInvoked = true;
        After(time, LoseBeforeFinish);
    }

    void LoseBeforeFinish()
    {
        if (MathF.Abs(z - finish.transform.position.Z) < finishProximityToNotWornOutLose || finish.gameOver)
            return;
        finish.Lose(forcedQuit: false);
        EndSprint();
    }

    void PlayerFollowersOutrunPlayer()
    {
        foreach (var follower in racers.OfType<RacerAIFollower>().Where(follower => follower.target == transform))
        {
            After(Chance.play.Range(0.2f, 0.7f), () =>
            {
                follower.target = SprintManager.instance.GetFirstCyclistAhead().transform;
                follower.FollowTarget();
            });
        }
    }

    void OnLeewardEnter() => controller.SetAnimationSpeed(leeward.playersPedalingAnimSpeedReduction);

    void OnLeewardExit() => controller.SetAnimationSpeed(1);
}
