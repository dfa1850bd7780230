/*
 * Animates one reusable reward icon and applies its reward on the way. StartAnimation accepts a
 * valid reward only while isFree holds, then starts one of two routines: MoveToDestination chases
 * the resource's counter, MoveUp rises and fades. Both end in Finish, which frees and hides the
 * icon and raises animationFinished, so that it can be used again.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>One icon of a reward. It flies to its counter, or rises and fades when the top panel has none for it.</summary>
public class RewardSubItem : Component
{
    /// <summary>
    /// Compared with a squared distance, so the icon has arrived within about 1.41 units; the snap
    /// after the loop covers the rest.
    /// </summary>
    const float arrivalDistanceSquared = 2;
    const float riseSpeed = 100;
    const float riseSeconds = 1.25f;
    const float fadeSeconds = 0.5f;

    public Image icon = null!;
    public Curve speedProfile = new((0, 0), (0.3f, 4000));

    /// <summary>
    /// Keeps its previous value when a merge item comes, which does no harm as hasMergeItem is
    /// tested before each read.
    /// </summary>
    ResourceType resourceType;

    public event Action<RewardSubItem>? animationFinished;

    public bool isFree { get; private set; } = true;

    /// <summary>The origin is a point in the parent's space.</summary>
    public void StartAnimation(SingleRewardReady? reward, Vector2 origin, float delayBeforeMovement)
    {
        if (!isFree)
            throw new InvalidOperationException("Can't start. I am busy!");
        // A rejected reward leaves the icon free and raises no animationFinished.
        if (reward is null || !reward.HasValidReward())
        {
            Log.Error("Reward is null or doesn't have a valid reward!");
            return;
        }

        if (!reward.hasMergeItem)
            resourceType = reward.paymentItems[0].type;
        isFree = false;
        entity.SetActive(true);
        icon.sprite = GetSprite(reward);
        transform.localPosition = new Vector3(origin, 0);

        if (!reward.hasMergeItem && ScreenManager.instance?.topPanel is { } topPanel && topPanel.CanDisplayResource(resourceType))
            StartRoutine(MoveToDestination(reward, topPanel, delayBeforeMovement));
        else
            StartRoutine(MoveUp(reward, delayBeforeMovement));
    }

    Sprite GetSprite(SingleRewardReady piece) =>
        Sprite.Named(piece.hasMergeItem ? "MergeIcon" : ResourceTypeToSpriteName(resourceType));

    static string ResourceTypeToSpriteName(ResourceType type) => type switch
    {
        ResourceType.GOLD => "CoinIcon",
        ResourceType.GEMS => "GemIcon",
        ResourceType.ENERGY => "EnergyIcon",
        ResourceType.EXPERIENCE => "XpIcon",
        ResourceType.TIER_UPGRADERS => "TierUpgrade",
        _ => throw ResourceTypeExtensions.Unsupported(),
    };

    IEnumerator<Wait> MoveToDestination(SingleRewardReady piece, TopPanel topPanel, float delay)
    {
        yield return Wait.Seconds(delay);
        var destination = GetRewardDestinationInTopPanel(topPanel);
        for (var time = 0f; Vector3.DistanceSquared(transform.localPosition, destination) > arrivalDistanceSquared;)
        {
            // The counter may move under the icon, with a sliding panel or a resized window.
            destination = GetRewardDestinationInTopPanel(topPanel);
            time += Time.deltaTime;
            var step = speedProfile.Evaluate(time) * Time.deltaTime;
            transform.localPosition = Maths.MoveTowards(transform.localPosition, destination, step);
            yield return Wait.nextFrame;
        }
        transform.localPosition = destination;
        // Paid on landing, whereas MoveUp pays before its delay.
        piece.ApplyPayment();
        Finish();
    }

    IEnumerator<Wait> MoveUp(SingleRewardReady piece, float delay)
    {
        piece.ApplyPayment();
        yield return Wait.Seconds(delay);
        for (var elapsed = 0f; elapsed < riseSeconds; elapsed += Time.deltaTime)
        {
            transform.localPosition += Vector3.UnitY * riseSpeed * Time.deltaTime;
            // Works from the time left: at 1 s elapsed, 0.25 s remain of the 0.5 s fade, which
            // gives alpha 0.5. Fading begins at 0.75 s.
            SetIconAlpha(Maths.InverseLerp(0, fadeSeconds, riseSeconds - elapsed));
            yield return Wait.nextFrame;
        }
        // StartAnimation does not reset the alpha, so a reused icon would start invisible without
        // this.
        SetIconAlpha(1);
        Finish();
    }

    /// <summary>
    /// Brings the counter's world position into the space of localPosition. Z is zeroed to match
    /// the icon's own, so only distance in the plane counts.
    /// </summary>
    Vector3 GetRewardDestinationInTopPanel(TopPanel topPanel) =>
        transform.parent!.InverseTransformPoint(new Vector3(topPanel.GetIconWorldPosition(resourceType), 0)) with { Z = 0 };

    void SetIconAlpha(float alpha) => icon.color = icon.color.WithAlpha(alpha);

    void Finish()
    {
        // The icon is freed and hidden before the event, so a handler may restart it at once
        // without having it hidden again afterwards.
        isFree = true;
        entity.SetActive(false);
        animationFinished?.Invoke(this);
    }
}
