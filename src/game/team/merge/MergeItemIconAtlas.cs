/*
 * Finds the sprite for a merge item's kind and level. The standard atlas is built on first use and
 * then shared; Kind looks its sprites up by name, from merge-gold-0 to merge-gold-4 for gold.
 */
using Engine.Ui;
using Meta;

namespace Teams;

/// <summary>The picture of every kind and level of merge item.</summary>
public class MergeItemIconAtlas(List<MergeItemIconAtlas.ResourceTypeIcons> atlas)
{
    const int levelsDrawn = 5;

    public readonly List<ResourceTypeIcons> atlas = atlas;

    public static MergeItemIconAtlas standard => field ??= new(
    [
        Kind(ResourceType.GOLD, "gold"),
        Kind(ResourceType.GEMS, "gems"),
        Kind(ResourceType.ENERGY, "energy"),
        Kind(ResourceType.EXPERIENCE, "experience"),
        Kind(ResourceType.TIER_UPGRADERS, "upgraders"),
    ]);

    /// <summary>
    /// Null for a kind without an entry, a level beyond the drawn ones, or a sprite that was not
    /// found.
    /// </summary>
    public Sprite? GetIcon(ResourceType kind, int level) =>
        atlas.Find(entry => entry.type == kind)?.levels.ElementAtOrDefault(level);

    static ResourceTypeIcons Kind(ResourceType type, string name) =>
        new(type, [.. Enumerable.Range(0, levelsDrawn).Select(level => Sprite.Find($"merge-{name}-{level}"))]);

    /// <summary>One kind's pictures, by level.</summary>
    public sealed record ResourceTypeIcons(ResourceType type, Sprite?[] levels);
}
