using Engine.Rendering;
using Engine.Ui;
using Engine.Video;
using Shell;

namespace Minigame;

/// <summary>
/// Watches over the first track. For a player who does not steer, stays in the wind or is about to sprint on empty, it stops the
/// race, shows how it is done and gives stamina back. The sprint it slows down.
/// </summary>
public sealed class Tutorial : Component
{
    const float staminaGift = 0.5f;
    const float staminaForSprint = 0.7f;
    const float lastChanceDistance = 10;
    const float rewindDistance = 120;
    const float sprintSlowMotion = 0.8f;
    const float videoFadeSeconds = 1;

    /// <summary>Seconds without a drag before a lesson.</summary>
    public float followGracePeriod = 3.5f;

    /// <summary>Seconds of draining stamina before a lesson.</summary>
    public float staminaBarGracePeriod = 2.5f;

    /// <summary>Likewise at the start and after a rewind.</summary>
    public float staminaBarRestartGracePeriod = 4;

    public float pausingDuration = 0.1f;
    public float unpausingDuration = 0.1f;

    /// <summary>The time scale after a sprint tap has ended a pause.</summary>
    public float sprintTimeScale = 0.8f;

    public Image followOverlay = null!;
    public Camera videoCamera = null!;
    public VideoPlayer followVideo = null!;
    public DraftingClip film = null!;

    /// <summary>The hint to drag, shown whenever the race waits for the first one.</summary>
    public Entity followHint = null!;

    /// <summary>The hint to tap, shown from the sprint line to the first tap.</summary>
    public Image sprintOverlay = null!;

    SprintManager sprintManager = null!;
    RacerPlayer racerPlayer = null!;
    float startFixedDeltaTime;
    float followTimer;
    float staminaBarTimer;
    Routine? easing;

    /// <summary>The race stands still because of the tutorial.</summary>
    public bool isPaused { get; private set; }

    // The race takes a moment to halt, in which the rider may still cross the sprint line or run out of stamina for good.
    bool canLearn => racerPlayer is { phase: Phase.Follow, losingInvoked: false };

    bool isAboutToSprintOnEmpty =>
        MathF.Abs(sprintManager.playerStartSprintTrigger.transform.position.Z - racerPlayer.z) < lastChanceDistance
        && racerPlayer.stamina / racerPlayer.maxStamina < staminaForSprint;

    // The pause dialog puts back the time scale that it found, so nothing may change it meanwhile.
    bool isDialogOpen => sprintManager.mainCanvas.isPaused;

    public static void SetMax(ref float field, float value) => field = MathF.Max(field, value);

    /// <param name="easeDuration">Real seconds from full speed to a standstill.</param>
    public void Pause(float easeDuration) => Ease(to: 0, easeDuration);

    public void Unpause(float easeDuration, float targetTimeScale) => Ease(targetTimeScale, easeDuration);

    protected override void OnCreate()
    {
        startFixedDeltaTime = Time.fixedStep;
        HideFollowOverlay();
        followOverlay.color = followOverlay.color.SetAlpha(0);
        followVideo.alpha = 0;
        sprintOverlay.entity.SetActive(false);
        sprintOverlay.catchesPointer = false;
        videoCamera.entity.SetActive(false);
    }

    protected override void OnStart()
    {
        sprintManager = SprintManager.instance;
        racerPlayer = sprintManager.racerPlayer;
        sprintManager.virtualJoystick.dragged += UserDragged;
        sprintManager.staminaManager.staminaRechargedOrFull += StaminaBarRecharged;
        sprintManager.mainCanvas.sprintButtonClicked += OnSprintButtonClicked;
        Finish.finished += OnFinishedTrack;
        RenewGrace(staminaBarRestartGracePeriod);
        StartRoutine(Watch());
    }

    protected override void OnDestroy()
    {
        Finish.finished -= OnFinishedTrack;
        sprintManager?.virtualJoystick.dragged -= UserDragged;
        sprintManager?.staminaManager.staminaRechargedOrFull -= StaminaBarRecharged;
        sprintManager?.mainCanvas.sprintButtonClicked -= OnSprintButtonClicked;
    }

    IEnumerator<Wait> Watch()
    {
        yield return Wait.While(() => racerPlayer.phase == Phase.Opening);
        followHint.SetActive(true);

        while (canLearn)
        {
            followTimer -= Time.deltaTime;
            staminaBarTimer -= Time.deltaTime;
            if (staminaBarTimer < 0 || followTimer < 0)
                yield return Wait.For(GraceLesson());
            if (canLearn && isAboutToSprintOnEmpty)
                yield return Wait.For(RewindLesson());
            yield return Wait.nextFrame;
        }

        followHint.SetActive(false);
        if (racerPlayer.losingInvoked)
            Unpause(unpausingDuration, 1);
        else
            yield return Wait.For(GuideSprint());
    }

    IEnumerator<Wait> GraceLesson()
    {
        yield return Wait.For(StartLesson(rewinds: false));
        yield return Wait.For(FinishLesson(staminaBarGracePeriod));
    }

