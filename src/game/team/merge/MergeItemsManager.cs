using Backend;
using GraphQL;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>The player's merge items. They change here alone, and reach the server as a whole board now and then.</summary>
public class MergeItemsManager : SessionKeeper<MergeItemsManager>
{
    readonly DataManager dataManager = DataManager.instance;
    readonly ServerApi serverApi = ServerApi.instance;

    // Every change makes a new revision of the board, so that an answer can tell whether what it confirms is still current.
    int revision;
    int storedRevision;
    int sendsUnderWay;
    bool sendAgain;

    /// <summary>Raised after the change. Modify passes the replaced item, then its replacement.</summary>
    public event Action<PerformedAction, List<MergeItem>>? mergeItemsChanged;

    /// <summary>The ways in which the board changes.</summary>
    public enum PerformedAction { Add, Remove, Modify }

    /// <summary>In the order of arrival.</summary>
    public List<MergeItem> playersMergeItems { get; } = [];

    public int maxItems { get; private set; }
    public bool initialized { get; private set; }

    /// <summary>Items that arrived while the player was away from the board.</summary>
    public int unseenMergeItems { get; set; }

    public bool mergeItemsAltered => revision != storedRevision;
    public bool sendingMergeItemsStatus => sendsUnderWay > 0;
    public bool fullMerge => playersMergeItems.Count == maxItems;
    public int freePlaces => Math.Max(0, maxItems - playersMergeItems.Count);
    public List<MergeItem> shuffledPlayersMergeItems => [.. Extensions.Shuffle(playersMergeItems)];

    /// <summary>The items as stacks, in the order in which each first appears.</summary>
    public static Dictionary<(ResourceType type, int level), MergeItemResponse> MergeItemsToResponseDictionary(
        List<MergeItem> items) =>
        items.CountBy(item => (item.type, item.level)).ToDictionary(
            stack => stack.Key,
            stack => new MergeItemResponse { type = stack.Key.type, level = stack.Key.level, amount = stack.Value });

    public void Destroy() => instance = null;

    public void MarkSeen() => unseenMergeItems = 0;

    /// <summary>A full board drops the item without a word.</summary>
    public void AddMergeItem(MergeItem? item, bool triggerChange = true)
    {
        if (item is null || freePlaces == 0)
            return;
        playersMergeItems.Add(item);
        revision++;
        if (!triggerChange)
            return;

        if (ScreenManager.instance?.currentScreen?.screenType != ScreenType.Merge)
            unseenMergeItems++;
        mergeItemsChanged?.Invoke(PerformedAction.Add, [item]);
    }

    public void RemoveMergeItem(MergeItem item)
    {
        playersMergeItems.Remove(item);
        revision++;
        mergeItemsChanged?.Invoke(PerformedAction.Remove, [item]);
    }

    public void ModifyMergeItem(MergeItem replaced, MergeItem replacement)
    {
        playersMergeItems.Remove(replaced);
        playersMergeItems.Add(replacement);
        revision++;
        mergeItemsChanged?.Invoke(PerformedAction.Modify, [replaced, replacement]);
    }

    public int GetPossibleMergeCount() =>
        playersMergeItems.CountBy(item => (item.type, item.level)).Sum(stack => stack.Value / 2);

    /// <summary>Works out <see cref="maxItems"/> anew from the board's level.</summary>
    public async Task GetMaxAmountOfItems()
    {
        await Wait.Until(() => dataManager.dataAvailable);
        var level = AccountManager.player.level_merge;
        maxItems = dataManager.gameDefinitions.max_merge_items_base
            + UpgradeMergeInfo.TimesGained(UpgradeMergeType.EXTRA_MERGE_SLOT, level, dataManager.mergeUpgrades);
    }

    public async Task SendMergeItemsStatus(bool force = false)
    {
        if (!initialized)
        {
            Log.Warning("MergeItemsManager is not initialized. The status of merge items will not be sent.");
            return;
        }

        // Two boards in flight could arrive in the wrong order, and this may be the last occasion before the game ends.
        if (sendingMergeItemsStatus && !force)
            sendAgain = true;
        else if (mergeItemsAltered || force)
            await Send();
    }

    protected override void OnStart()
    {
        if (!BecomeInstance())
            return;

        if (dataManager.dataAvailable)
            Load().Forget();
        else
            dataManager.downloadAllDataFinished += LoadWhenDataAvailable;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SendMergeItemsStatus().Forget();
    }

    protected override void OnApplicationQuit() => SendMergeItemsStatus().Forget();

    protected override void OnDestroy() => dataManager.downloadAllDataFinished -= LoadWhenDataAvailable;

    void LoadWhenDataAvailable(bool success, AggregateException? error)
    {
        if (!success)
        {
            Log.Error("Cannot initialize MergeItemsManager - failed to download data");
            return;
        }
        dataManager.downloadAllDataFinished -= LoadWhenDataAvailable;
        Load().Forget();
    }

    async Task Load()
    {
        Log.Info("Running MergeItemsManager with data");
        await GetMaxAmountOfItems();
        foreach (var item in AccountManager.player.merge_items.SelectMany(stack => stack.CreateItems()))
            AddMergeItem(item, triggerChange: false);
        initialized = true;
        MarkSeen();
        mergeItemsChanged?.Invoke(PerformedAction.Add, playersMergeItems);
    }

    async Task Send()
    {
        var sentRevision = revision;
        sendsUnderWay++;
        try
        {
            await serverApi.SendMergeItemsChangeAuthorizedAsync([.. MergeItemsToResponseDictionary(playersMergeItems).Values]);
            storedRevision = sentRevision;
        }
        finally
        {
            sendsUnderWay--;
            var isOvertaken = sendAgain && revision != sentRevision;
            sendAgain = false;
            if (isOvertaken)
                Send().Forget();
        }
    }
}
