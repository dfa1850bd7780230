using Teams;

namespace Meta;

/// <summary>A reward of one resource.</summary>
public class SingleItemReward(ResourceType type, int amount, string operationCode = "")
    : Reward([new(type, amount)], null, operationCode);

/// <summary>A reward of any resources and merge items.</summary>
public class AllReward(List<Resource> paymentItems, List<MergeItem>? mergeItems = null, string operationCode = "")
    : Reward(paymentItems, mergeItems, operationCode)
{
    public AllReward(
        Resource gold, Resource gems, Resource energy, Resource experience, Resource upgrader,
        List<MergeItem>? mergeItems = null, string operationCode = "")
        : this([gold, gems, energy, experience, upgrader], mergeItems, operationCode) { }

    public AllReward(
        int gold, int gems, int energy, int experience, int upgrader,
        List<MergeItem>? mergeItems = null, string operationCode = "")
        : this(Resource.All(gold, gems, energy, experience, upgrader), mergeItems, operationCode) { }
}

/// <summary>A reward that needs no answer from the server before it is applied: one half of a trade.</summary>
public class AllRewardReady : Reward
{
    public AllRewardReady(List<Resource> paymentItems, List<MergeItem>? mergeItems = null, string operationCode = "")
        : base(paymentItems, mergeItems, operationCode) => state = PaymentState.Ready;

    public AllRewardReady(
        Resource gold, Resource gems, Resource energy, Resource experience, Resource upgrader,
        List<MergeItem>? mergeItems = null, string operationCode = "")
        : this([gold, gems, energy, experience, upgrader], mergeItems, operationCode) { }

    public AllRewardReady(
        int gold, int gems, int energy, int experience, int upgrader,
        List<MergeItem>? mergeItems = null, string operationCode = "")
        : this(Resource.All(gold, gems, energy, experience, upgrader), mergeItems, operationCode) { }
}

/// <summary>One resource, or merge items alone, ready to apply: a piece of a reward in flight.</summary>
public class SingleRewardReady : Reward
{
    public SingleRewardReady(List<MergeItem> mergeItems, string operationCode = "") : base([], mergeItems, operationCode) =>
        state = PaymentState.Ready;

    public SingleRewardReady(Resource resource, string operationCode = "") : base([resource], null, operationCode) =>
        state = PaymentState.Ready;

    public SingleRewardReady(ResourceType type, int amount, string operationCode = "")
        : this(new Resource(type, amount), operationCode) { }

    public bool HasValidReward() => hasMergeItem || paymentItems is [{ amount: > 0 }, ..];
}

/// <summary>A race's gold once more, for watching an ad.</summary>
public class DoubleGoldAdReward(Resource gold, string operationCode = "") : Reward([gold], null, operationCode)
{
    public DoubleGoldAdReward(int gold, string operationCode = "")
        : this(new Resource(ResourceType.GOLD, gold), operationCode) { }
}

/// <summary>The reward for reaching a player level.</summary>
public class LevelUpReward(Resource gold, Resource gems, Resource energy, List<MergeItem>? mergeItems, string operationCode = "")
    : Reward([gold, gems, energy], mergeItems, operationCode)
{
    public LevelUpReward(int gold, int gems, int energy, List<MergeItem>? mergeItems, string operationCode = "")
        : this(new Resource(ResourceType.GOLD, gold), new(ResourceType.GEMS, gems), new(ResourceType.ENERGY, energy),
            mergeItems, operationCode)
    { }
}
