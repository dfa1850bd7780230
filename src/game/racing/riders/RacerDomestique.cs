namespace Minigame;

/// <summary>The team-mate, who leads the player out at the start and then leaves the race.</summary>
public sealed class RacerDomestique : Racer
{
    /// <summary>Seconds for which it rides ahead.</summary>
    public float timeFollowing = 1;

    public override void Escape() { }

    protected override void OnStart()
    {
        base.OnStart();
        After(timeFollowing, Leave);
    }

    void Leave()
    {
        PullAside(x + road.extents * Side.Random());
        After(controller.currentSpeed / controller.stoppingSpeed, entity.Destroy);
    }
}
