/*
 * Drives one row of the gym's team list. Initialize binds a cyclist and fills the texts; clicks
 * then pass through the dialogs and a check of funds to GymDeals, which does the buying and
 * selling. The row does not redraw from the click itself: it subscribes to the static GymDeals
 * events and redraws when one of them names its cyclist. Initialize has to run before anything
 * that reads the cyclist, and may run again for another one, since the skill rows are reused.
 * Folding is separate and works by changing the minimum height of foldoutSpace.
 */
using Backend;
using Engine.Animation;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>One team member's row in the gym, where the cyclist is trained, raised a tier or sold.</summary>
public sealed class GymCyclistEntry : Component, IHintDisplayer
{
    const float foldSeconds = 0.15f;
    /// <summary>
    /// A level of the player, not of the cyclist. Up to and including it, the first training click
    /// opens the explanation instead of buying.
    /// </summary>
    const int lastBeginnerLevel = 2;

    public ChangingNumber powerValueChanger = null!;
    public ChangingNumber levelValueChanger = null!;
    public Button upgradeButton = null!;
    public Label upgradeKindText = null!;
    public Label upgradeCostText = null!;
    public Label sellPriceText = null!;
    public Toggle expandToggle = null!;
    public UiTransform expandArrow = null!;
    public UiTransform foldout = null!;
    public LayoutElement foldoutSpace = null!;
    /// <summary>
    /// Called from Initialize for each skill row still lacking, so it must give a new entity at
    /// every call, as must skillInfoTemplate.
    /// </summary>
    public Func<Entity> skillShortTemplate = null!;
    public UiTransform skillShortContainer = null!;
    public Func<Entity> skillInfoTemplate = null!;
    public UiTransform skillInfoContainer = null!;
    public Label cyclistName = null!;
    public Image portrait = null!;
    public Label starsText = null!;
    public BubbleHint hint = null!;

    /// <summary>Stands in for the upgrade button of a cyclist who has nothing left to learn.</summary>
    public Entity fullyTrainedMark = null!;

    /// <summary>
    /// This list and the next grow together and are both indexed by skill.index, so one position in
    /// the two belongs to one skill.
    /// </summary>
    readonly List<ChangingNumber> skillShortTexts = [];
    readonly List<GymSkillInfo> gymSkillInfos = [];
    /// <summary>
    /// The latest celebration, kept so that it can be destroyed before another note or the tier
    /// dialog appears.
    /// </summary>
    FloatingText? upgradedNote;

    /// <summary>Raised after a click on the upgrade button, whether or not anything was bought.</summary>
    public event Action<GymCyclistEntry>? cyclistUpgraded;

    /// <summary>
    /// Raised once the server has accepted the sale, just before the entry destroys itself, so
    /// handlers can still read its cyclist.
    /// </summary>
    public event Action<GymCyclistEntry>? cyclistSold;

    public static int gymLevel => Team.gymLevel;

    public CyclistEntry cyclist { get; private set; } = null!;
    public bool isDisplayed => hint.isDisplayed;
    public int upgradeTierUpgraderCost => CyclistsManager.GetUpgradeTierCost(cyclist.tier);

    /// <summary>
    /// Grows in a straight line with the present tier: with a base of 10 and 5 per tier, leaving
    /// tier 2 would cost 10 + 5 * 2 = 20 gems.
    /// </summary>
    public int upgradeTierGemCost =>
        gameDefinitions.gem_cost_tier_upgrade_base + gameDefinitions.gem_cost_tier_upgrade_per_tier * cyclist.tier;

    static GameDefinitions gameDefinitions => DataManager.instance.gameDefinitions;
    static PlayerData playerData => AccountManager.player;

    int upgradeLevelCost => CyclistsManager.GetUpgradeLevelCost(cyclist.tier);

    public static string GetLevelSuffix(CyclistEntry cyclist) => Tally.Limit(cyclist.level, cyclist.maxLevel);

    /// <summary>
    /// Binds the row to a cyclist. It can be called again on the same row, which then drops what it
    /// showed before.
    /// </summary>
    public void Initialize(CyclistEntry cyclistEntry)
    {
        cyclist = cyclistEntry;
        cyclistName.text = cyclist.name ?? "";
        portrait.sprite = cyclist.GetFaceSprite();

        var skills = cyclist.Skills().ToList();
        // Rows are added when short but not removed. An entry that had two skills and now gets a
        // cyclist with one keeps both rows, and the loop below switches the second off.
        while (gymSkillInfos.Count < skills.Count)
        {
            gymSkillInfos.Add(skillInfoTemplate().Spawn(skillInfoContainer).Require<GymSkillInfo>());
            skillShortTexts.Add(skillShortTemplate().Spawn(skillShortContainer).Require<ChangingNumber>());
        }

        for (var i = 0; i < gymSkillInfos.Count; i++)
        {
            gymSkillInfos[i].entity.SetActive(i < skills.Count);
            skillShortTexts[i].entity.SetActive(i < skills.Count);
        }

        // Set outright: counting would keep the last cyclist's skill name if the two powers happened to be equal.
        foreach (var skill in skills)
        {
            // Rows are made by count but found by index, so every skill.index must be below the
            // number of skills.
            gymSkillInfos[skill.index].Set(skill, skill.index);
            skillShortTexts[skill.index].SetNumber(skill.power, "+", $" {skill.definition?.name}");
        }

        // Set before UpdateTexts, whose ChangeNumber would otherwise start from the previous
        // cyclist's level.
        levelValueChanger.SetNumber(cyclist.level, "", GetLevelSuffix(cyclist));
        UpdateTexts();
    }

