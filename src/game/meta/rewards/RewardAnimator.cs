using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>Pays a reward piece by piece, each as an icon that flies from the player's finger to its counter.</summary>
public class RewardAnimator : Component
{
    public Func<Entity> subItemTemplate = null!;
    public UiTransform container = null!;
    public float delayBetweenSubitems = 0.1f;

    readonly Queue<RewardSubItem> pool = [];

    /// <summary>The pieces that wait or fly. A piece applies at most once, however often it is asked to.</summary>
    readonly List<SingleRewardReady> unpaid = [];

    /// <summary>None in a race; <see cref="Pay(Reward, Vector2?)"/> serves everywhere.</summary>
    public static RewardAnimator? instance { get; private set; }

    /// <summary>Nothing waits or flies.</summary>
    public bool isIdle => unpaid.Count == 0;

    /// <summary>
    /// Gives the player a reward that the server has booked, whatever its state: in flight from the origin (the pointer
    /// by default) where there are counters to fly to, and otherwise at once.
    /// </summary>
    public static void Pay(Reward reward, Vector2? screenOrigin = null)
    {
        if (instance is { } animator)
            animator.Animate(reward, screenOrigin ?? GetPointerScreenpoint());
        else
            PayAtOnce(reward);
    }

    public static void Pay(TradePayment trade, Vector2? screenOrigin = null) =>
        Pay(trade.ApplyCostPayment().reward, screenOrigin);

    public static Vector2 GetPointerScreenpoint() => Input.pointerPosition;

    public static Vector2 GetScreenpointPosition(UiTransform widget) => widget.LocalToScreen(widget.rect.center);

    public static int GetSubitemCount(int rewardAmount) => rewardAmount switch
    {
        < 6 => rewardAmount,
        <= 20 => 6,
        <= 100 => 7,
        _ => 10,
    };

    /// <summary>Equal pieces, but for the last, which takes the remainder. Merge items go from the end of their list.</summary>
    public static List<SingleRewardReady> CutIntoPieces(SingleRewardReady whole)
    {
        if (!whole.HasValidReward())
            return [];

        var left = whole.hasMergeItem ? whole.mergeItems.Count : whole.paymentItems[0].amount;
        var count = GetSubitemCount(left);
        var share = left / count;
        var pieces = new List<SingleRewardReady>(count);
        for (var i = 0; i < count; i++)
        {
            var amount = i == count - 1 ? left : share;
            left -= amount;
            pieces.Add(whole.hasMergeItem
                ? new SingleRewardReady(whole.mergeItems.GetRange(left, amount))
                : new SingleRewardReady(whole.paymentItems[0].type, amount));
        }
        if (left != 0)
            Log.Error($"RewardLeft in reward animation is {left} but should be 0");
        return pieces;
    }

    public void Animate(TradePayment trade, Vector2 screnpointOrigin) =>
        Animate(trade.ApplyCostPayment().reward, screnpointOrigin);

    public void Animate(Reward reward, Vector2 screnpointOrigin)
    {
        if (!isActiveAndEnabled || !ScreenManager.instance.IsAlive() || !ScreenManager.instance.topPanel.entity.activeInHierarchy)
        {
            PayAtOnce(reward);
            return;
        }

        PlaySounds(reward);
        var origin = container.ScreenToLocal(screnpointOrigin);
        foreach (var share in SharesOf(reward))
        {
            var pieces = CutIntoPieces(share);
            unpaid.AddRange(pieces);
            StartRoutine(SpawnSubItems(pieces, origin));
        }
    }

    /// <summary>Pays what is still in flight of one resource. The icons fly on.</summary>
    public void Settle(ResourceType type)
    {
        foreach (var piece in unpaid.FindAll(piece => piece.GetItemAmount(type) > 0))
            piece.ApplyPayment();
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
            entity.Destroy();
        else
            instance = this;
    }

    // The counters tick up as the icons land, so a piece lost with its scene would never be paid.
    protected override void OnDisable()
    {
        var pieces = unpaid.ToArray();
        unpaid.Clear();
        foreach (var piece in pieces)
            piece.ApplyPayment();
    }

    // The server has the resources already. A level that their experience earns is celebrated at the next start.
    protected override void OnApplicationQuit() => unpaid.RemoveAll(piece => !piece.hasMergeItem);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    static void PayAtOnce(Reward reward)
    {
        PlaySounds(reward);
        foreach (var share in SharesOf(reward))
            share.ApplyPayment();
    }

    /// <summary>One share for each resource of the reward, and one for all its merge items.</summary>
    static IEnumerable<SingleRewardReady> SharesOf(Reward reward) => reward.paymentItems
        .Select(item => new SingleRewardReady(item))
        .Append(new SingleRewardReady(reward.mergeItems ?? []))
        .Where(share => share.HasValidReward());

    static void PlaySounds(Reward reward)
    {
        var library = AudioPlayer.library;
        var sounds = new[]
        {
            (type: ResourceType.GOLD, clip: library.coins),
            (type: ResourceType.GEMS, clip: library.gems),
            (type: ResourceType.ENERGY, clip: library.energy),
            (type: ResourceType.TIER_UPGRADERS, clip: library.tierUpgrader),
            (type: ResourceType.EXPERIENCE, clip: library.experience),
        };
        foreach (var sound in sounds.Where(sound => reward.GetItemAmount(sound.type) > 0))
            AudioPlayer.PlayOneShotSfx2D(sound.clip);
        if (reward.hasMergeItem)
            AudioPlayer.PlayOneShotSfx2D(library.mergeItem);
    }

    IEnumerator<Wait> SpawnSubItems(List<SingleRewardReady> pieces, Vector2 origin)
    {
        foreach (var piece in pieces)
        {
            GetFreeItem().StartAnimation(piece, origin, delayBeforeMovement: 0);
            yield return Wait.Seconds(delayBetweenSubitems);
        }
    }

    RewardSubItem GetFreeItem()
    {
        if (pool.TryDequeue(out var subItem))
            return subItem;
        subItem = subItemTemplate().Spawn(container).Require<RewardSubItem>();
        subItem.animationFinished += RecycleFinishedSubItem;
        return subItem;
    }

    void RecycleFinishedSubItem(RewardSubItem subItem)
    {
        unpaid.RemoveAll(piece => !piece.canApply);
        pool.Enqueue(subItem);
    }
}
