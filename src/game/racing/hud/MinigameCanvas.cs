/*
 * Moves the race's controls from stage to stage by events. OnStart takes the race's objects from
 * SprintManager.instance, subscribes to them and turns the steering off, and the end of the
 * opening turns it on. Crossing the sprint trigger swaps the stick for the tachometer and sprint
 * button and docks the stamina bar; running out of stamina or the end of the race hides those
 * controls. OnUpdate refreshes the distance and discards a rehearsed popup. Finish.finished is
 * static, so the handler added in OnCreate has to be taken off again when this component goes.
 */
using Art;
using Engine.Animation;
using Engine.Audio;
using Engine.Text;
using Engine.Ui;
using Meta;
using Shell;

namespace Minigame;

/// <summary>The race's HUD. It shows each stage's controls, pauses the race, and starts the sprint at its line.</summary>
public sealed class MinigameCanvas : Component
{
    const int countdownFontSize = 550;
    const int goFontSize = 350;
    const string goWord = "GO";
    const int distanceStep = 10;

    public VirtualJoystick virtualJoystick = null!;
    public SprintButton sprintButton = null!;
    public Tachometer tachometer = null!;
    public Label placementText = null!;
    public Label distanceToFinishText = null!;
    public Button pauseButton = null!;
    public Tutorial tutorial = null!;
    public StaminaManager staminaManager = null!;
    public UiTransform staminaBarSprintSlot = null!;
    public CameraController cameraController = null!;
    public Transform openningCountdownSpawnPoint = null!;
    public Color redTextColor = HudText.red;
    public Color greenTextColor = HudText.green;
    public float staminaBarMoveDuration = 1;

    RacerPlayer racerPlayer = null!;
    Leeward leeward = null!;
    Finish finish = null!;
    UiTransform staminaManagerRectTrans = null!;
    /// <summary>
    /// The height at which the bar was laid out. It is read once in OnStart, since later moves
    /// change only the horizontal position until the bar docks.
    /// </summary>
    float staminaBarStartingPosY;
    Entity? rehearsedPopup;
    int rehearsedInFrame;

    public event Action? sprintButtonClicked;

    /// <summary>Raised before time stops for the pause dialog.</summary>
    public event Action? gamePaused;

    /// <summary>Raised once time runs again; not for a player who quit.</summary>
    public event Action? gameUnpaused;

    /// <summary>None outside a race.</summary>
    public static MinigameCanvas? instance { get; private set; }

    /// <summary>The pause dialog is open, and the time scale is its own until it closes.</summary>
    public bool isPaused { get; private set; }

    public void OnClickPause() => Pause().Forget();

    public void OnAndroidBackButton() => OnClickPause();

    /// <summary>
    /// Passes the button's click on, so that listeners can subscribe here without knowing the
    /// button.
    /// </summary>
    public void OnClickSprint() => sprintButtonClicked?.Invoke();

    /// <summary>
    /// The static event is let go before the scene reloads. OnDestroy removes the handler again,
    /// which does nothing the second time.
    /// </summary>
    public void OnClickRestart()
    {
        Finish.finished -= OnRaceEnded;
        Scenes.Load(Scenes.active.name);
    }

    protected override void OnCreate()
    {
        // A second HUD removes itself before it subscribes, so the race's end is not handled twice
        // and the first one stays the instance.
        if (instance.IsAlive())
        {
            Remove();
            return;
        }
        instance = this;
        Finish.finished += OnRaceEnded;
    }

    protected override void OnEnable() =>
        BackButtonController.instance.RegisterBackButtonListener(this, OnAndroidBackButton, BackButtonController.belowPopups);

