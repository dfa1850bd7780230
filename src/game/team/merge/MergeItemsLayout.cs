using Shell;
using static Teams.MergeItemsManager;

namespace Teams;

/// <summary>Which item stands in which column. It outlives the screen, so that the tiles stay put between visits.</summary>
public sealed class MergeItemsLayout
{
    List<List<MergeItem>> columns = [];
    int maxItemsInOneColumn;

    public MergeItemsLayout(MergeItemsManager manager)
    {
        this.manager = manager;
        manager.mergeItemsChanged += MergeItemsChanged;
    }

    public MergeItemsManager manager { get; }
    public int columnsCount => columns.Count;

    /// <summary>Each column from top to bottom. The items are dealt anew only when the present columns will not do.</summary>
    public List<List<MergeItem>> GetMergeItemsForColumns(int count, int limit)
    {
        maxItemsInOneColumn = limit;
        // A window made shorter leaves the same number of columns with fewer rows.
        if (count == columnsCount && columns.TrueForAll(column => column.Count <= limit))
            return columns;

        columns = [.. Enumerable.Range(0, count).Select(_ => new List<MergeItem>())];
        foreach (var (index, item) in manager.shuffledPlayersMergeItems.Index())
            (index < count ? columns[index] : Chance.looks.Pick(columns.FindAll(HasRoom))).Add(item);
        return columns;
    }

    public void MergeItemsChanged(PerformedAction action, List<MergeItem> items)
    {
        switch (action)
        {
            case PerformedAction.Add when columnsCount > 0:
                items.ForEach(Place);
                break;
            case PerformedAction.Remove:
                items.ForEach(item => ColumnOf(item)?.Remove(item));
                break;
            case PerformedAction.Modify:
                foreach (var pair in items.Chunk(2))
                {
                    if (ColumnOf(pair[0]) is { } column)
                        column[column.IndexOf(pair[0])] = pair[1];
                }
                break;
        }
    }

    bool HasRoom(List<MergeItem> column) => column.Count < maxItemsInOneColumn;

    List<MergeItem>? ColumnOf(MergeItem item) => columns.Find(column => column.Contains(item));

    void Place(MergeItem item)
    {
        var shuffled = Extensions.Shuffle(columns).ToList();
        (shuffled.Find(column => column.Count == 0) ?? shuffled.Find(HasRoom) ?? shuffled[0]).Add(item);
    }
}
