using SkiaSharp;

namespace Engine.Ui;

/// <summary>A smooth-edged line through points, solid or dashed. It may be of any length: none of it is rasterised.</summary>
public sealed class Stroke : Graphic
{
    Rect bounds;

    /// <summary>In its own space. Set a new array to change the line; bends must be gentle.</summary>
    public Vector2[] points
    {
        get;
        set
        {
            field = value;
            bounds = value.Length > 0 ? Rect.Between(value.Aggregate(Vector2.Min), value.Aggregate(Vector2.Max)) : default;
        }
    } = [];

    public float width { get; set; } = 4;

    /// <summary>The length of a dash; 0 for a solid line.</summary>
    public float dash { get; set; }

    public float gap { get; set; }

    protected internal override Rect drawnArea => ((Insets)width).Grow(bounds);

    protected override void Draw(Painter painter)
    {
        // One pixel column of a bar, with the clear margin above and below it, is the line's cross-section.
        var pixels = Math.Max(Maths.RoundToInt(width * painter.rasterScale), 1);
        var bar = Atlas.Get(new CrossSection(pixels));
        var texels = new Rect(bar.texels.center.X, bar.texels.y - 0.5f, 0, pixels + 1);
        var half = (pixels + 1) / painter.rasterScale / 2;

        var travelled = 0f;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            Vector2 from = points[i], to = points[i + 1], fromSide = Side(i) * half, toSide = Side(i + 1) * half;
            var length = Vector2.Distance(from, to);
            var (on, period) = dash > 0 ? (dash, dash + gap) : (length, length);
            for (var start = dash > 0 ? -(travelled % period) : 0; start < length; start += period)
            {
                float t0 = Maths.Clamp01(start / length), t1 = Maths.Clamp01((start + on) / length);
                Vector2 a = Vector2.Lerp(from, to, t0), aSide = Vector2.Lerp(fromSide, toSide, t0);
                Vector2 b = Vector2.Lerp(from, to, t1), bSide = Vector2.Lerp(fromSide, toSide, t1);
                if (t1 > t0)
                    painter.Quad(a - aSide, b - bSide, b + bSide, a + aSide, bar.page, texels, color);
            }

            travelled += length;
        }
    }

    Vector2 Side(int index)
    {
        var before = (points[index] - points[Math.Max(index - 1, 0)]).Normalized();
        var after = (points[Math.Min(index + 1, points.Length - 1)] - points[index]).Normalized();
        var along = (before + after).Normalized();
        return new Vector2(-along.Y, along.X);
    }

    readonly record struct CrossSection(int height) : IPicture
    {
        public SKRectI Measure() => new(0, 0, 3, height);

        public void Paint(SKCanvas canvas)
        {
            canvas.ClipRect(Measure());
            canvas.Clear(SKColors.White);
        }
    }
}