    protected override void OnStart()
    {
        var race = SprintManager.instance;
        (racerPlayer, finish, leeward) = (race.racerPlayer, race.finish, race.leeward);
        race.playerStartSprintTrigger.playerEntered += OnSprintTriggered;
        racerPlayer.onStaminaRunOut += OnStaminaRunOut;
        race.placement.playersPlacementUpdated += ShowPlace;
        sprintButton.clicked += OnClickSprint;
        cameraController.cameraMoved += MoveStaminaBarUnderCyclist;
        race.openingHandler.secondPassed += OnOpeningSecondPassed;
        race.openingHandler.openingFinished += OnOpeningFinished;

        // Later places arrive through the event; this call fills the label until the first one
        // does.
        ShowPlace(race.placement.PlayersPlacement());
        RehearseWords(race.openingHandler.duration);
        // A race may end with achievements, whose popups open over it.
        (rehearsedPopup, rehearsedInFrame) = (AchievementPopup.Rehearse(), Time.frame);
        HideSprintControls();
        // The stick counts as active by default, so it must be switched off here to keep the rider
        // from being steered during the countdown.
        virtualJoystick.ActiveJoystick(false);
        staminaManagerRectTrans = staminaManager.ui;
        staminaBarStartingPosY = staminaManagerRectTrans.anchoredPosition.Y;
        if (TrackDefinitionsLoader.storedTrack.isTutorial)
        {
            tutorial.entity.SetActive(true);
            staminaManager.staminaTextAnimator.entity.SetActive(true);
        }
    }

    protected override void OnUpdate()
    {
        // The popup is kept until a later frame than the one that made it, so that it has had a
        // frame in which to be drawn.
        if (rehearsedPopup is not null && Time.frame > rehearsedInFrame)
        {
            rehearsedPopup.Destroy();
            rehearsedPopup = null;
        }
        // Rounded up to the next ten: 41.2 m gives 4.12 steps, then 5, and shows "50 m". The label
        // thus reads zero only on the line itself or once the player has finished.
        var metres = finish.hasPlayerFinished ? 0 : MathF.Abs(racerPlayer.z - finish.transform.position.Z);
        distanceToFinishText.SetText($"{(int)MathF.Ceiling(metres / distanceStep) * distanceStep:n0} m");
    }

    protected override void OnDisable() => BackButtonController.instance.UnregisterBackButtonListener(this);

    protected override void OnDestroy()
    {
        Finish.finished -= OnRaceEnded;
        // A duplicate that removed itself must not clear the reference to the HUD that stayed.
        if (instance == this)
            instance = null;
    }

    void ShowPlace(int place) => placementText.SetText($"#{place}");

    // The countdown's figures are large, and each would stall the frame that first shows it. The scene's first frame, which
    // the loading bar covers, draws them all.
    void RehearseWords(int countdownSeconds)
    {
        // Three seconds give "123". Each set of letters is rehearsed at the size in which it is
        // later shown. Rehearse does not clear the spawn point, so all three stand there together
        // until the first Show removes them.
        var figures = string.Concat(Enumerable.Range(1, countdownSeconds));
        HudText.Rehearse(figures, countdownFontSize, openningCountdownSpawnPoint);
        HudText.Rehearse(goWord, goFontSize, openningCountdownSpawnPoint);
        HudText.Rehearse(SprintButton.speedWord + SprintButton.staminaWord, SprintButton.fontSize, openningCountdownSpawnPoint);
    }

    void OnOpeningSecondPassed(int secondsLeft) =>
        CountDown($"{secondsLeft}", redTextColor, countdownFontSize, Sounds.countdownTick);

    void OnOpeningFinished()
    {
        CountDown(goWord, greenTextColor, goFontSize, Sounds.countdownGo);
        virtualJoystick.ActiveJoystick(true);
    }

    void CountDown(string text, Color color, int fontSize, AudioClip sound)
    {
        // The opening may still be counting after the player has quit, and its words must not
        // appear over the result.
        if (!finish.gameOver)
            HudText.Show(text, color, fontSize, openningCountdownSpawnPoint, sound);
    }

