/*
 * Shows a reward over a rider and turns a tap into one claim. Activate fills and opens the bubble,
 * OnClicked changes the face, starts the closing animation and raises clicked, and
 * OnDisappearAnimationFinished hides the bubble and raises animationFinished. The same bubble is
 * then used again for the rider's next reward.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>The bubble over a rider that carries a reward. Its face cheers up when it is tapped.</summary>
public sealed class CampRewardButton : Component
{
    public const string ACTIVATE_ANIMATION = "Show";
    public const string TRIGGER_CLAIMED = "Claimed";
    /// <summary>
    /// Filled with 1 to faceCount; the template builds its atlas from the same constants, so that
    /// GetIcon finds its names there.
    /// </summary>
    public const string SPRITE_UNCLAIMED_FORMAT = "SadSmile{0}";
    public const string SPRITE_CLAIMED_FORMAT = "HappySmile{0}";
    public const int faceCount = 4;

    public Image icon = null!;
    public NamedIconAtlas iconAtlas = null!;
    public Animator buttonAnimator = null!;
    public Label rewardText = null!;
    public UiTransform rewardAnimationOrigin = null!;

    bool isClaimed;

    public event Action<CampRewardButton>? clicked;
    public event Action<CampRewardButton>? animationFinished;

    /// <summary>
    /// Puts each part on a line of its own, such as +12 with the gold glyph, or +1 merge item. Null
    /// stands for no reward, which SetReward shows as empty text.
    /// </summary>
    public static string? GetRewardText(Reward? reward)
    {
        if (reward is null)
            return null;
        // A rider's reward carries both gold and energy, so without this filter the one it lacks
        // would show as +0.
        var lines = reward.paymentItems.Where(item => item.amount > 0).Select(item => $"+{item.amount} {item.type.Glyph()}");
        if (reward.mergeItems is { Count: > 0 and var count })
            lines = lines.Append($"+{count} {(count == 1 ? "merge item" : "merge items")}");
        return string.Join('\n', lines);
    }

    public void Activate(Reward reward)
    {
        // The bubble is reused, and the flag left by the last claim would make it ignore taps.
        isClaimed = false;
        SetReward(reward);
        entity.SetActive(true);
        icon.sprite = GetIcon(claimed: false);
        buttonAnimator.Play(ACTIVATE_ANIMATION);
    }

    public void SetReward(Reward? reward) => rewardText.text = GetRewardText(reward) ?? "";

    /// <summary>
    /// The face is drawn anew at each call, so the happy one need not have the number of the sad
    /// one before it.
    /// </summary>
    public Sprite? GetIcon(bool claimed) => iconAtlas.GetIcon(
        string.Format(claimed ? SPRITE_CLAIMED_FORMAT : SPRITE_UNCLAIMED_FORMAT, Chance.looks.Range(1, faceCount + 1)));

    public void OnClicked()
    {
        // The bubble still catches a second tap, which would otherwise fall through to a building.
        if (isClaimed)
            return;
        // Set before clicked is raised, so that one showing of the bubble cannot be claimed twice.
        isClaimed = true;
        icon.sprite = GetIcon(claimed: true);
        buttonAnimator.SetTrigger(TRIGGER_CLAIMED);
        clicked?.Invoke(this);
    }

    /// <summary>
    /// Called at the end of the closing clip, or by the rider when the camp is hidden in the middle
    /// of it.
    /// </summary>
    public void OnDisappearAnimationFinished()
    {
        entity.SetActive(false);
        // After a clip that was cut short the trigger might still be set, and would close the next
        // bubble as it opens.
        buttonAnimator.ResetTrigger(TRIGGER_CLAIMED);
        animationFinished?.Invoke(this);
    }
}
