/*
 * Moves one rider round the loop and carries its reward through three states. The owner calls
 * Initialize before spawning it, which hands over the function that turns a distance into a place
 * on the road. SetReward takes it from Free to HasReward, a tap on the bubble to Claiming, and the
 * end of the bubble's animation back to Free. OnUpdate advances the travelled distance by the
 * current speed, while a single routine at a time eases that speed towards the pace that suits the
 * state.
 */
using Engine.Rendering;
using Engine.Ui;
using Slot = Art.CyclistSlot;

namespace Meta;

/// <summary>A rider on the camp's loop. It dawdles while it carries a reward, and sprints off when that is claimed.</summary>
public sealed class CampCyclist : Component
{
    const float acceleration = 2, sprintSeconds = 5, degreesPerSecond = 45;

    /// <summary>
    /// CampCyclistTemplate replaces these three speeds with 2.6, 1.2 and 5.
    /// </summary>
    public float freeSpeed = 5;
    public float hasRewardSpeed = 4;
    public float sprintSpeed = 6;
    public Func<CampRewardButton> buttonTemplate = null!;
    public Transform rewardButtonPosition = null!;
    public MeshRenderer cyclistMesh = null!;
    public IReadOnlyList<BicycleScheme> bicycleColorSchemes = [];
    public IReadOnlyList<BodyScheme> bodyColorSchemes = [];

    PositionCalculator getPosition = null!;
    float travelledDistance, trackLength;
    Camera campCamera = null!;
    UiTransform buttonRectTransform = null!;
    UiTransform buttonContainer = null!;

    public delegate void PositionCalculator(float distance, out Vector3 position, out Quaternion rotation);

    public event Action<CampCyclist>? claimRewardClicked;

    /// <summary>
    /// Claiming is kept apart from Free so that a rider whose bubble is still vanishing is not
    /// picked for a new reward.
    /// </summary>
    public enum State { Free, HasReward, Claiming }

    public State state { get; private set; }
    public CampCyclistReward? reward { get; private set; }
    public CampRewardButton rewardButton { get; private set; } = null!;
    public float currentSpeed { get; private set; }

    /// <summary>The share of its speed that it gives up, to let a gap open ahead.</summary>
    public float holdingBack { get; set; }

    // Not kept, because the window may be resized.
    Rect buttonRect => buttonContainer.rect;

    public void Initialize(
        PositionCalculator getPosition, float trackLength, float initialDistance, UiTransform buttonContainer, Camera camera)
    {
        (this.getPosition, this.trackLength, this.buttonContainer) = (getPosition, trackLength, buttonContainer);
        (travelledDistance, currentSpeed, campCamera) = (initialDistance, freeSpeed, camera);
        rewardButton = buttonTemplate();
        buttonRectTransform = rewardButton.entity.Spawn(buttonContainer).ui;
        rewardButton.clicked += OnClickClaimReward;
        rewardButton.animationFinished += SetFreeState;
        SetColorScheme();
        // Hides the new bubble and sets the state, but starts no routine, since the rider has not
        // been spawned yet.
        SetReward(null);
        // Without smoothing the rider faces along the road from the start, instead of turning
        // there slowly.
        UpdatePosition(travelledDistance, smoothing: false);
    }

    /// <summary>
    /// Null takes the reward away and leaves the pace as it is; a reward shows the bubble and slows
    /// the rider down.
    /// </summary>
    public void SetReward(CampCyclistReward? reward)
    {
        this.reward = reward;
        state = reward is null ? State.Free : State.HasReward;
        if (reward is null)
        {
            rewardButton.entity.SetActive(false);
            return;
        }

        rewardButton.Activate(reward);
        // A free rider's bubble is not moved along, so it would otherwise appear where the last
        // one vanished.
        SetButtonPosition();
        ChangePace(DoSetCurrentSpeed(hasRewardSpeed));
    }

    /// <summary>
    /// Changes the text of the bubble and nothing else: state, face and the reward property stay as
    /// they are.
    /// </summary>
    public void UpdateRewardContent(CampCyclistReward reward) => rewardButton.SetReward(reward);

    public void UpdatePosition(float distance, bool smoothing)
    {
        getPosition(distance, out var position, out var rotation);
        transform.position = position;
        // The loop is made of straight stretches, so its direction jumps at every corner.
        // Smoothing limits the turn to 45 degrees a second, which is 0.75 degrees in a frame of a
        // sixtieth, and drops any tilt.
        transform.rotation = smoothing
            ? Rotation.Euler(0, TurnTowards(transform.eulerAngles.Y, rotation.ToEuler().Y), 0)
            : rotation;

        // Going by the difference of the angles takes the short way round: from 350 to 10 it turns
        // by 20 forwards, not by 340 back.
        static float TurnTowards(float yaw, float target) =>
            yaw + Maths.MoveTowards(0, Maths.DeltaAngle(yaw, target), degreesPerSecond * Time.deltaTime);
    }

