namespace Engine.Ui;

/// <summary>A picture that has no pixels of its own: it is rasterised at whatever size it is shown.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    static readonly Dictionary<string, VectorSprite?> files = [];

    public string name { get; } = name;

    /// <summary>The size that it was drawn at; zero for a shape that suits any size.</summary>
    public Vector2 size { get; } = size;

    /// <summary>The sprite of <c>assets/art/NAME.svg</c>, or null if there is no such file.</summary>
    public static Sprite? Find(string name)
    {
        if (!files.TryGetValue(name, out var sprite))
        {
            // Names also come from markup and from the server, and must not lead out of the folder.
            var isPlain = name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');
            var markup = isPlain ? Assets.ReadText($"art/{name}.svg") : null;
            files[name] = sprite = markup != null ? VectorSprite.FromSvg(name, markup) : null;
        }

        return sprite;
    }

    /// <summary>
    /// Reads and parses every file of <c>assets/art</c>, about <paramref name="markupPerFrame"/> characters in each frame, so
    /// that a screen that first shows a picture has only to rasterise it.
    /// </summary>
    public static IEnumerator<Wait> PrepareArt(int markupPerFrame)
    {
        var readThisFrame = 0;
        foreach (var name in Assets.List("art", ".svg"))
        {
            if (readThisFrame >= markupPerFrame)
            {
                yield return Wait.nextFrame;
                readThisFrame = 0;
            }
            if (Find(name) is not VectorSprite sprite)
                continue;
            sprite.Parse();
            readThisFrame += sprite.markupLength;
        }
    }

    public static Sprite Named(string name) => Find(name) ?? throw new FileNotFoundException($"There is no sprite named {name}.");

    public override string ToString() => name;

    /// <param name="restingSize">The area's size, or the one it last rested at while it is being animated.</param>
    internal abstract void Draw(Painter painter, Rect area, Vector2 restingSize, Color color);
}
