using Engine.Ui;
using SkiaSharp;

namespace Art;

/// <summary>Paints the map's flat shapes, y up. An outline is given as SVG path data or as its corners.</summary>
sealed class MapBrush(SKCanvas canvas) : IDisposable
{
    static readonly Color shade = Color.Hex(0x17395F).WithAlpha(0.16f);
    static readonly Dictionary<string, SKPath> outlines = [];

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly SKRect clip = canvas.LocalClipBounds;

    public static SKPath Through(IEnumerable<Vector2> corners, bool close = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. corners.Select(corner => (SKPoint)corner)], close);
        return builder.Detach();
    }

    /// <summary>The side of a thing that is turned away from the sun.</summary>
    public static Color Shaded(Color color) => color * new Color(0.8f, 0.83f, 0.9f);

    /// <summary>Whether anything between these heights would show.</summary>
    public bool Reaches(float bottom, float top) => top >= clip.Top && bottom <= clip.Bottom;

    public void Flood(Color color) => canvas.DrawColor(color.ToSkia());

    public void Fill(string outline, Color color) => Fill(Parse(outline), color);

    public void Fill(SKPath outline, Color color) => canvas.DrawPath(outline, Using(color));

    public void Line(string course, float width, Color color) => Line(Parse(course), width, color);

    public void Line(SKPath course, float width, Color color) => canvas.DrawPath(course, Using(color, width));

    public void Oval(float x, float y, float halfWidth, float halfHeight, Color color) =>
        canvas.DrawOval(x, y, halfWidth, halfHeight, Using(color));

    public void Disc(float x, float y, float radius, Color color) => Oval(x, y, radius, radius, color);

    public void Block(float x, float y, float width, float height, Color color) =>
        canvas.DrawRect(x, y, width, height, Using(color));

    /// <summary>The shadow of something that stands on the origin.</summary>
    public void Shadow(float halfWidth) => Oval(halfWidth * 0.25f, 0, halfWidth, MathF.Min(halfWidth * 0.28f, 15), shade);

    /// <summary>Moves the origin to a thing's foot until the scope ends.</summary>
    public SKAutoCanvasRestore At(Vector2 foot, float scale = 1)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(foot.X, foot.Y);
        canvas.Scale(scale);
        return scope;
    }

    public void Dispose() => paint.Dispose();

    static SKPath Parse(string data) => outlines.GetValueOrDefault(data) ?? (outlines[data] = SKPath.ParseSvgPathData(data));

    SKPaint Using(Color color, float lineWidth = 0)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (color.ToSkia(), lineWidth > 0, lineWidth);
        return paint;
    }
}
