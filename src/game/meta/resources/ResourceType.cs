namespace Meta;

/// <summary>What a player owns amounts of; also the kind of a merge item, after what its final merge pays.</summary>
public enum ResourceType { GOLD, GEMS, ENERGY, EXPERIENCE, TIER_UPGRADERS }

/// <summary>How texts name and picture a resource.</summary>
public static class ResourceTypeExtensions
{
    public static string Glyph(this ResourceType r) => r switch
    {
        ResourceType.GOLD => TmpIcons.gold,
        ResourceType.GEMS => TmpIcons.gems,
        ResourceType.ENERGY => TmpIcons.energy,
        ResourceType.EXPERIENCE => TmpIcons.experience,
        ResourceType.TIER_UPGRADERS => TmpIcons.upgrader,
        _ => throw Unsupported(),
    };

    public static string Name(this ResourceType r) => r switch
    {
        ResourceType.GOLD => "Coins",
        ResourceType.GEMS => "Gems",
        ResourceType.ENERGY => "Energy",
        ResourceType.EXPERIENCE => "Experience",
        ResourceType.TIER_UPGRADERS => "Tier upgraders",
        _ => throw Unsupported(),
    };

    public static string GlyphNamed(this ResourceType r) => $"{r.Glyph()} {r.Name()}";

    internal static NotImplementedException Unsupported() => new("Unsupported resource type");
}