    public void UpdateTexts() => UpdateTexts(cyclist, updatePower: true);

    /// <summary>
    /// Pass false for updatePower when the power is already counting towards its new value, because
    /// SetNumber would put the final figure there at once.
    /// </summary>
    public void UpdateTexts(CyclistEntry cyclistEntry, bool updatePower)
    {
        SetTier(cyclistEntry.tier);
        levelValueChanger.ChangeNumber(cyclistEntry.level, "", GetLevelSuffix(cyclistEntry));
        if (updatePower)
            powerValueChanger.SetNumber(cyclistEntry.power);

        upgradeButton.entity.SetActive(cyclistEntry.isUpgradable);
        fullyTrainedMark.SetActive(!cyclistEntry.isUpgradable);
        // Levels come before tiers. At level 3 of 5 the button offers training for gold; at 5 of 5
        // it offers the next tier, priced in upgraders although gems can be chosen in the dialog.
        var isLevelNext = cyclistEntry.level < cyclistEntry.maxLevel;
        upgradeKindText.text = isLevelNext ? "Train" : $"Tier up {TmpIcons.tierLearned}";
        upgradeCostText.text = isLevelNext
            ? $"Cost: {CyclistsManager.GetUpgradeLevelCost(cyclistEntry.tier)}<size=36>{TmpIcons.gold}</size>"
            : $"Cost: {CyclistsManager.GetUpgradeTierCost(cyclistEntry.tier)} <size=36>{TmpIcons.upgrader}</size>";
        sellPriceText.text =
            $"Sell for {CyclistsManager.instance.GetCyclistSellPrice(cyclistEntry)} <size=36>{TmpIcons.gold}</size>";

        foreach (var skill in cyclistEntry.Skills())
        {
            gymSkillInfos[skill.index].UpdateText(skill);
            skillShortTexts[skill.index].ChangeNumber(skill.power);
        }
    }

    public void SetTier(int tier) => starsText.text = CyclistCards.TierStarsText(tier, cyclist.max_tier);

    public void OnToggleCyclistEntry(bool expand) => Expand(expand, animate: true);

    /// <summary>
    /// The toggle still holds the old state here, so its opposite is the wanted one; Expand then
    /// brings the toggle into line.
    /// </summary>
    public void OnClickPortrait() => Expand(!expandToggle.isOn, animate: true);

    public void Expand(bool expand, bool animate)
    {
        // A fold still running would go on writing minHeight against the new one.
        StopAllRoutines();
        // Without an active entity to animate, the fold jumps straight to its final height.
        if (animate && entity.activeInHierarchy)
            StartRoutine(ExpandAnimation(expand));
        else
            FinishFolding(expand ? MeasureFoldout() : 0);
        // Set quietly because the toggle's changed event leads back to Expand through
        // OnToggleCyclistEntry.
        expandToggle.SetQuietly(expand);
        expandArrow.localScale = new Vector3(1, expand ? -1 : 1, 1);
    }

    /// <summary>How far the entry's top edge lies above that of the list; so it is 0 or less.</summary>
    public float GetTopPosition() => entity.ui.offsetMax.Y;

    /// <summary>
    /// Chooses between the next tier, the beginner's explanation and an immediate purchase. The
    /// beginner's dialog is not awaited, so cyclistUpgraded is raised and the hint hidden while it
    /// is still open.
    /// </summary>
    public async Task OnClickUpgrade()
    {
        if (!cyclist.isUpgradable)
        {
            await GymDialogs.TellFullyTrained();
            return;
        }

        if (cyclist.level >= cyclist.maxLevel)
            await UpgradeTierFlow();
        // A beginner has the first level explained before buying it.
        else if (playerData.level <= lastBeginnerLevel && cyclist is { tier: 0, level: 1 })
            OnClickUpgradeInfo().Forget();
        else
            await UpgradeLevel();

        cyclistUpgraded?.Invoke(this);
        Hide();
    }

