/*
 * Lays the player's merge items out as equal square tiles and keeps them in step with the screen's
 * size and the item list. RenderIfDue runs at the start and on every update: it measures the board
 * again after a resize, and rebuilds the columns when the size changed or items were added.
 * Changes arrive through mergeItemsChanged, where an addition waits for the next render and a
 * removal animates the tiles already shown. The static mergeItemsLayout deals items to columns and
 * is kept between visits while the manager stays the same. UpgradeMerge is static too, so it needs
 * no open screen.
 */
using Backend;
using Engine.Text;
using Engine.Ui;
using GraphQL;
using Meta;
using Shell;
using static Teams.MergeItemsManager;

namespace Teams;

/// <summary>The merge board: the player's items as tiles, in as many columns as hold them with the least room to spare.</summary>
public sealed class MergeScreen : ScreenBase
{
    static MergeItemsLayout? mergeItemsLayout;

    public int minColumns = 4;
    public int maxColumns = 10;
    public UiTransform draggingObjectParent = null!;
    public RowLayout baseLayoutGroup = null!;
    public ChangingNumber levelNumberChanger = null!;
    public Label itemsCountText = null!;
    public Button upgradeButton = null!;
    public Entity emptyBoardHint = null!;
    public Func<Entity> tileTemplate = null!;
    public Func<Entity> columnTemplate = null!;
    public float columnSpacing;

    /// <summary>
    /// Rows per column, keyed by the number of columns. The figures hold for fittedSize alone, so
    /// CountMaxItemsInOneColumnDict renews both together.
    /// </summary>
    readonly Dictionary<int, int> maxItemsInOneColumnDict = [];
    readonly List<Entity> columns = [];
    MergeItemsManager mergeItemsManager = null!;
    Vector2 fittedSize;
    float columnWidth;
    /// <summary>
    /// Stays up while a tile is in the hand, so items added meanwhile are rendered once it is down.
    /// </summary>
    bool hasNewItems;

    public static int? mergeLevel => AppManager.playerData?.level_merge;

    /// <summary>
    /// An unknown level makes the sum null, which equals no row's level, so the answer is then
    /// false.
    /// </summary>
    public static bool canUpgrade => DataManager.instance.mergeUpgrades.Exists(row => row.level == mergeLevel + 1);

    /// <summary>True when the upgrade was bought.</summary>
    public static async Task<bool> UpgradeMerge()
    {
        var rows = DataManager.instance.mergeUpgrades;
        var next = mergeLevel + 1;
        if (rows.FirstOrDefault(row => row.level == next) is not { } upgrade)
        {
            Log.Error(next is null ? "Merge level unknown" : rows.Any() ? "Upgrade info is unknown" : "Upgrade info is null");
            return false;
        }

        var bought = await new BuildingUpgrade
        {
            header = "Merge upgrade",
            picture = "building-merge",
            description = BuildingUpgrade.Preview(
                upgrade.level, level => rows.FirstOrDefault(row => row.level == level)?.type_info.description ?? ""),
            cost = upgrade.cost_gold,
            send = ServerApi.instance.UpgradeMergeAuthorizedAsync,
            setLevel = level => AccountManager.player.level_merge = level,
        }.Offer();
        // Awaited before returning, so that OnClickUpgrade refreshes the tally after this call has
        // finished.
        if (bought && MergeItemsManager.instance is { } board)
            await board.GetMaxAmountOfItems();
        return bought;
    }

    /// <summary>How many square tiles one column holds, when that many columns share the area.</summary>
    public static int RowsThatFit(Vector2 area, int columnCount, float horizontalSpacing, float verticalSpacing)
    {
        // A pitch is one tile and one gap, but the last tile needs no gap below it, so the floor
        // can be one row short. In an area of 430 by 325 with 4 columns and spacings of 10, a tile
        // is 100 wide and the pitch 110. The floor gives 2 rows, yet 3 rows take 3 * 110 - 10 =
        // 320, which is under 325, so the answer is 3.
        var pitch = verticalSpacing + (area.X - horizontalSpacing * (columnCount - 1)) / columnCount;
        var rows = (int)MathF.Floor(area.Y / pitch);
        return pitch * (rows + 1) - verticalSpacing < area.Y ? rows + 1 : rows;
    }

    public async Task OnClickUpgrade()
    {
        if (!await UpgradeMerge())
            return;
        levelNumberChanger.ChangeSingleSlow(mergeLevel ?? 0);
        RefreshMergeScreenInfo();
        BuildingUpgrade.Celebrate("Merge Upgraded");
    }

    public void RefreshMergeScreenInfo()
    {
        var (count, capacity) = (mergeItemsManager.playersMergeItems.Count, mergeItemsManager.maxItems);
        itemsCountText.text = Tally.Of(count, capacity);
        emptyBoardHint.SetActive(count == 0);
        upgradeButton.interactable = canUpgrade;
    }

