namespace Meta;

/// <summary>
/// A reward that the server has booked, from then until the player has seen it. Its energy cannot always wait that long: what
/// overflowed the server's store must not land in the room that a later cost makes here.
/// </summary>
sealed class UnclaimedReward : IDisposable
{
    static readonly List<UnclaimedReward> waiting = [];

    Reward unpaid;

    public UnclaimedReward(Reward booked)
    {
        unpaid = booked;
        waiting.Add(this);
    }

    /// <summary>Credits the energy of all that wait. The rest of each is still paid by its claim.</summary>
    public static void SettleEnergy()
    {
        foreach (var reward in waiting.FindAll(reward => reward.unpaid.GetItemAmount(ResourceType.ENERGY) > 0))
            reward.CreditEnergy();
    }

    public void Claim()
    {
        Dispose();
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
