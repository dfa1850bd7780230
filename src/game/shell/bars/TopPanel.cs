/*
 * Shows the player's level, experience, energy, gems and gold, and gives the positions of their
 * icons. A screen change that shows the bar and Payment.playerDataUpdated both lead to
 * UpdatePlayerData, which rewrites the labels from the current player. The animator runs two
 * layers side by side: one slides the bar, the other shows the level tooltip. OnCreate subscribes
 * to both events and OnDestroy must release them.
 */
using Backend;
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Meta;

namespace Shell;

/// <summary>The bar of level, energy, gems and gold above the screens, to which rewards fly.</summary>
public sealed class TopPanel : Component
{
    public const string HIDDEN_STATE = "Hidden";
    public const string SHOW_BOOL = "Show";

    /// <summary>
    /// Layers count from 0, and this is the one TopPanelTemplate adds after the slide; the number
    /// must follow the order there.
    /// </summary>
    const int tooltipLayer = 1;

    public static readonly AnimationId levelTooltipShownBool = "LevelTooltipShown";
    /// <summary>
    /// Both layers have states of these names, so a query has to name its layer as well.
    /// </summary>
    static readonly AnimationId shownState = "Shown";
    static readonly AnimationId hiddenState = "Hidden";

    public Animator animator = null!;
    public Label levelText = null!;
    public Label energyText = null!;
    public Label nextEnergyTimerText = null!;
    public Label gemsText = null!;
    public Label goldText = null!;
    public Image levelIcon = null!;
    public Image levelProgressBar = null!;
    public Image energyIcon = null!;
    public Image gemsIcon = null!;
    public Image goldIcon = null!;
    public Label levelTooltipUserName = null!;
    public Label levelTooltipLevel = null!;
    public Label levelTooltipXP = null!;

    public static PlayerData playerData => AccountManager.player;

    protected override void OnCreate()
    {
        ScreenManager.onScreenChange += SetTopPanel;
        animator.Play(HIDDEN_STATE);
        ShowNextEnergyTime(false);
        Payment.playerDataUpdated += UpdatePlayerData;
        if (ScreenManager.instance is { } screens)
            SetTopPanel(screens.currentScreen);
    }

    protected override void OnUpdate()
    {
        // A press anywhere closes the tooltip, also one that is still fading in.
        if (Input.pointerPressed && (animator.IsIn(shownState, tooltipLayer) || animator.IsInTransition(tooltipLayer)))
            animator.SetBool(levelTooltipShownBool, false);
    }

    protected override void OnDestroy()
    {
        ScreenManager.onScreenChange -= SetTopPanel;
        Payment.playerDataUpdated -= UpdatePlayerData;
    }

    public void SetTopPanel(ScreenBase? screen)
    {
        // A null screen counts as one without the bar.
        var shown = screen is { showTopPanel: true };
        animator.SetBool(SHOW_BOOL, shown);
        if (shown)
            UpdatePlayerData();
        else
            animator.SetBool(levelTooltipShownBool, false);
    }

    public void UpdatePlayerData()
    {
        // A reward that was still in flight at a log-out lands with nobody signed in.
        if (AppManager.playerData is { } player)
            UpdatePlayerData(player);
    }

    public void UpdatePlayerData(PlayerData player)
    {
        var data = DataManager.instance;
        // The list starts at level 1, so level 3 reads index 2. A level outside the list gives
        // null.
        var required = data.levelUpDefinitions?.ElementAtOrDefault(player.level - 1)?.req_xp;
        // A missing requirement fails the comparison as zero does, which fills the bar and avoids
        // a division by zero. The cast keeps the fraction: 50 of 200 gives 0.25, not 0.
        levelProgressBar.fillAmount = required > 0 ? player.experience / (float)required : 1;

        Fit(levelText, $"{player.level:N0}");
        Fit(energyText, $"{player.energy:N0}/{data.gameDefinitions?.max_energy_base}");
        Fit(gemsText, $"{player.gems:N0}");
        Fit(goldText, $"{player.gold:N0}");
        Fit(levelTooltipLevel, $"Level: <b>{player.level:N0}</b>");
        // Without a requirement the experience stands alone, with no slash.
        var experience = required is null ? $"{player.experience}" : $"{player.experience}/{required}";
        Fit(levelTooltipXP, $"{experience} <size=160%>{ResourceType.EXPERIENCE.Glyph()}</size>");
    }

    public void SetNextEnergyTime(TimeSpan timeLeft)
    {
        // 75 seconds show as (1m15s), 45 seconds as (45s).
        if (timeLeft.Minutes > 0)
            nextEnergyTimerText.SetText($"({timeLeft.Minutes}m{timeLeft.Seconds}s)");
        else
            nextEnergyTimerText.SetText($"({timeLeft.Seconds}s)");
    }

    public void ShowNextEnergyTime(bool show) => nextEnergyTimerText.entity.SetActive(show);

    /// <summary>
    /// Ask this before GetIconWorldPosition, which throws for a type that IconOf does not map.
    /// </summary>
    public bool CanDisplayResource(ResourceType type) => IconOf(type) is not null;

    /// <exception cref="ArgumentException">The bar does not show that resource.</exception>
    public Vector2 GetIconWorldPosition(ResourceType type) => IconOf(type)?.transform.position.AsVector2()
        ?? throw new ArgumentException($"The top bar has no icon for {type}.", nameof(type));

    public void OnClickLevelBadge()
    {
        levelTooltipUserName.text = playerData.user?.name ?? "";
        // The press that begins a click on the badge already closes an open tooltip in OnUpdate.
        // While that fade runs, this test keeps the same click from opening it again.
        if (animator.IsIn(hiddenState, tooltipLayer) && !animator.IsInTransition(tooltipLayer))
            animator.SetBool(levelTooltipShownBool, true);
    }

    public void OnClickPlusGems() => OpenShop();

    public void OnClickPlusGold() => OpenShop();

    public void OnClickPlusEnergy() => OpenShop();

    /// <summary>
    /// TopPanelTemplate calls this from an event at the start of the tooltip's "Shown" clip. The
    /// user name depends on it, as OnClickLevelBadge sets that text without fitting it.
    /// </summary>
    public void OnAnimSetTooltipFontSize()
    {
        levelTooltipUserName.SetBestSize();
        levelTooltipLevel.SetBestSize();
        levelTooltipXP.SetBestSize();
    }

    static void OpenShop() => ScreenManager.instance?.ActivateScreen(ScreenType.Shop);

    /// <summary>
    /// The text goes first, because the best size is worked out from it.
    /// </summary>
    static void Fit(Label label, string text)
    {
        label.text = text;
        label.SetBestSize();
    }

    Image? IconOf(ResourceType type) => type switch
    {
        ResourceType.GOLD => goldIcon,
        ResourceType.GEMS => gemsIcon,
        ResourceType.ENERGY => energyIcon,
        ResourceType.EXPERIENCE => levelIcon,
        _ => null,
    };
}
