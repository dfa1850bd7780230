using Shell;

namespace Minigame;

/// <summary>The race scene's registry, through which its components find each other.</summary>
public sealed class SprintManager : Component
{
    /// <summary>The registry wakes before everything else in the scene.</summary>
    public const int wakeOrder = -100;

    const float snapshotFade = 1;

    public Road road = null!;
    public Finish finish = null!;
    public Wind wind = null!;
    public Placement placement = null!;
    public Trigger playerStartSprintTrigger = null!;
    public TrackDefinitionsLoader trackDefinitionsLoader = null!;
    public SpeedManager speedManager = null!;

    /// <summary>The follower between the player and the rival, on tracks that have one.</summary>
    public RacerAIFollower? racerAIAhead;

    /// <summary>The registry of the loaded race scene; outside a race, test it with <c>IsAlive</c>.</summary>
    public static SprintManager instance { get; private set; } = null!;

    public RacerPlayer racerPlayer { get; private set; } = null!;
    public RacerAIMain racerAIMain { get; private set; } = null!;
    public Leeward leeward { get; private set; } = null!;
    public MinigameCanvas mainCanvas { get; private set; } = null!;
    public VirtualJoystick virtualJoystick { get; private set; } = null!;
    public StaminaManager staminaManager { get; private set; } = null!;
    public SprintTracks sprintTracks { get; private set; } = null!;
    public OpeningHandler openingHandler { get; private set; } = null!;

    protected override int order => wakeOrder;

    /// <summary>The rider in whose leeward the player belongs.</summary>
    public RacerAI GetFirstCyclistAhead() => (RacerAI?)racerAIAhead ?? racerAIMain;

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            entity.Destroy();
            return;
        }
        instance = this;
        racerPlayer = Extensions.FindEntityWithTag(Tags.Player)!.Require<RacerPlayer>();
        racerAIMain = Extensions.FindEntityWithTag(Tags.RacerAIMain)!.Require<RacerAIMain>();
        leeward = racerAIMain.GetInChildren<Leeward>()!;
        mainCanvas = Scenes.Find<MinigameCanvas>()!;
        virtualJoystick = mainCanvas.GetInChildren<VirtualJoystick>(includeInactive: true)!;
        staminaManager = mainCanvas.GetInChildren<StaminaManager>(includeInactive: true)!;
        sprintTracks = Require<SprintTracks>();
        openingHandler = Require<OpeningHandler>();
        AudioPlayer.library.minigameSnapshot.TransitionTo(snapshotFade);
    }

    // However the race was left, a pause or a lesson's slow motion must not outlive it.
    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null!;
        TimeManager.SetTimeScale(1, affectAudio: true);
        Time.fixedStep = Time.defaultFixedStep;
    }
}
