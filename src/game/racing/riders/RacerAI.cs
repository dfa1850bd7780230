namespace Minigame;

/// <summary>An opponent, who times its break from the bunch by the player's arrival at the sprint line.</summary>
public class RacerAI : Racer
{
    /// <summary>Seconds by which the escape follows the moment at which the player is due at the sprint line.</summary>
    public float playerSprintDelay = 1;

    /// <summary>Seconds of sprinting after which the rider fades; negative for never.</summary>
    public float wornOutAfterSprint = -1;

    /// <summary>The share of the full sprint's extra speed that this rider reaches.</summary>
    public float sprintSpeedFactor = 0.9f;

    Routine? escapeTimer;
    Routine? steering;

    public bool isSprinting => controller.isSprinting;

    /// <summary>Schedules the escape anew from where the player is now.</summary>
    public void ComputeAndSetStartOfEscapse()
    {
        escapeTimer?.Stop();
        escapeTimer = StartRoutine(DoEscapeAfter(ComputeSprintTriggerTime()));
    }

    public override void Escape()
    {
        SteerBy(DoEscapeManeuver());
        Sprint();
    }

    public override void Sprint()
    {
        if (isSprinting)
            return;
        phase = Phase.Sprint;
        controller.fullSprintSpeedAddend *= sprintSpeedFactor;
        controller.StartSprint();
        if (wornOutAfterSprint >= 0)
            After(wornOutAfterSprint, WornOutAfterSprint);
    }

    protected override void OnStart()
    {
        base.OnStart();
        ComputeAndSetStartOfEscapse();
    }

    /// <summary>Hands the handlebar to a routine, or to none, and stops the one that had it.</summary>
    protected void SteerBy(IEnumerator<Wait>? steps)
    {
        steering?.Stop();
        steering = steps is null ? null : StartRoutine(steps);
    }

    float ComputeSprintTriggerTime()
    {
        var race = SprintManager.instance;
        var distance = MathF.Abs(race.racerPlayer.z - race.playerStartSprintTrigger.transform.position.Z);
        return distance / race.racerPlayer.controller.baseSpeed + playerSprintDelay;
    }

    IEnumerator<Wait> DoEscapeAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Escape();
        escapeTimer = null;
    }

    void WornOutAfterSprint()
    {
        if (finish.gameOver || !isSprinting)
            return;
        EndSprint();
        controller.EndSprint();
    }
}
