using SkiaSharp;

namespace Engine.Ui;

/// <summary>One texture of the atlas. It keeps no pixels: new pictures wait in <see cref="uploads"/> for the renderer.</summary>
public sealed class AtlasPage
{
    /// <summary>Every page has a white block in its corner, so plain colour never costs a change of texture.</summary>
    internal const int whiteSize = 4;

    readonly List<Shelf> shelves = [];
    int usedHeight;

    internal AtlasPage(int width, int height)
    {
        this.width = width;
        this.height = height;
        var white = NewBitmap(whiteSize, whiteSize);
        white.Erase(SKColors.White);
        uploads.Enqueue(new Upload(0, 0, white));
        usedHeight = whiteSize;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Premultiplied BGRA pictures not yet on the texture. Whoever takes one disposes of its pixels.</summary>
    public Queue<Upload> uploads { get; } = new();

    /// <summary>The atlas has let go of the page, and its texture can be freed.</summary>
    public bool isRetired { get; private set; }

    internal static SKBitmap NewBitmap(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    internal bool TryPlace(int blockWidth, int blockHeight, out SKPointI place)
    {
        var shelfHeight = (blockHeight + 7) & ~7;
        var shelf = shelves.Find(s => s.height >= blockHeight && s.height <= shelfHeight * 5 / 4 && s.used + blockWidth <= width);
        if (shelf == null && usedHeight + blockHeight <= height && blockWidth <= width)
        {
            shelves.Add(shelf = new Shelf(usedHeight, Math.Min(shelfHeight, height - usedHeight)));
            usedHeight += shelf.height;
        }

        place = new SKPointI(shelf?.used ?? 0, shelf?.top ?? 0);
        shelf?.used += blockWidth;
        return shelf != null;
    }

    internal void Retire()
    {
        isRetired = true;
        while (uploads.TryDequeue(out var upload))
            upload.pixels.Dispose();
    }

    /// <summary>Pixels and the place of their top left corner.</summary>
    public readonly record struct Upload(int x, int y, SKBitmap pixels);

    sealed class Shelf(int top, int height)
    {
        public readonly int top = top, height = height;
        public int used;
    }
}
