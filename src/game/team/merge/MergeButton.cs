/*
 * Keeps the badge in step with the player's merge items. OnUpdate waits until a MergeItemsManager
 * exists, subscribes to it once and then has nothing more to do. OnDisable unsubscribes and
 * forgets it, so the search starts again after the next enabling.
 */
using Engine.Ui;
using Shell;

namespace Teams;

/// <summary>The badge on the bottom bar's merge button: "!" for new items, else the number of merges to be made.</summary>
public class MergeButton : Component
{
    public Sprite? possibleMergeSprite;
    public Color possibleMergeTint = new(0, 1, 0);

    BottomPanelButton button = null!;
    /// <summary>
    /// The very instance that was subscribed to, so that OnDisable leaves the right one even if the
    /// manager has been replaced meanwhile.
    /// </summary>
    MergeItemsManager? listenedTo;

    public bool initialized => listenedTo is not null;

    public void UpdateBadge()
    {
        if (MergeItemsManager.instance is not { } board)
            return;

        if (board.unseenMergeItems > 0)
        {
            button.SetBadgeExclamation();
            button.SetBadgeSpriteAndTint(null, null);
        }
        else
        {
            button.SetBadgeNumber(board.GetPossibleMergeCount());
            button.SetBadgeSpriteAndTint(possibleMergeSprite, possibleMergeTint);
        }
    }

    protected override void OnCreate()
    {
        button = Require<BottomPanelButton>();
        button.clicked += ButtonClicked;
    }

    protected override void OnEnable() => UpdateBadge();

    protected override void OnUpdate()
    {
        if (initialized || MergeItemsManager.instance is not { } board)
            return;
        listenedTo = board;
        board.mergeItemsChanged += OnMergeItemsChanged;
        UpdateBadge();
    }

    protected override void OnDisable()
    {
        listenedTo?.mergeItemsChanged -= OnMergeItemsChanged;
        listenedTo = null;
    }

    void ButtonClicked(BottomPanelButton clicked)
    {
        MergeItemsManager.instance?.MarkSeen();
        // MarkSeen raises no event, so the change from exclamation mark to merge count has to be
        // drawn here.
        UpdateBadge();
    }

    void OnMergeItemsChanged(MergeItemsManager.PerformedAction action, List<MergeItem> items) => UpdateBadge();
}
