/*
 * Stands for several equal merge items as one row, unpacks it into single items and writes it as
 * insert arguments.
 */
using Meta;
using Teams;

namespace GraphQL.Data;

/// <summary>A stack of equal merge items, which is how the server stores the board.</summary>
public class MergeItemResponse
{
    public ResourceType type;
    public int level;
    public int amount;

    (ResourceType type, int level)? identifier;

    public static List<QuerySection> GetQuerySection() => [nameof(level), nameof(type), nameof(amount)];

    public MergeItem CreateItem() => new(type, level);

    /// <summary>
    /// Enumerable.Range throws on a negative count, hence the floor of 0.
    /// </summary>
    public List<MergeItem> CreateItems() => [.. Enumerable.Range(0, Math.Max(amount, 0)).Select(_ => CreateItem())];

    /// <summary>
    /// Fixed at the first call; later changes to type or level do not alter it.
    /// </summary>
    public (ResourceType type, int level) UniqueIdentifier() => identifier ??= (type, level);

    public List<Argument> GetInsertArguments() =>
    [
        new SimpleArgument(nameof(type), type),
        new SimpleArgument(nameof(level), level),
        new SimpleArgument(nameof(amount), amount),
    ];

    public override string ToString() => $"{type} {level} {amount}";
}
