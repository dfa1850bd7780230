/*
 * Moves the player's stamina up or down in every frame at a rate picked by one state, and mirrors
 * it on the bar. Other components drive that state: the leeward sets it as the player enters and
 * leaves, and the speed manager as the sprint begins. Here it changes only when a recharge is
 * complete. Each change of state restyles the stripes and blends the fill to new colours, while
 * the stamina itself is held by the player's rider, whose events report when it is full or gone.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;

namespace Minigame;

/// <summary>What is happening to the player's stamina.</summary>
public enum StaminaBarCharging { Stationary, Recharge, DiminishFollow, DiminishSprint }

/// <summary>Recharges and drains the player's stamina, and shows it on a bar whose stripes and colours tell which.</summary>
public sealed class StaminaManager : Component
{
    const string stripeSpeedProperty = "_SpeedX";

    public Slider staminaBar = null!;
    public Animator outOfStaminaAnimator = null!;

    /// <summary>The bar's caption, whose text is on or under the same entity. Only the tutorial shows it.</summary>
    public Animator staminaTextAnimator = null!;

    public Image barberPole = null!;

    /// <summary>The bar's fill, whose gradient runs from left to right.</summary>
    public Image fillGradient = null!;

    public Color rechargingColorLeft = Color.Bytes(160, 233, 154);
    public Color rechargingColorRight = Color.Bytes(202, 248, 129);
    public Color stationaryColorLeft = Color.Bytes(160, 233, 154);
    public Color stationaryColorRight = Color.Bytes(202, 248, 129);
    public Color diminishingColorLeft = Color.Bytes(252, 104, 111);
    public Color diminishingColorRight = Color.Bytes(255, 147, 76);
    public float barberPoleTextureSpeed = 1;
    public float fillColorTransitionDuration = 0.25f;

    // Shares of the maximum stamina.
    public float followRechargePerSecond = 0.015f;
    public float followDiminishPerSecond = 0.2f;
    public float sprintDiminishPerSecond = 0.015f;

    RacerPlayer racerPlayer = null!;
    Label? staminaText;
    (Color left, Color right) fillColors;

    /// <summary>Raised in every frame in which the stamina does not drain.</summary>
    public event Action? staminaRechargedOrFull;

    public Trigger sprintStartTrigger { get; private set; } = null!;

    /// <summary>
    /// Setting the current value again does nothing, so a repeated assignment does not restart the
    /// colour blend. A real change is stored before Restyle, which reads the new state from here.
    /// </summary>
    public StaminaBarCharging recharging
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Restyle();
        }
    }

    protected override void OnCreate()
    {
        staminaText = staminaTextAnimator.GetInChildren<Label>(includeInactive: true);
        // The state starts as Stationary, so setting that value would not restyle anything.
        // Painting here gives the bar its first colours and the first blend a point to start from.
        Paint(stationaryColorLeft, stationaryColorRight);
    }

    protected override void OnStart()
    {
        var race = SprintManager.instance;
        (racerPlayer, sprintStartTrigger) = (race.racerPlayer, race.playerStartSprintTrigger);
        racerPlayer.onStaminaRunOut += OnStaminaRunOut;
        racerPlayer.onStaminaFull += OnStaminaFull;
        race.finish.racerFinished += OnRacerFinished;
        if (TrackDefinitionsLoader.storedTrack.isTutorial)
        {
            staminaTextAnimator.entity.SetActive(true);
            staminaTextAnimator.SetTrigger("Show");
        }
    }

    protected override void OnUpdate()
    {
        // Rates are shares of the maximum per second: a follow drain of 0.2 empties a full bar in
        // 5 seconds.
        var (rate, drains) = recharging switch
        {
            StaminaBarCharging.Recharge => (followRechargePerSecond, false),
            StaminaBarCharging.DiminishFollow => (-followDiminishPerSecond, true),
            StaminaBarCharging.DiminishSprint => (-sprintDiminishPerSecond, true),
            _ => (0, false),
        };
        // Past the line there is nothing left to run out of, and an empty bar would set the stopped rider rolling again.
        if (recharging != StaminaBarCharging.Stationary && racerPlayer.phase != Phase.Finish)
            racerPlayer.AddStaminaPercentage(Time.deltaTime * rate);
        if (!drains)
            staminaRechargedOrFull?.Invoke();
        staminaBar.value = racerPlayer.stamina / racerPlayer.maxStamina;
    }

    void OnStaminaFull()
    {
        // A drain that has already begun is left alone. After a full recharge the bar rests, even
        // inside the leeward, until the player leaves it or sprints.
        if (recharging == StaminaBarCharging.Recharge)
            recharging = StaminaBarCharging.Stationary;
    }

    void OnStaminaRunOut()
    {
        outOfStaminaAnimator.SetTrigger("Show");
        if (staminaTextAnimator.entity.activeSelf)
            staminaTextAnimator.SetTrigger("Hide");
    }

    void OnRacerFinished(Racer racer, bool isPlayer)
    {
        if (isPlayer)
            outOfStaminaAnimator.SetTrigger("Hide");
    }

    void Restyle()
    {
        // The sign gives the stripes their direction, against the recharge while draining, and
        // they run twice as fast outside the leeward as in the sprint.
        var (stripeSpeed, left, right) = recharging switch
        {
            StaminaBarCharging.Recharge => (1, rechargingColorLeft, rechargingColorRight),
            StaminaBarCharging.DiminishFollow => (-2, diminishingColorLeft, diminishingColorRight),
            StaminaBarCharging.DiminishSprint => (-1, diminishingColorLeft, diminishingColorRight),
            _ => (0, stationaryColorLeft, stationaryColorRight),
        };
        barberPole.material!.SetFloat(stripeSpeedProperty, stripeSpeed * barberPoleTextureSpeed);
        // Ends a blend still under way, since two at once would paint over each other in every
        // frame.
        StopAllRoutines();
        StartRoutine(ChangeColors(left, right));
    }

    IEnumerator<Wait> ChangeColors(Color left, Color right)
    {
        // Copied once, because Paint overwrites fillColors at each step of the blend. A blend that
        // was cut short left its last colours there, so the next one carries on from what the bar
        // shows, without a jump.
        var from = fillColors;
        return Tween.Over(fillColorTransitionDuration,
            share => Paint(Color.Lerp(from.left, left, share), Color.Lerp(from.right, right, share)));
    }

    void Paint(Color left, Color right)
    {
        fillColors = (left, right);
        fillGradient.gradient = Gradient.Across(left, right);
        staminaText?.color = Color.Lerp(left, right, 0.5f);
    }
}
