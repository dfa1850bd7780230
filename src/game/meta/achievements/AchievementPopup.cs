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

    // How a rehearsal shows the popup: opened, with its cards dealt.
    static readonly AnimationId[] rehearsedStates = ["Open", "Cards"];
    const string allFigures = "0123456789";

    int newLevel;

    public Reward? reward { get; private set; }

    public static Task Show(AchievementType type, int newLevel, Reward reward) =>
        Load(isLevelUp: false).Initialize(type, newLevel, reward);

    public static Task ShowLevelUp(int newLevel, Reward reward) => Load(isLevelUp: true).Initialize(null, newLevel, reward);

    public static AchievementPopup Load(bool isLevelUp) =>
        Templates.Spawn<AchievementPopup>(isLevelUp ? levelUpTemplate : achievementTemplate);

    /// <summary>
    /// Builds an achievement popup, whole and with every achievement's letters, for one frame to draw under whatever covers the
    /// screen, such as the loading bar. The first popup that the player sees then finds its art and letters ready, instead of
    /// stalling the frame in which it opens. The caller removes it once it has been drawn.
    /// </summary>
    public static Entity? Rehearse()
    {
        if (DataManager.instance.achievementDefinitions is not { Count: > 0 } definitions)
            return null;
        var popup = Load(isLevelUp: false);
        var everyKind = DataManager.instance.defsMerge.Values.Select(kind => new MergeItem(kind.reward_type)).ToList();
        popup.Fill(definitions.Keys.First(), 1, new AllReward(1234, 567, 890, 0, 0, everyKind));
        popup.nameText.text = string.Concat(definitions.Values.SelectMany(definition => definition.name).Distinct());
        popup.levelText.text = allFigures;
        foreach (var state in rehearsedStates)
            popup.animator.Play(state, normalizedTime: 1);

        // A touch in that frame belongs to the screen below.
        popup.entity.Require<CanvasGroup>().catchesPointer = false;
        return popup.entity;
    }

    /// <summary>Fills the popup, waits for its end and removes it.</summary>
    public async Task Initialize(AchievementType? type, int newLevel, Reward reward)
    {
        this.reward = reward;
        Fill(type, newLevel, reward);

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

    void Fill(AchievementType? type, int newLevel, Reward reward)
    {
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
    }

    void CreateMergeItems(Reward reward) => animator.SetBool(hasMergeAnimationParameter, mergeCards.Deal(reward.mergeItems) > 0);

    void SetBottomBackgroundAngle() => Celebrations.FitSlant(backgroundBottom);
}