    void MoveStaminaBarUnderCyclist()
    {
        // Follows the rider sideways only; the height stays as laid out.
        var rider = racerPlayer.entity.WorldObjectToCanvasAnchored(this.ui, cameraController.camera);
        staminaManagerRectTrans.anchoredPosition = new Vector2(rider.X, staminaBarStartingPosY);
    }

    /// <summary>
    /// The rider and the rivals change to the sprint whatever the player's state; only the controls
    /// below depend on it. Switching the stick off also ends a drag in progress and releases the
    /// steering.
    /// </summary>
    void OnSprintTriggered()
    {
        var race = SprintManager.instance;
        leeward.entity.SetActive(false);
        racerPlayer.Escape();
        racerPlayer.Sprint();
        virtualJoystick.ActiveJoystick(false);
        race.speedManager.Sprint();
        race.racerAIMain.Escape();

        // A player who is spent, or has quit, can still roll over the line.
        if (racerPlayer.losingInvoked || finish.gameOver)
            return;
        tachometer.entity.SetActive(true);
        sprintButton.entity.SetActive(true);
        // The camera handler writes the same anchored position as the docking tween, and would
        // pull the bar back under the rider.
        cameraController.cameraMoved -= MoveStaminaBarUnderCyclist;
        StartRoutine(DockStaminaBar());
    }

    /// <summary>
    /// This is no iterator itself: the bar changes parent as soon as it is called, and the returned
    /// tween does the rest.
    /// </summary>
    IEnumerator<Wait> DockStaminaBar()
    {
        var bar = staminaManagerRectTrans;
        bar.SetParent(staminaBarSprintSlot, keepWorldPose: true);
        // Read after the change of parent, because these values are relative to the parent.
        // Anchors at both ends and a width difference of zero stretch the bar to the slot's width,
        // while its height is kept.
        var (position, min, max, size) = (bar.anchoredPosition, bar.anchorMin, bar.anchorMax, bar.sizeDelta);
        return Tween.Over(staminaBarMoveDuration, progress =>
        {
            bar.anchoredPosition = Maths.Lerp(position, Vector2.Zero, progress);
            bar.anchorMin = Maths.Lerp(min, Anchor.left, progress);
            bar.anchorMax = Maths.Lerp(max, Anchor.right, progress);
            bar.sizeDelta = Maths.Lerp(size, size with { X = 0 }, progress);
        });
    }

    void OnStaminaRunOut()
    {
        HideSprintControls();
        virtualJoystick.ActiveJoystick(false);
    }

    /// <summary>
    /// Hiding the pause button does not silence the back button, which is why Pause checks gameOver
    /// for itself.
    /// </summary>
    void OnRaceEnded()
    {
        HideSprintControls();
        pauseButton.entity.SetActive(false);

        // The live place is up to half a second old, and a sprint is often decided later than that.
        if (finish.hasPlayerFinished)
            ShowPlace(finish.place);
    }

    void HideSprintControls()
    {
        tachometer.entity.SetActive(false);
        sprintButton.entity.SetActive(false);
    }

    async Task Pause()
    {
        // A second call during the dialog would save a time scale of 0 and restore that, leaving
        // the race stopped.
        if (isPaused || SprintManager.instance.finish.gameOver)
            return;
        isPaused = true;
        gamePaused?.Invoke();
        var timeScale = Time.scale;
        TimeManager.SetTimeScale(0);

        var quits = await Dialog.Show("Pause", "Quit track?", "Quit", "Continue", ButtonStyle.Red, ButtonStyle.Green).Confirmed();

        // The race can end in the very frame of the pause, and its slow motion must not follow the player out of the scene.
        if (isDestroyed)
            return;
        isPaused = false;
        // A race paused at a scale of 0.5 resumes at 0.5, but one that was quit or has ended
        // returns to 1.
        TimeManager.SetTimeScale(quits || finish.gameOver ? 1 : timeScale);
        if (quits)
            finish.Lose(forcedQuit: true);
        else
            gameUnpaused?.Invoke();
    }
}
