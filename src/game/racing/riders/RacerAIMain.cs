using Engine.Rendering;

namespace Minigame;

/// <summary>The rival, who leads the bunch, swerves to shake off a drafting player, and pulls aside for the sprint.</summary>
public sealed class RacerAIMain : RacerAI
{
    public ParticleSystem leewardParticles = null!;

    /// <summary>Seconds between two swerves.</summary>
    public (float min, float max) changingDirTime = (0.45f, 1.2f);

    /// <summary>A swerve's steering input.</summary>
    public (float min, float max) turnAnglePercentage = (0.3f, 0.8f);

    /// <summary>A swerve's seconds.</summary>
    public (float min, float max) turnDuration = (0.3f, 0.8f);

    public bool shouldEvade = true;

    float changeDirectionAfter;
    bool turning;
    float startingXCoord;

    public override void Escape()
    {
        // Counting as in a swerve for good keeps it from starting another on its way to the roadside.
        SteerBy(null);
        turning = true;
        PullAside(startingXCoord + road.extents * Side.Of(startingXCoord - SprintManager.instance.racerPlayer.x));
        controller.forbidNextAddendChanges = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        leewardParticles.entity.SetActive(true);
        changeDirectionAfter = DrawFrom(changingDirTime);
        startingXCoord = x;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (phase == Phase.Follow)
            ChangeDirection();
    }

    static float DrawFrom((float min, float max) range) => Chance.play.Range(range.min, range.max);

    void ChangeDirection()
    {
        changeDirectionAfter -= Time.deltaTime;
        if (changeDirectionAfter >= 0 || turning || !shouldEvade)
            return;
        turning = true;
        var offset = road.OffsetOf(transform);
        var side = MathF.Abs(offset) > road.extents / 2 ? -Side.Of(offset) : Side.Random();
        var amount = DrawFrom(turnAnglePercentage);
        var duration = DrawFrom(turnDuration);
        // A look over the shoulder gives a wide swerve away.
        if (amount > (turnAnglePercentage.min + turnAnglePercentage.max) / 2)
            controller.LookBack(right: side > 0);
        SteerBy(DoChangeDirection(side * amount, duration));
    }

    IEnumerator<Wait> DoChangeDirection(float input, float duration)
    {
        controller.noInput = false;
        controller.SetXInput(input);
        yield return Wait.Seconds(duration);
        controller.ReleaseSteering();
        changeDirectionAfter = DrawFrom(changingDirTime);
        turning = false;
    }
}
