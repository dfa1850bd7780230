using Shell;

namespace Meta;

/// <summary>The achievements' pictures, under the names that their definitions give.</summary>
public static class AchievementIcons
{
    public static NamedIconAtlas atlas => field ??= NamedIconAtlas.OfArt("achievement-");
}
