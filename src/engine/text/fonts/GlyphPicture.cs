using Engine.Ui;
using SkiaSharp;

namespace Engine.Text;

/// <summary>A glyph as the atlas keeps it: white, around its origin on the baseline. All measures are pixels.</summary>
/// <param name="shift">How far right of a pixel's corner the origin lies; small text is unevenly spaced without it.</param>
/// <param name="outline">How far the shape is grown on every side.</param>
readonly record struct GlyphPicture(Glyph glyph, float size, float shift, float outline) : IPicture
{
    public SKRectI Measure()
    {
        using var path = Trace();
        return path is null or { IsEmpty: true }
            ? SKRectI.Empty
            : SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline, outline), true);
    }

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        using var path = Trace();
        canvas.DrawPath(path, paint);
        if (outline <= 0)
            return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = outline * 2;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Null for a glyph that is a bitmap and has no outline.</summary>
    SKPath? Trace()
    {
        using var font = new SKFont(glyph.typeface, size) { Hinting = SKFontHinting.None };
        var path = font.GetGlyphPath(glyph.id);
        path?.Transform(SKMatrix.CreateTranslation(shift, 0));
        return path;
    }
}
