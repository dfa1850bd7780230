using Engine.Physics;
using Engine.Rendering;
using Shell;

namespace Minigame;

/// <summary>The wind shadow behind the rider ahead. Inside it the player's stamina recharges; outside it drains.</summary>
public sealed class Leeward : Component, ITriggerListener
{
    /// <summary>From <see cref="groundTouch"/> to the wedge's tip, along the world's axes.</summary>
    public Vector3 offsetToGroundTouch = new(0, 0.2f, -0.2f);

    /// <summary>How fast a drafting player pedals.</summary>
    public float playersPedalingAnimSpeedReduction = 0.7f;

    /// <summary>The point under the leading rider's rear wheel.</summary>
    public Transform groundTouch = null!;

    int insideSemaphore;
    StaminaManager staminaManager = null!;
    RacerAIMain racerAI = null!;
    RacerPlayer player = null!;
    MeshRenderer leewardMesh = null!;
    Quaternion startingRot;
    float leewardAlphaChangeArea;

    public event Action? playerEntered;
    public event Action? playerExited;

    public bool inside => insideSemaphore > 0;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || player.losingInvoked)
            return;
        if (!inside)
        {
            racerAI.shouldEvade = true;
            staminaManager.recharging = StaminaBarCharging.Recharge;
            playerEntered?.Invoke();
        }
        insideSemaphore++;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player))
            return;
        insideSemaphore--;
        if (inside)
            return;
        racerAI.shouldEvade = false;
        staminaManager.recharging = StaminaBarCharging.DiminishFollow;
        playerExited?.Invoke();
    }

    protected override void OnEnable()
    {
        var race = SprintManager.instance;
        (staminaManager, racerAI, player) = (race.staminaManager, race.racerAIMain, race.racerPlayer);
        leewardAlphaChangeArea = race.road.extents / 2;
        leewardMesh = Require<MeshRenderer>();
        startingRot = transform.rotation;
    }

    protected override void OnFixedUpdate()
    {
        TrailRider();
        var closeness = 1 - MathF.Abs(transform.position.X - player.x) / leewardAlphaChangeArea;
        leewardMesh.material.SetFloat(Material.alphaProperty, Maths.Clamp(closeness, 0.2f, 0.9f) + 0.1f);
    }

    // The rider leans and turns between physics steps too, which would shake the wedge's far end.
    protected override void OnLateUpdate() => TrailRider();

    protected override void OnDisable()
    {
        if (!inside)
            return;
        insideSemaphore = 0;
        racerAI.shouldEvade = false;
        playerExited?.Invoke();
        playerEntered = playerExited = null;
    }

    void TrailRider() => (transform.rotation, transform.position) = (startingRot, groundTouch.position + offsetToGroundTouch);
}
