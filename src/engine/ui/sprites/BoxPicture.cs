/*
 * Paints a box from back to front, each layer covering part of the one before, so the order in
 * Paint matters. The box's top left corner is the origin, and only the shadow and smoothing margin
 * lie outside it. Style lengths are canvas units and become pixels through scale, while width and
 * height are pixels already. Equality compares the BoxSprite by reference, which is why BoxSprite
 * passes the first one of its style.
 */
using SkiaSharp;

namespace Engine.Ui;

/// <summary>A box's layers at one pixel size: shadow, lip, rim, face and border.</summary>
readonly record struct BoxPicture(BoxSprite box, float scale, float largestRadius, int width, int height) : IPicture
{
    BoxStyle style => box.style;

    /// <summary>
    /// The pixels by which the picture reaches past the box: one at least, which smooths its edges when turned.
    /// </summary>
    public static Insets Spread(Shadow shadow, float scale) => shadow.color.a <= 0 ? 1 : new Insets(
        MathF.Ceiling(shadow.blur * scale), MathF.Ceiling(MathF.Max(shadow.blur - shadow.drop, 1) * scale),
        MathF.Ceiling(shadow.blur * scale), MathF.Ceiling((shadow.blur + shadow.drop) * scale));

    public SKRectI Measure()
    {
        // BoxSprite builds its slices from the same Spread, so the two must agree on the margins.
        var spread = Spread(style.shadow, scale);
        return new SKRectI(-(int)spread.left, -(int)spread.top, width + (int)spread.right, height + (int)spread.bottom);
    }

    public void Paint(SKCanvas canvas)
    {
        var whole = new SKRect(0, 0, width, height);
        // The face ends above the lip: at scale 2, a height of 80 and a lip of 4 units put its
        // bottom at 72.
        var face = whole with { Bottom = height - Pixels(style.lip.width) };
        if (style.shadow.color.a > 0)
            PaintShadow(canvas, whole);
        // The lip starts a pixel or two down, so its edge doesn't show around the top of the face.
        if (style.lip.width > 0)
            PaintShape(canvas, whole with { Top = MathF.Min(Pixels(style.lip.width), 2) }, style.lip.color);
        if (style.rim.width > 0)
            PaintShape(canvas, face with { Bottom = face.Bottom - 1 }, style.rim.color);

        // Under a solid border the face stops short, or it would darken the border's smoothed outer edge.
        var hidden = style is { dash: 0, border: { width: > 0, color.a: 1 } } ? 1 : 0;
        // Starting lower by the rim's width leaves a strip of the rim uncovered along the top.
        PaintShape(canvas, face with { Top = Pixels(style.rim.width) }, style.fill, style.fillBottom, hidden);
        if (style.border.width > 0)
            PaintBorder(canvas, face);
    }

    void PaintShadow(SKCanvas canvas, SKRect whole)
    {
        using var shape = Shape(whole);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.shadow.blur * scale / 2.5f);
        using var paint = new SKPaint { IsAntialias = true, Color = style.shadow.color.ToSkia(), MaskFilter = blur };
        canvas.Save();
        // A translucent face would let the shadow show through, so the box's own shape is cut out.
        // The clip is set before the translation and so stays with the box while the shadow drops.
        if (style.fill.a < 1)
            canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
        canvas.Translate(0, style.shadow.drop * scale);
        canvas.DrawRoundRect(shape, paint);
        canvas.Restore();
    }

    void PaintShape(SKCanvas canvas, SKRect area, Color color, Color? bottomColor = null, float inset = 0)
    {
        using var shape = Shape(area);
        shape.Deflate(inset, inset);
        // The gradient spans the area before the inset, so the inset doesn't shift the colours.
        // Without a bottom colour both ends are equal and the fill is plain.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [color.ToSkia(), (bottomColor ?? color).ToSkia()],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(shape, paint);
    }

    void PaintBorder(SKCanvas canvas, SKRect face)
    {
        var thickness = Pixels(style.border.width);
        using var shape = Shape(face);
        // A stroke is centred on its path, so moving in by half its thickness keeps its outer side
        // on the face's edge: 1.5 pixels for a thickness of 3.
        shape.Deflate(thickness / 2, thickness / 2);
        // Gaps are 0.7 of a dash: 10 units at scale 2 give 20 pixels drawn and 14 left out.
        using var dashes = style.dash > 0 ? SKPathEffect.CreateDash([style.dash * scale, style.dash * scale * 0.7f], 0) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = thickness,
            Color = style.border.color.ToSkia(),
            PathEffect = dashes,
        };
        canvas.DrawRoundRect(shape, paint);
    }

    SKRoundRect Shape(SKRect area)
    {
        var shape = new SKRoundRect();
        var (topLeft, topRight, bottomRight, bottomLeft) = style.radius;
        shape.SetRectRadii(area, [Radius(topLeft), Radius(topRight), Radius(bottomRight), Radius(bottomLeft)]);
        return shape;
    }

    SKPoint Radius(float units)
    {
        // The cap turns an oversized radius such as Corners.round into a pill or disc. It comes
        // from the box's full size, not from this picture's.
        var pixels = MathF.Min(units * scale, largestRadius);
        return new SKPoint(pixels, pixels);
    }

    /// <summary>
    /// Whole pixels keep straight edges sharp, and a thin line never vanishes: 0.3 pixels becomes
    /// 1, while 0 units stays 0.
    /// </summary>
    float Pixels(float units) => units > 0 ? MathF.Max(1, MathF.Round(units * scale)) : 0;
}