    public void RenderMergeItems()
    {
        // Needs the sizes from CountMaxItemsInOneColumnDict. With the flag already down, a throw
        // from GetNumberOfColumns is not repeated on the next update.
        hasNewItems = false;
        var count = GetNumberOfColumns();
        columnWidth = (fittedSize.X - baseLayoutGroup.padding.horizontal - baseLayoutGroup.spacing * (count - 1)) / count;
        ClearBaseGroup();
        CreateVerticalGroups(count);
        InstantiateMergeItems(maxItemsInOneColumnDict[count]);
    }

    protected override void OnStart()
    {
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.mergeScreen);
        mergeItemsManager = MergeItemsManager.instance!;
        if (mergeItemsLayout?.manager != mergeItemsManager)
            mergeItemsLayout = new(mergeItemsManager);
        mergeItemsManager.mergeItemsChanged += OnMergeItemsChanged;
        if (mergeLevel is { } level)
            levelNumberChanger.SetNumber(level);
        RefreshMergeScreenInfo();
        // Without a forced layout the board could still have no width, and RenderIfDue would put
        // the first render off to a later update.
        Canvases.ForceLayout();
        RenderIfDue();
    }

    protected override void OnUpdate() => RenderIfDue();

    protected override void OnDisable()
    {
        base.OnDisable();
        MergeItemsManager.instance?.SendMergeItemsStatus().Forget();
    }

    /// <summary>
    /// The field is null until OnStart has run, and the screen may be destroyed before that.
    /// </summary>
    protected override void OnDestroy() => mergeItemsManager?.mergeItemsChanged -= OnMergeItemsChanged;

    void RenderIfDue()
    {
        // A tile in the hand, or on its way back, needs its column until it is down again.
        if (draggingObjectParent.childCount > 0 || baseLayoutGroup.ui.width <= 0)
            return;
        // fittedSize starts at zero, so the first real layout counts as a resize and brings the
        // first render.
        var wasResized = Vector2.Distance(baseLayoutGroup.ui.size, fittedSize) > 1;
        if (wasResized)
            CountMaxItemsInOneColumnDict();
        if (wasResized || hasNewItems)
            RenderMergeItems();
    }

    void CountMaxItemsInOneColumnDict()
    {
        fittedSize = baseLayoutGroup.ui.size;
        maxItemsInOneColumnDict.Clear();
        for (var count = minColumns; count <= maxColumns; count++)
            maxItemsInOneColumnDict[count] = RowsThatFit(fittedSize, count, baseLayoutGroup.spacing, columnSpacing);
    }

    int GetNumberOfColumns()
    {
        var items = mergeItemsManager.playersMergeItems.Count;
        // Keeps the column counts whose whole board holds the items; the smallest such board then
        // wins. If 4 columns hold 3 each and 5 hold 4 each, 13 items rule out the 12 places and
        // take the 20, so the answer is 5.
        var roomy = maxItemsInOneColumnDict.Where(fit => fit.Key * fit.Value >= items).ToList();
        return roomy.Count > 0
            ? roomy.MinBy(fit => fit.Key * fit.Value).Key
            : throw new InvalidOperationException(maxItemsInOneColumnDict.Count == 0
                ? "The `maxItemsInOneColumnDict` is empty!"
                : $"The `maxItemsInOneColumnDict` has no record that can fit in {items} items!");
    }

    void ClearBaseGroup()
    {
        baseLayoutGroup.entity.DestroyChildren();
        // InstantiateMergeItems deals by columns.Count, so entries left behind would send items to
        // destroyed columns.
        columns.Clear();
    }

    void CreateVerticalGroups(int count)
    {
        for (var i = 0; i < count; i++)
            columns.Add(columnTemplate().Width(columnWidth).Spacing(columnSpacing).Spawn(baseLayoutGroup.transform));
    }

    void InstantiateMergeItems(int maxItemsInOneColumn)
    {
        var dealt = mergeItemsLayout!.GetMergeItemsForColumns(columns.Count, maxItemsInOneColumn);
        foreach (var (column, items) in columns.Zip(dealt))
        {
            foreach (var item in items)
                item.Render(tileTemplate, column.transform, tile => SetUp(tile, item));
        }

        void SetUp(Entity tile, MergeItem item) => tile.Require<MergeItemDraggable>().Show(item, this, columnWidth);
    }

    void OnMergeItemsChanged(PerformedAction action, List<MergeItem> items)
    {
        // Added to the flag rather than assigned, so that a removal does not cancel a render still
        // due.
        hasNewItems |= action == PerformedAction.Add;
        // The tile is looked up rather than told by the sale, which may have begun on an earlier visit to the board.
        if (action == PerformedAction.Remove)
        {
            foreach (var tile in entity.GetAllInChildren<MergeItemDraggable>().Where(tile => items.Contains(tile.mergeItem)))
                tile.AnimateDestroy();
        }
        RefreshMergeScreenInfo();
    }
}
