using Engine.Ui;
using Shell;

namespace Meta;

/// <summary>The achievements' pictures, under the names that their definitions give.</summary>
public static class AchievementIcons
{
    public static NamedIconAtlas atlas => field ??= new NamedIconAtlas
    {
        atlas =
        [
            .. Assets.List("art", ".svg")
                .Where(name => name.StartsWith("achievement-", StringComparison.Ordinal))
                .Select(name => new NamedIconAtlas.NamedIcon(name, Sprite.Named(name))),
        ],
    };
}
