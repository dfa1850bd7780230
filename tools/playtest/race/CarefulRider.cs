using Minigame;

namespace Playtesting;

/// <summary>How much of the riding a bot does.</summary>
public enum RidingStyle { Careful, NoSteering, Idle }

/// <summary>
/// Rides a race with the pointer. It goes by what is on the screen, a quarter of a second late, and taps at most six times
/// a second.
/// </summary>
sealed class CarefulRider(SprintManager race, RidingStyle style, Chance whim)
{
    const float reactionTime = 0.25f;
    const float shortestTapGap = 1 / 6f;
    const float regripGap = 0.3f;

    // Stick deflection for each metre that the wedge lies aside, and for each metre a second that its rider drifts.
    const float deflectionPerMetre = 0.45f;
    const float deflectionPerDrift = 0.12f;

    // The share of the bar that it leaves untapped, so that the sprint's own drain does not empty it before the line.
    const float staminaMargin = 0.05f;
    const float staminaPerMetre = 0.001f;

    readonly Queue<Sight> sights = [];
    Sight? noticed;
    Vector2? grip;
    float nextActionAt;

    static Vector2 lowerScreen => Display.size * new Vector2(0.5f, 0.075f);

    /// <summary>Looks and acts; call it once a frame.</summary>
    public void Ride()
    {
        sights.Enqueue(Look());
        while (sights.TryPeek(out var oldest) && oldest.time <= Time.realTime - reactionTime)
            noticed = sights.Dequeue();
        if (noticed is not { } sight || style == RidingStyle.Idle)
            return;
        if (sight.isSprint)
            Sprint(sight);
        else if (style == RidingStyle.Careful)
            Steer(sight);
    }

    public void LetGo()
    {
        if (grip is not null)
            Input.Post(InputEvent.PointerUp(Input.pointerPosition));
        grip = null;
    }

    Sight Look()
    {
        var (player, leader) = (race.racerPlayer, race.GetFirstCyclistAhead());
        return new Sight(
            Time.realTime,
            leader.x - player.x,
            leader.controller.body.velocity.X,
            race.staminaManager.staminaBar.value,
            race.finish.transform.position.Z - player.z,
            player.relativeSpeed,
            race.mainCanvas.sprintButton.entity.activeInHierarchy);
    }

    void Steer(Sight sight)
    {
        var reach = race.virtualJoystick.maxJoystickDistance * Display.pixelsPerUnit;
        // The stick does not come up during the countdown, and a lesson takes it away.
        if (grip is null || !VirtualJoystick.isDragging)
        {
            if (Time.realTime < nextActionAt)
                return;
            LetGo();
            grip = lowerScreen;
            nextActionAt = Time.realTime + regripGap;
            Input.Post(InputEvent.PointerDown(lowerScreen));
            Input.Post(InputEvent.PointerMove(lowerScreen + Vector2.UnitY * reach));
        }
        var deflection = sight.wedgeOffset * deflectionPerMetre + sight.leaderDrift * deflectionPerDrift;
        var tremor = Vector2.UnitY * whim.Range(-1f, 1f);
        Input.Post(InputEvent.PointerMove(grip.Value + Vector2.UnitX * Math.Clamp(deflection, -1, 1) * reach + tremor));
    }

    void Sprint(Sight sight)
    {
        LetGo();
        var canAfford = sight.stamina > staminaMargin + sight.metresLeft * staminaPerMetre;
        if (Time.realTime < nextActionAt || !canAfford || sight.speedShare > 0.95f)
            return;
        nextActionAt = Time.realTime + shortestTapGap + whim.Range(0, 0.03f);
        var button = Tapping.CenterOf(race.mainCanvas.sprintButton.entity);
        Input.Post(InputEvent.PointerDown(button));
        Input.Post(InputEvent.PointerUp(button));
    }

    /// <summary>What the road, the stamina bar, the distance and the speedometer showed at one moment.</summary>
    readonly record struct Sight(
        float time, float wedgeOffset, float leaderDrift, float stamina, float metresLeft, float speedShare, bool isSprint);
}
