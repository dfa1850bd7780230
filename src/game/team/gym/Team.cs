/*
 * Shows the player's team as a scrolling list of entries, with the gym's level, the team's size
 * and the upgrade button above it all. OnEnable ranks the members and hands them to ShowMembers,
 * which reuses the entries it has, spawns missing ones and hides the surplus. While enabled, the
 * texts follow each change of the player's resources. Scrolling to one cyclist needs a finished
 * layout, so OpenCyclist stores the id until WaitForCanvas sets canvasConstructed a frame later.
 */
using Backend;
using Engine.Text;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>The gym's list of team members, strongest first, with the gym's own level and upgrade.</summary>
public sealed class Team : Component
{
    const int levelsPerPlace = PlayerData.gymLevelsPerTeamPlace;

    public ChangingNumber gymLevelChanger = null!;
    public Label cyclistPoolValueText = null!;
    public Label upgradersValueText = null!;
    public Button upgradeButton = null!;
    public ScrollView scrollView = null!;
    public UiTransform content = null!;
    public ColumnLayout contentLayoutGroup = null!;
    public Func<Entity> entryTemplate = null!;

    readonly PlayerData playerData = AccountManager.player;
    bool canvasConstructed;
    /// <summary>
    /// The request that waits for the layout. A later one replaces it, and OnDisable leaves it
    /// standing for the next time that the list is enabled.
    /// </summary>
    int? openCyclistId;

    /// <summary>Raised each time that the list comes into view, once its entries stand.</summary>
    public event Action? initialized;

    public static int gymLevel => AppManager.playerData?.level_gym ?? 1;
    /// <summary>
    /// A level without a row in gymUpgrades cannot be bought, so the last row marks the highest
    /// level.
    /// </summary>
    public static bool canUpgradeGym => UpgradeTo(gymLevel + 1) is not null;

    public List<GymCyclistEntry> gymCyclistEntries { get; } = [];
    public bool isInitialized { get; private set; }
    public bool openCyclistPending => openCyclistId is not null;

    /// <summary>
    /// A lazy query: each use filters the player's cyclists again, so a count taken from it is
    /// current.
    /// </summary>
    IEnumerable<CyclistEntry> members => playerData.cyclists.Where(cyclist => cyclist.isTeamMember);

    /// <summary>Offers the gym's next level, if it has one. True when it was bought.</summary>
    public static async Task<bool> UpgradeGym() => UpgradeTo(gymLevel + 1) is { } next && await new BuildingUpgrade
    {
        header = "Gym Upgrade",
        picture = "building-gym",
        description =
            BuildingUpgrade.Preview(next.level, level => UpgradeTo(level) is null ? null : GetGymUpgradeDescription(level - 1)),
        cost = next.cost_gold,
        costFormat = "D",
        send = ServerApi.instance.UpgradeGymAuthorizedAsync,
        setLevel = level => AccountManager.player.level_gym = level,
        refusalOffersShop = true,
    }.Offer();

    /// <summary>What the upgrade from that level to the next brings.</summary>
    public static string GetGymUpgradeDescription(int gymLevel)
    {
        // The argument is the level being left, not the one being bought. If levelsPerPlace were
        // 5, leaving level 10 would add a place, level 3 would name tier zero, and level 12 would
        // name tier 2 by integer division.
        if (gymLevel % levelsPerPlace == 0)
            return "Effect: Increases max number of cyclists by 1";
        var tier = gymLevel < levelsPerPlace ? "zero" : $"{gymLevel / levelsPerPlace}";
        return $"Effect: -10% upgrade cost for {TmpIcons.tierLearned} tier {tier} cyclists";
    }

    public async Task OnClickUpgradeGym()
    {
        if (!await UpgradeGym())
            return;
        gymLevelChanger.ChangeSingleSlow(gymLevel);
        UpdateTexts();
        BuildingUpgrade.Celebrate("Gym Upgraded");
    }

