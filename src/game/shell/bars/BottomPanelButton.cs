/*
 * Holds the selected state and the badge of one tab. OnClick only reports the click; a listener
 * decides on it and calls SetClicked, which copies the state to the animator. The number and the
 * exclamation mark share one label and panel, so the last call wins.
 */
using Engine.Animation;
using Engine.Text;
using Engine.Ui;

namespace Shell;

/// <summary>One tab of the navigation bar, with its badge.</summary>
public sealed class BottomPanelButton(ScreenType screenType) : Component
{
    public const string ACTIVE_BOOL = "IsActive";
    public const string PULSE_TRIGGER = "Pulse";

    public Animator animator = null!;
    public Entity badgePanel = null!;
    public Label badgeText = null!;

    Sprite? originalBadgeSprite;

    public event Action<BottomPanelButton>? clicked;

    public ScreenType screenType { get; } = screenType;

    /// <summary>Whether this is the selected tab.</summary>
    public bool isClicked { get; private set; }
    public int badgeNumber { get; private set; }

    public void OnClick()
    {
        // Tested before the listeners run, since they may select this tab: only a tab that was
        // selected already pulses.
        if (isClicked)
            animator.SetTrigger(PULSE_TRIGGER);
        clicked?.Invoke(this);
    }

    public void SetClicked(bool value)
    {
        isClicked = value;
        animator.SetBool(ACTIVE_BOOL, value);
    }

    public void SetBadgeNumber(int number)
    {
        badgeNumber = number;
        // 9 shows as "9" and 10 as "9+"; zero or less hides the badge below.
        if (number > 9)
            badgeText.text = "9+";
        else
            badgeText.SetText($"{number}");
        badgePanel.SetActive(number > 0);
    }

    public void SetBadgeExclamation()
    {
        // badgeNumber keeps its last value here.
        badgeText.text = "!";
        badgePanel.SetActive(true);
    }

    /// <summary>Without a sprite the badge gets its own back; without a tint it shows the sprite's colours.</summary>
    public void SetBadgeSpriteAndTint(Sprite? sprite, Color? tint = null)
    {
        if (badgePanel.Get<Image>() is not { } image)
            return;
        // Saved before the overwrite and kept from then on, so that a later call with null can
        // bring it back.
        originalBadgeSprite ??= image.sprite;
        image.sprite = sprite ?? originalBadgeSprite;
        image.color = tint ?? Color.white;
    }
}