    /// <summary>
    /// A viewport point runs from 0 to 1, so (0.5, 0.25) in a container of 1000 by 2000 gives (500,
    /// 500). This holds because the bubble is anchored to the container's bottom left corner.
    /// </summary>
    public void SetButtonPosition() =>
        buttonRectTransform.anchoredPosition =
            campCamera.WorldToViewportPoint(rewardButtonPosition.position).AsVector2() * buttonRect.size;

    public void SetColorScheme()
    {
        // One index serves both lists, so that bicycle and clothes match; the lists must be
        // equally long and in the same order.
        var index = Chance.looks.Range(0, bicycleColorSchemes.Count);
        var materials = cyclistMesh.materials;
        (materials[(int)Slot.Frame], materials[(int)Slot.Fork]) = bicycleColorSchemes[index];
        (materials[(int)Slot.Jersey], materials[(int)Slot.Hoop], materials[(int)Slot.Helmet]) = bodyColorSchemes[index];
    }

    // Hiding the camp ends a change of pace half way, and most rewards are handed out while it is hidden.
    protected override void OnEnable() => ChangePace(DoSetCurrentSpeed(state == State.HasReward ? hasRewardSpeed : freeSpeed));

    protected override void OnUpdate()
    {
        // Holding back shortens the step but leaves currentSpeed alone, which RoadManners compares
        // between riders. Held back by 0.6, a rider at 2.6 covers 1.04 a second.
        travelledDistance += currentSpeed * (1 - holdingBack) * Time.deltaTime;
        // Subtracting keeps the remainder, so 100.3 on a loop of 100 goes on at 0.3 without a
        // jump. Once is enough while a frame's step is shorter than a lap.
        if (travelledDistance > trackLength)
            travelledDistance -= trackLength;
        UpdatePosition(travelledDistance, smoothing: true);
    }

    // Late, so that the bubble keeps up with a camera that slides.
    protected override void OnLateUpdate()
    {
        // Claiming counts too, so that the bubble stays with the sprinting rider while it
        // vanishes.
        if (state != State.Free)
            SetButtonPosition();
    }

    protected override void OnDisable()
    {
        // Hiding the camp can cut the bubble's animation short. Ending it by hand raises
        // animationFinished, which frees the rider; otherwise it could stay in Claiming and get no
        // more rewards.
        if (state == State.Claiming)
            rewardButton.OnDisappearAnimationFinished();
    }

    void OnClickClaimReward(CampRewardButton button)
    {
        state = State.Claiming;
        // The listener reads the reward from the rider, so it may be cleared only afterwards. The
        // state has changed already, so a spawn set off by the claim passes this rider over.
        claimRewardClicked?.Invoke(this);
        reward = null;
        ChangePace(DoSprint());
    }

    /// <summary>
    /// The bubble is gone after 0.9 seconds, long before the sprint ends, so a free rider may still
    /// be sprinting. A new reward then simply replaces the sprint.
    /// </summary>
    void SetFreeState(CampRewardButton button) => state = State.Free;

    // Speeding up and slowing down at once would cancel out, and neither would ever end.
    void ChangePace(IEnumerator<Wait> change)
    {
        StopAllRoutines();
        StartRoutine(change);
    }

    /// <summary>
    /// With the template's speeds, going from 1.2 to 5 takes 1.9 seconds, the sprint holds for 5,
    /// and slowing to 2.6 takes another 1.2.
    /// </summary>
    IEnumerator<Wait> DoSprint()
    {
        yield return Wait.For(DoSetCurrentSpeed(sprintSpeed));
        yield return Wait.Seconds(sprintSeconds);
        yield return Wait.For(DoSetCurrentSpeed(freeSpeed));
    }

    IEnumerator<Wait> DoSetCurrentSpeed(float endSpeed)
    {
        // The exact comparison ends because MoveTowards lands on endSpeed itself and does not
        // overshoot. RoadManners also counts on riders of one pace having equal speeds.
        while (currentSpeed != endSpeed)
        {
            currentSpeed = Maths.MoveTowards(currentSpeed, endSpeed, acceleration * Time.deltaTime);
            yield return Wait.nextFrame;
        }
    }

    /// <summary>The colours of a frame and its fork.</summary>
    public sealed record BicycleScheme(Material bicycle1, Material bicycle2);

    /// <summary>The colours of a jersey, its hoop and the helmet.</summary>
    public sealed record BodyScheme(Material body1, Material body2, Material helmet);
}
