using GraphQL.Data;

namespace Meta;

/// <summary>A payment that takes its items from the player. The amounts are positive; a negative one is a credit.</summary>
public abstract class Cost(List<Resource> paymentItems, string operationCode) : PaymentOneSided(paymentItems, operationCode)
{
    /// <summary>A cost that the player cannot afford never reaches the server.</summary>
    public override async Task<PaymentResponse> SendToServer()
    {
        foreach (var item in paymentItems)
        {
            // What is still flying is the player's to spend: the server has it already.
            RewardAnimator.instance?.Settle(item.type);
            if (await Shortage.CanAfford(item.type, item.amount))
                continue;
            state = PaymentState.InsufficientResources;
            return new PaymentResponse(this);
        }
        return await base.SendToServer();
    }

    public override Payment ApplyPayment()
    {
        if (!canApply)
            return this;

        foreach (var item in paymentItems)
        {
            switch (item.type)
            {
                case ResourceType.GOLD:
                    playerData.gold -= item.amount;
                    break;
                case ResourceType.GEMS:
                    playerData.gems -= item.amount;
                    break;
                case ResourceType.ENERGY:
                    // Energy that overflowed on the server must not land in the room that this cost makes.
                    UnclaimedReward.SettleEnergy();
                    RewardAnimator.instance?.Settle(item.type);
                    playerData.energy -= item.amount;
                    break;
                case ResourceType.TIER_UPGRADERS:
                    playerData.tier_upgraders -= item.amount;
                    break;
                case ResourceType.EXPERIENCE:
                    Log.Warning("Subtracting experience from player is not allowed!");
                    state = PaymentState.Error;
                    return this;
                default:
                    throw FailOnUnknownResource();
            }
        }
        state = PaymentState.Redeemed;
        UpdatePlayerData();
        return this;
    }

    public override string ToString() => Describe(paymentItems);
}