    /// <summary>Unfolds that cyclist's entry and scrolls to it, as soon as the list has been laid out.</summary>
    public void OpenCyclist(int id_cyclist)
    {
        if (!canvasConstructed)
        {
            openCyclistId = id_cyclist;
            return;
        }

        if (gymCyclistEntries.Find(entry => entry.cyclist.id_cyclist == id_cyclist) is not { } opened)
            return;
        opened.Expand(true, animate: false);
        // The unfolded entry has to be laid out before it is measured, or the scroll would rest on
        // stale positions. Expanding without animation gives it its full height at once.
        Canvases.ForceLayout();
        // A top position of -300 with a padding of 20 gives 280, which leaves the padding visible
        // above the entry. Clamp then has the last word on the value.
        var scrolled = scrollView.Clamp(-(opened.GetTopPosition() + contentLayoutGroup.padding.top));
        content.anchoredPosition = content.anchoredPosition with { Y = scrolled };
    }

    public void UpdateTexts()
    {
        upgradersValueText.SetText($"{playerData.tier_upgraders}");
        cyclistPoolValueText.text = $"Team  {Tally.Of(members.Count(), playerData.maxCyclistCount)}";
        upgradeButton.interactable = canUpgradeGym;
        foreach (var entry in gymCyclistEntries)
            entry.UpdateTexts();
    }

    public void CyclistSold(GymCyclistEntry gymCyclistEntry)
    {
        // Once out of the list, the entry is no longer refreshed or handed to another cyclist by
        // ShowMembers.
        gymCyclistEntries.Remove(gymCyclistEntry);
        UpdateTexts();
    }

    // The team's size shows on its tab, so a recruit counts even while the list is out of view.
    protected override void OnCreate() => ProspectDeals.recruited += AppendRecruit;

    protected override void OnDestroy() => ProspectDeals.recruited -= AppendRecruit;

    protected override void OnEnable()
    {
        playerData.resourcesChanged += UpdateTexts;
        gymLevelChanger.SetNumber(gymLevel);
        ShowMembers([.. members.OrderByDescending(cyclist => cyclist.power)]);
        StartRoutine(WaitForCanvas());
        isInitialized = true;
        initialized?.Invoke();
    }

    protected override void OnDisable()
    {
        playerData.resourcesChanged -= UpdateTexts;
        foreach (var entry in gymCyclistEntries.Where(entry => entry.IsAlive()))
            entry.Expand(false, animate: false);
        content.anchoredPosition = Vector2.Zero;
        // The next OnEnable rebuilds the list, so a scroll must wait for its layout again.
        isInitialized = canvasConstructed = false;
    }

    static UpgradeInfo? UpgradeTo(int level) => DataManager.instance.gymUpgrades.Find(row => row.level == level);

    // Sorting now could hand an entry to another cyclist while its dialog is open.
    void AppendRecruit() => ShowMembers([.. gymCyclistEntries.Select(entry => entry.cyclist).Union(members)]);

    void ShowMembers(List<CyclistEntry> ranked)
    {
        while (gymCyclistEntries.Count < ranked.Count)
        {
            var entry = entryTemplate().Spawn(content).Require<GymCyclistEntry>();
            entry.cyclistSold += CyclistSold;
            gymCyclistEntries.Add(entry);
        }

        // With five entries and three members, the first three are shown and the last two stay
        // hidden for reuse. Initialize runs only where the cyclist at that place has changed.
        foreach (var (place, entry) in gymCyclistEntries.Index())
        {
            if (place < ranked.Count && entry.cyclist != ranked[place])
                entry.Initialize(ranked[place]);
            entry.entity.SetActive(place < ranked.Count);
        }

        UpdateTexts();
    }

    IEnumerator<Wait> WaitForCanvas()
    {
        yield return Wait.nextFrame;
        // Set before OpenCyclist is called, which would otherwise just store the id again, and the
        // last line would then discard it.
        canvasConstructed = true;
        if (openCyclistId is { } id_cyclist)
            OpenCyclist(id_cyclist);
        openCyclistId = null;
    }
}
