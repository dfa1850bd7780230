/*
 * Pairs a fixed resource type with a changeable amount, the entry from which payments build their
 * item lists.
 */
namespace Meta;

/// <summary>An amount of one resource.</summary>
public class Resource(ResourceType type, int amount = 0)
{
    /// <summary>
    /// Signed: ReversePaymentItems negates it in place, so every list that holds this same object
    /// sees the change.
    /// </summary>
    public int amount = amount;

    public ResourceType type { get; } = type;

    public override string ToString() => $"{type}: {amount}";

    /// <summary>One of every resource, zeros included.</summary>
    internal static List<Resource> All(int gold, int gems, int energy, int experience, int upgrader) =>
    [
        new(ResourceType.GOLD, gold),
        new(ResourceType.GEMS, gems),
        new(ResourceType.ENERGY, energy),
        new(ResourceType.EXPERIENCE, experience),
        new(ResourceType.TIER_UPGRADERS, upgrader),
    ];
}
