using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Ui;

/// <summary>A sprite from SVG or from drawing code. Make each one once and keep it: the atlas knows it by identity.</summary>
/// <param name="paint">Draws within (0, 0) and <paramref name="size"/>, y down.</param>
public sealed class VectorSprite(string name, Vector2 size, Action<SKCanvas> paint) : Sprite(name, size)
{
    const int mostPixels = 4000;

    readonly Action<SKCanvas> paint = paint;

    /// <summary>A promise that it paints every pixel fully, which makes a large picture much cheaper to show.</summary>
    public bool isOpaque { get; init; }

    /// <summary>The characters of SVG that <see cref="Parse"/> reads; zero for a sprite drawn by code.</summary>
    internal int markupLength { get; private init; }

    /// <summary>Its SVG is parsed, or it has none.</summary>
    internal bool isParsed => markup is not { IsValueCreated: false };

    Lazy<SKPicture?>? markup { get; init; }

    /// <summary>Takes its size from the view box. The markup is parsed when the sprite is first drawn, or prepared.</summary>
    public static VectorSprite FromSvg(string name, string markup)
    {
        var viewBox = Regex.Match(markup, """viewBox="\S+ \S+ ([\d.]+) ([\d.]+)["]""");
        if (!viewBox.Success)
            throw new InvalidDataException($"The sprite {name} has no view box.");
        var size = new Vector2(Number(viewBox.Groups[1]), Number(viewBox.Groups[2]));
        var picture = new Lazy<SKPicture?>(() => new SKSvg().FromSvg(markup));
        return new VectorSprite(name, size, canvas =>
        {
            var drawing = picture.Value ?? throw new InvalidDataException($"The sprite {name} is not valid SVG.");
            canvas.Scale(size.X / drawing.CullRect.Width, size.Y / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        })
        { markup = picture, markupLength = markup.Length };

        static float Number(Group group) => float.Parse(group.ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>Parses its SVG now, which would otherwise wait for the first time that it is drawn.</summary>
    internal void Parse()
    {
        try
        {
            _ = markup?.Value;
        }
        catch (Exception)
        {
            // The parse keeps its error, and drawing reports it where the broken picture would show.
        }
    }

    /// <summary>
    /// Rasterises it now for being shown at that size in canvas units, so that its first showing costs no more than the next.
    /// </summary>
    public void Prepare(Vector2 size) => Region(size * Display.pixelsPerUnit);

    /// <summary>Draws the sprite onto any Skia canvas, such as a video frame or the window's icon.</summary>
    public void Paint(SKCanvas canvas, SKRect area)
    {
        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / size.X, area.Height / size.Y);
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    internal AtlasRegion Region(Vector2 pixels) => Atlas.Get(new Picture(this, Whole(pixels.X), Whole(pixels.Y)));

    internal override void Draw(Painter painter, Rect area, Vector2 restingSize, Color color)
    {
        var region = Region(restingSize * painter.rasterScale);
        var exact = region.texels.size / painter.rasterScale;
        var onGrid = new Rect(painter.Snap(area.center - exact / 2), exact);
        if (Vector2.Distance(exact, area.size) * painter.rasterScale >= 1)
            painter.Picture(area, region, color);
        else if (isOpaque)
            painter.SolidPicture(onGrid, region, color);
        else
            painter.Picture(onGrid, region, color);
    }

    static int Whole(float pixels) => Math.Clamp(Maths.RoundToInt(pixels), 1, mostPixels);

    readonly record struct Picture(VectorSprite sprite, int width, int height) : IPicture
    {
        public SKRectI Measure() => new(0, 0, width, height);

        public void Paint(SKCanvas canvas) => sprite.Paint(canvas, Measure());
    }
}
