/*
 * Offers concrete costs that differ in how their item list is built and in their starting state;
 * checking, sending and subtracting are left to Cost. Each constructor ends in one that takes a
 * list.
 */
namespace Meta;

/// <summary>A cost in one resource.</summary>
public class SingleItemCost(ResourceType type, int amount, string operationCode = "") : Cost([new(type, amount)], operationCode)
{
    /// <summary>
    /// The amount is given as a positive number: GoldCost(50) lowers the player's gold by 50 when
    /// applied.
    /// </summary>
    public static SingleItemCost GoldCost(int gold) => new(ResourceType.GOLD, gold);

    public static SingleItemCost EnergyCost(int energy) => new(ResourceType.ENERGY, energy);
}

/// <summary>A cost in any resources.</summary>
public class AllCost(List<Resource> paymentItems, string operationCode = "") : Cost(paymentItems, operationCode)
{
    public AllCost(
        Resource gold, Resource gems, Resource energy, Resource experience, Resource upgrader, string operationCode = "")
        : this([gold, gems, energy, experience, upgrader], operationCode) { }

    public AllCost(int gold, int gems, int energy, int experience, int upgrader, string operationCode = "")
        : this(Resource.All(gold, gems, energy, experience, upgrader), operationCode) { }
}

/// <summary>A cost that needs no answer from the server before it is applied: one half of a trade.</summary>
public class AllCostReady : Cost
{
    /// <summary>
    /// Runs after the base constructor, so Ready is the state the cost starts with, without
    /// SendToServer.
    /// </summary>
    public AllCostReady(List<Resource> paymentItems, string operationCode = "") : base(paymentItems, operationCode) =>
        state = PaymentState.Ready;

    public AllCostReady(
        Resource gold, Resource gems, Resource energy, Resource experience, Resource upgrader, string operationCode = "")
        : this([gold, gems, energy, experience, upgrader], operationCode) { }

    /// <summary>
    /// Goes through the list constructor, which is what sets Ready; a new overload must do
    /// likewise.
    /// </summary>
    public AllCostReady(int gold, int gems, int energy, int experience, int upgrader, string operationCode = "")
        : this(Resource.All(gold, gems, energy, experience, upgrader), operationCode) { }
}
