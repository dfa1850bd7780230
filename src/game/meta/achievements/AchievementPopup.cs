using Backend;
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using Shell;
using Teams;

namespace Meta;

/// <summary>Celebrates a new level, the player's or an achievement's, and shows its reward. The caller pays it.</summary>
public class AchievementPopup : AbstractPopup
{
    public const string achievementTemplate = "Popups/AchievementPopup";
    public const string levelUpTemplate = "Popups/LevelUpPopup";

    public static readonly AnimationId hasMergeAnimationParameter = "HasMerge";

    public Animator animator = null!;
    public Label nameText = null!;
    public Label levelText = null!;
    public UiTransform backgroundBottom = null!;
    public Image icon = null!;
    public NamedIconAtlas iconAtlas = null!;
    public Label[] rewardTexts = [];
    public MergeRewardCards mergeCards = null!;

    int newLevel;

    public Reward? reward { get; private set; }

    public static Task Show(AchievementType type, int newLevel, Reward reward) =>
        Load(isLevelUp: false).Initialize(type, newLevel, reward);

    public static Task ShowLevelUp(int newLevel, Reward reward) => Load(isLevelUp: true).Initialize(null, newLevel, reward);

    public static AchievementPopup Load(bool isLevelUp) =>
        Templates.Spawn<AchievementPopup>(isLevelUp ? levelUpTemplate : achievementTemplate);

    /// <summary>Fills the popup, waits for its end and removes it.</summary>
    public async Task Initialize(AchievementType? type, int newLevel, Reward reward)
    {
        this.reward = reward;
        this.newLevel = newLevel;
        levelText.text = $"{newLevel - 1}";
        SetBottomBackgroundAngle();
        Celebrations.ShowAmounts(rewardTexts, reward.paymentItems.FindAll(item => item.amount != 0));
        if (type is { } achievement)
        {
            var definition = DataManager.instance.achievementDefinitions[achievement];
            icon.sprite = iconAtlas.GetIcon(definition.icon);
            nameText.text = definition.name;
        }
        CreateMergeItems(reward);

        await WaitUntilClosed();
        entity.Destroy();
    }

    public void OnClickClaim() => PerformClosing();

    public override void OnAndroidBackButton() => PerformClosing();

    /// <summary>The opening animation turns the old level into the new one.</summary>
    public void ChangeLevelText() => levelText.text = $"{newLevel}";

    public virtual void OnAnimEventFinishClosing() => state = PopupState.Closed;

    // One that opens in a race is still there when the player is back.
    protected override void OnCreate() => entity.KeepAcrossScenes();

    protected override void OnApplicationQuit()
    {
        if (state != PopupState.Closed)
            reward?.StoreUnclaimedMergeItems();
    }

    protected virtual void PerformClosing()
    {
        if (state != PopupState.Opened)
            return;
        state = PopupState.Closing;
        animator.SetTrigger(closeTrigger);
    }

    void CreateMergeItems(Reward reward) => animator.SetBool(hasMergeAnimationParameter, mergeCards.Deal(reward.mergeItems) > 0);

    void SetBottomBackgroundAngle() => Celebrations.FitSlant(backgroundBottom);
}
