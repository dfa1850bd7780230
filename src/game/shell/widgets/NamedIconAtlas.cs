using Engine.Ui;

namespace Shell;

/// <summary>Sprites by the names that the server's definitions use for them.</summary>
public sealed class NamedIconAtlas
{
    public sealed record NamedIcon(string name, Sprite sprite);

    public List<NamedIcon> atlas = [];

    /// <summary>All the art whose name begins so.</summary>
    public static NamedIconAtlas OfArt(string prefix) => new()
    {
        atlas =
        [
            .. Assets.List("art", ".svg")
                .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                .Select(name => new NamedIcon(name, Sprite.Named(name))),
        ],
    };

    public Sprite? GetIcon(string? name) => atlas.Find(icon => icon.name == name)?.sprite;
}
