using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>
/// A reward that the server has booked, from then until the player has seen it. Its energy cannot always wait that long: what
/// overflowed the server's store must not land in the room that a later cost makes here.
/// </summary>
sealed class UnclaimedReward : IDisposable
{
    static readonly List<UnclaimedReward> waiting = [];

    // After a log-out the next player must get none of it.
    readonly PlayerData? owner = AppManager.playerData;
    Reward unpaid;

    public UnclaimedReward(Reward booked)
    {
        unpaid = booked;
        waiting.Add(this);
    }

    bool isOwnersTurn => owner is not null && AppManager.playerData == owner;

    /// <summary>Credits the energy of all that wait. The rest of each is still paid by its claim.</summary>
    public static void SettleEnergy()
    {
        var withEnergy = waiting.FindAll(reward => reward.isOwnersTurn && reward.unpaid.GetItemAmount(ResourceType.ENERGY) > 0);
        foreach (var reward in withEnergy)
            reward.CreditEnergy();
    }

    /// <summary>
    /// For a log-out, as a quit does: the server has booked the resources but knows of no merge item, so they go on the board,
    /// which is sent while the player's token is still there. Nothing of them is paid afterwards.
    /// </summary>
    public static void KeepMergeItems()
    {
        foreach (var reward in waiting.FindAll(reward => reward.isOwnersTurn && reward.unpaid.hasMergeItem))
        {
            reward.unpaid.StoreUnclaimedMergeItems();
            reward.unpaid = new AllReward(reward.unpaid.paymentItems);
        }
    }

    public void Claim()
    {
        Dispose();
        if (isOwnersTurn)
            RewardAnimator.Pay(unpaid);
    }

    public void Dispose() => waiting.Remove(this);

    void CreditEnergy()
    {
        var energy = new SingleRewardReady(ResourceType.ENERGY, unpaid.GetItemAmount(ResourceType.ENERGY));
        unpaid = new AllReward(unpaid.paymentItems.FindAll(item => item.type != ResourceType.ENERGY), unpaid.mergeItems);
        energy.ApplyPayment();
    }
}
