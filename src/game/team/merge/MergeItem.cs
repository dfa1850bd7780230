using System.Diagnostics.CodeAnalysis;
using Backend;
using Meta;
using Shell;

namespace Teams;

/// <summary>One item of the merge board. Two of the same kind and level are still two items: compare them by reference.</summary>
public class MergeItem(ResourceType type, int level = 0)
{
    public readonly ResourceType type = type;
    public readonly int level = level;

    /// <summary>The level that the final merge would make; it pays the kind's reward instead.</summary>
    public int maxLevel => MaxLevel(type);

    public static int MaxLevel(ResourceType type) => DataManager.instance.defsMerge[type].max_level;

    public static bool CanMerge([NotNullWhen(true)] MergeItem? first, [NotNullWhen(true)] MergeItem? second) =>
        first is not null && second is not null && first != second && first.type == second.type && first.level == second.level;

    /// <summary>The item that the two would make, or none when they do not match. Neither is changed.</summary>
    public static MergeItem? Merge(MergeItem? first, MergeItem? second) =>
        CanMerge(first, second) ? new MergeItem(first.type, Math.Min(first.level + 1, first.maxLevel)) : null;

    public static MergeItem? RandomMergeItem() => RandomMergeItem(AccountManager.player.level);

    /// <summary>A level 0 item of a kind that is open to that player level, or none when no kind is.</summary>
    public static MergeItem? RandomMergeItem(int playerLevel)
    {
        var kinds = DataManager.instance.defsMerge.Values.Where(kind => kind.player_min_level <= playerLevel).ToList();
        var ticket = Chance.play.Range(1, kinds.Sum(kind => kind.rarity) + 1);
        foreach (var kind in kinds)
        {
            ticket -= kind.rarity;
            if (ticket <= 0)
                return new MergeItem(kind.reward_type);
        }
        return null;
    }

    /// <summary>The items of that many draws; a draw that yields nothing adds nothing.</summary>
    public static List<MergeItem> RandomMergeItems(int count, int playerLevel) =>
        [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => RandomMergeItem(playerLevel)).OfType<MergeItem>()];

    public bool CanMerge([NotNullWhen(true)] MergeItem? other) => CanMerge(this, other);

    public MergeItem? Merge(MergeItem? other) => Merge(this, other);

    public Entity Render(Func<Entity> template, Transform parent, Action<Entity> setUp)
    {
        var tile = template().Spawn(parent);
        setUp(tile);
        return tile;
    }

    public override string ToString() => $"{type} {level}/{maxLevel}";
}