    IEnumerator<Wait> RewindLesson()
    {
        yield return Wait.For(StartLesson(rewinds: true));
        if (canLearn)
            yield return Wait.For(Rewind());
        yield return Wait.For(FinishLesson(staminaBarRestartGracePeriod));
    }

    IEnumerator<Wait> Rewind()
    {
        yield return Wait.While(() => isDialogOpen);
        var back = -Vector3.UnitZ * rewindDistance;
        foreach (var racer in Racer.racers)
            racer.controller.body.position += back;
        Scenes.Find<Motorcycle>()?.body.position += back;

        // One step lets the bodies, and the leeward that trails one of them, settle at their new places.
        Unpause(0, 1);
        yield return Wait.fixedStep;
        Pause(0);
    }

    IEnumerator<Wait> StartLesson(bool rewinds)
    {
        Pause(pausingDuration);
        sprintManager.virtualJoystick.ActiveJoystick(false);
        followHint.SetActive(false);
        followOverlay.entity.SetActive(true);
        followOverlay.catchesPointer = true;
        film.explainsRewind = rewinds;
        followVideo.Play();

        yield return Wait.For(FadeOverlay(to: 1));
        videoCamera.entity.SetActive(true);
        yield return Wait.For(FadeVideo(to: 1));
    }

    IEnumerator<Wait> FinishLesson(float staminaGrace)
    {
        racerPlayer.AddStaminaPercentage(staminaGift);
        if (canLearn)
        {
            foreach (var opponent in Racer.racers.OfType<RacerAI>())
                opponent.ComputeAndSetStartOfEscapse();
        }

        yield return Wait.Until(() => followVideo.isPrepared && followVideo.time >= followVideo.length - videoFadeSeconds);
        yield return Wait.For(FadeVideo(to: 0));
        videoCamera.entity.SetActive(false);
        yield return Wait.For(FadeOverlay(to: 0));

        sprintManager.virtualJoystick.ActiveJoystick(canLearn);
        followOverlay.catchesPointer = false;
        followHint.SetActive(true);
        RenewGrace(staminaGrace);
    }

    IEnumerator<Wait> GuideSprint()
    {
        yield return Wait.While(() => racerPlayer.phase == Phase.Escape);
        sprintOverlay.entity.SetActive(true);

        // After a lesson that began on the very line, the race waits for the first tap.
        if (!isPaused)
            Unpause(0, sprintSlowMotion);
        yield return Wait.While(() => racerPlayer is { phase: Phase.Sprint, losingInvoked: false });
        sprintOverlay.entity.SetActive(false);
    }

    IEnumerator<Wait> FadeOverlay(float to) =>
        Fade(followOverlay.color.a, to, alpha => followOverlay.color = followOverlay.color.SetAlpha(alpha));

    IEnumerator<Wait> FadeVideo(float to) => Fade(followVideo.alpha, to, alpha => followVideo.alpha = alpha);

    static IEnumerator<Wait> Fade(float alpha, float to, Action<float> show)
    {
        while (alpha != to)
        {
            alpha = Maths.MoveTowards(alpha, to, Time.realDeltaTime / videoFadeSeconds);
            show(alpha);
            yield return Wait.nextFrame;
        }
    }

    void Ease(float to, float duration)
    {
        easing?.Stop();
        easing = StartRoutine(DoEase(to, duration));
    }

    IEnumerator<Wait> DoEase(float target, float duration)
    {
        while (true)
        {
            if (!isDialogOpen)
            {
                SetPace(duration > 0 ? Maths.MoveTowards(Time.scale, target, Time.realDeltaTime / duration) : target);
                if (Time.scale == target)
                    break;
            }
            yield return Wait.nextFrame;
        }
        isPaused = target == 0;
    }

    // The physics step shrinks with the time scale, so that slow motion stays smooth.
    void SetPace(float timeScale)
    {
        TimeManager.SetTimeScale(timeScale);
        Time.fixedStep = startFixedDeltaTime * timeScale;
    }

    void RenewGrace(float staminaGrace)
    {
        followTimer = followGracePeriod;
        SetMax(ref staminaBarTimer, staminaGrace);
    }

    void HideFollowOverlay()
    {
        followOverlay.entity.SetActive(false);
        followOverlay.catchesPointer = true;
    }

    void UserDragged()
    {
        followTimer = followGracePeriod;
        followHint.SetActive(false);
        if (!isPaused)
            return;
        if (racerPlayer.phase == Phase.Follow)
            Unpause(unpausingDuration, 1);
        HideFollowOverlay();
    }

    void StaminaBarRecharged() => SetMax(ref staminaBarTimer, staminaBarGracePeriod);

    void OnSprintButtonClicked()
    {
        sprintOverlay.entity.SetActive(false);
        if (isPaused)
            Unpause(unpausingDuration, sprintTimeScale);
    }

    void OnFinishedTrack()
    {
        StopAllRoutines();
        HideFollowOverlay();
        videoCamera.entity.SetActive(false);
        followHint.SetActive(false);
        sprintOverlay.entity.SetActive(false);
        SetPace(1);
    }
}
