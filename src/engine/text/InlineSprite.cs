using Engine.Ui;

namespace Engine.Text;

/// <summary>A picture set among letters. Its measures are in ems; one whose art is missing leaves a gap.</summary>
sealed class InlineSprite(Sprite? art)
{
    public const float height = 1.2f;

    /// <summary>The room that it keeps from a letter set right beside it, as art has no side bearings of its own.</summary>
    public const float clearance = 0.14f;

    static readonly Dictionary<string, InlineSprite> known = [];

    public Sprite? art { get; } = art;
    public float width { get; } = art is null ? height : height * art.size.X / art.size.Y;

    public static InlineSprite Named(ReadOnlySpan<char> name)
    {
        if (known.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite))
            return sprite;

        var art = Sprite.Find(name.ToString());
        if (art is null)
            Log.Error($"A text shows the sprite \"{name}\", which does not exist.");
        return known[name.ToString()] = new InlineSprite(art);
    }
}