    public async Task OnClickUpgradeInfo()
    {
        // Keeps a dialog from opening for a cyclist whose deal is still waiting for the server, as
        // that deal may change the level and the prices.
        if (GymDeals.IsUnderWay(cyclist))
            return;
        if (!cyclist.isUpgradable)
            await GymDialogs.TellFullyTrained();
        else if (cyclist.level >= cyclist.maxLevel)
            await UpgradeTierFlow();
        else if (await GymDialogs.ConfirmLevel(cyclist, upgradeLevelCost))
            await UpgradeLevel();
    }

    public async Task UpgradeLevel()
    {
        // A click during a running deal is not stopped here; GymDeals drops the second deal
        // without a server call.
        if (await Shortage.CanAfford(ResourceType.GOLD, upgradeLevelCost))
            await GymDeals.RaiseLevel(cyclist, upgradeLevelCost);
    }

    public async Task UpgradeTierFlow()
    {
        if (GymDeals.IsUnderWay(cyclist))
            return;

        // The last level's note would float over the dialog.
        upgradedNote?.entity.Destroy();
        // The choice is null when the dialog closes without a price, which ends the flow before
        // any check of funds.
        if (await GymDialogs.ChooseTierPrice(cyclist, upgradeTierUpgraderCost, upgradeTierGemCost) is { } price
            && await Shortage.CanAfford(price.type, price.amount))
            await UpgradeTier(forGems: price.type == ResourceType.GEMS);
    }

    public Task UpgradeTier(bool forGems) =>
        GymDeals.RaiseTier(cyclist, forGems, forGems ? upgradeTierGemCost : upgradeTierUpgraderCost);

    public async Task OnClickSell()
    {
        // Cyclist and price are taken before the dialog opens, so a row that is bound to another
        // cyclist in the meantime still sells the one the player was asked about.
        var (forSale, price) = (cyclist, CyclistsManager.instance.GetCyclistSellPrice(cyclist));
        if (!GymDeals.IsUnderWay(forSale) && await GymDialogs.ConfirmSale(forSale, playerData))
            await GymDeals.Sell(forSale, price);
    }

    public void Show(string message) => hint.Show(message);

    public void Hide()
    {
        // OnClickUpgrade gets here after awaiting dialogs and the server, by which time the hint
        // may have been destroyed along with the screen.
        if (hint.IsAlive())
            hint.Hide();
    }

    // The entry listens for its cyclist's deals, since one may have begun on another entry or on an earlier visit.
    protected override void OnCreate()
    {
        GymDeals.levelRaised += OnLevelRaised;
        GymDeals.tierRaised += OnTierRaised;
        GymDeals.sold += OnSold;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive the row, so without this they would keep calling a
        // destroyed entry.
        GymDeals.levelRaised -= OnLevelRaised;
        GymDeals.tierRaised -= OnTierRaised;
        GymDeals.sold -= OnSold;
    }

    void OnLevelRaised(CyclistEntry trained)
    {
        // Every living entry hears of every deal, so each picks out its own cyclist.
        if (trained != cyclist)
            return;
        // The power counts up to its new value here, and the false below keeps UpdateTexts from
        // overwriting the count.
        powerValueChanger.ChangeNumber(cyclist.power);
        ShowUpgraded(updatePower: false);
    }

    void OnTierRaised(CyclistEntry trained)
    {
        if (trained == cyclist)
            ShowUpgraded(updatePower: true);
    }

    void OnSold(CyclistEntry leaver)
    {
        if (leaver != cyclist)
            return;
        // The event goes first, while the entry is still whole for its handlers.
        cyclistSold?.Invoke(this);
        entity.Destroy();
    }

    void ShowUpgraded(bool updatePower)
    {
        UpdateTexts(cyclist, updatePower);

        // Levels are bought in quick succession, and their notes would pile up into a blot.
        upgradedNote?.entity.Destroy();
        upgradedNote = BuildingUpgrade.CelebrateOn(transform);
    }

    IEnumerator<Wait> ExpandAnimation(bool expand)
    {
        // Starts from the present height, so a fold reversed halfway continues from there: closing
        // at 120 of 300 runs from 120 to 0.
        var (from, to) = (foldoutSpace.minHeight, expand ? MeasureFoldout() : 0);
        AudioPlayer.PlayOneShotSfx2D(expand ? AudioPlayer.library.foldOut : AudioPlayer.library.foldIn);
        yield return Wait.For(Tween.Over(foldSeconds, share => foldoutSpace.minHeight = Maths.Lerp(from, to, share)));

        FinishFolding(to);
    }

    float MeasureFoldout()
    {
        // An inactive entity takes no part in the layout, so it is switched on and the layout
        // forced before the height is read. It stays on afterwards, which an opening fold needs in
        // order to be seen growing.
        foldoutSpace.entity.SetActive(true);
        Canvases.ForceLayout();
        return foldout.height;
    }

    void FinishFolding(float height)
    {
        foldoutSpace.minHeight = height;
        // At height 0 the space is switched off entirely, so a folded entry has no hidden sell
        // button or skill rows active.
        foldoutSpace.entity.SetActive(height > 0);
    }
}
