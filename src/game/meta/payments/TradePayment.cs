using GraphQL.Data;
using Teams;

namespace Meta;

/// <summary>A cost and a reward that are applied together.</summary>
public class TradePayment(AllCostReady cost, AllRewardReady reward, string operationCode = "") : Payment(operationCode)
{
    public TradePayment(
        List<Resource> playerReceiving, List<Resource> playerPaying,
        List<MergeItem>? playerReceivingMergeItems = null, string operationCode = "")
        : this(new(playerPaying, operationCode), new(playerReceiving, playerReceivingMergeItems, operationCode), operationCode)
    { }

    public AllCostReady cost { get; } = cost;
    public AllRewardReady reward { get; } = reward;

    public override Payment ApplyPayment()
    {
        if (canApply)
        {
            ApplyCostPayment();
            state = reward.ApplyPayment().state;
        }
        return this;
    }

    /// <summary>Takes the cost alone, for a trade whose reward is about to fly in.</summary>
    public TradePayment ApplyCostPayment()
    {
        state = cost.ApplyPayment().state;
        return this;
    }

    public override Task<PaymentResponse> SendToServer() => ToOneSidedPayment().SendToServer();

    public override Payment ReversePaymentItems()
    {
        cost.ReversePaymentItems();
        reward.ReversePaymentItems();
        return this;
    }

    public override string ToString()
    {
        var net = ToOneSidedPayment();
        net.ReversePaymentItems();
        return $"{Describe(net.paymentItems)} Merge Items {Braced(reward.mergeItems)}";
    }

    /// <summary>The net cost of every resource, which is negative for what the player gains.</summary>
    internal AllCost ToOneSidedPayment() =>
        new([.. Enum.GetValues<ResourceType>().Select(NetCost)], operationCode) { changeKey = changeKey };

    Resource NetCost(ResourceType type) => new(type, cost.GetItemAmount(type) - reward.GetItemAmount(type));
}

/// <summary>A trade that is paid in gems.</summary>
public class GemsTradePayment(
    int gemsCost, List<Resource> playerReceiving, List<MergeItem>? playerReceivingMergeItems = null, string operationCode = "")
    : TradePayment(playerReceiving, [new Resource(ResourceType.GEMS, gemsCost)], playerReceivingMergeItems, operationCode);
