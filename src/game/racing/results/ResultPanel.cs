using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Meta;
using static Racing.IResultPanel;

namespace Racing;

/// <summary>What the win and lose panels share: two slanted bands, the reward's lines, and the way in and out.</summary>
public abstract class ResultPanel : Component, IResultPanel
{
    public const string CONTINUE_TRIGGER = "continue";
    public const string HIDE_TRIGGER = "hide";
    public const string BACKGROUND_ANIMATION = "TopBackground";

    /// <summary>When false, the bands stand closed from the start.</summary>
    public bool fullBackgroundAnimation;

    public Label tipText = null!;
    public Animator animator = null!;
    public UiTransform backgroundTop = null!;
    public UiTransform backgroundBottom = null!;
    public Label[] rewardTexts = [];

    public event Action<IResultPanel, Visibility>? visibilityChanged;

    public Visibility visibility
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            visibilityChanged?.Invoke(this, value);
        }
    }

    public Reward? reward { get; private set; }

    public void Initialize(MinigameReward reward, int place, bool simulated)
    {
        this.reward = reward;
        Celebrations.ShowAmounts(rewardTexts, reward.paymentItems);
        SetBackgroundAngle();
        ShowOutcome(reward, place);
        tipText.entity.SetActive(simulated);
        animator.SetTrigger(CONTINUE_TRIGGER);
        visibility = Visibility.Showing;
    }

    public void Hide()
    {
        animator.SetTrigger(HIDE_TRIGGER);
        visibility = Visibility.Hiding;
    }

    /// <summary>Hurries the entrance. Before the panel is filled there is nothing to go on to.</summary>
    public void OnClickContinue()
    {
        if (visibility == Visibility.Showing)
            animator.SetTrigger(CONTINUE_TRIGGER);
    }

    public void OnPanelShown() => visibility = Visibility.Shown;

    public void OnPanelHidden() => visibility = Visibility.Hidden;

    protected override void OnCreate()
    {
        if (!fullBackgroundAnimation)
            animator.Play(BACKGROUND_ANIMATION, normalizedTime: 1);
    }

    /// <summary>Fills in what only this kind of panel has.</summary>
    protected abstract void ShowOutcome(MinigameReward reward, int place);

    void SetBackgroundAngle()
    {
        Celebrations.FitSlant(backgroundBottom);
        backgroundTop.localRotation = backgroundBottom.localRotation;
    }
}
