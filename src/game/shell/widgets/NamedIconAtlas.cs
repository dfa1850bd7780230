using Engine.Ui;

namespace Shell;

/// <summary>Sprites by the names that the server's definitions use for them.</summary>
public sealed class NamedIconAtlas
{
    public sealed record NamedIcon(string name, Sprite sprite);

    public List<NamedIcon> atlas = [];

    public Sprite? GetIcon(string? name) => atlas.Find(icon => icon.name == name)?.sprite;
}
