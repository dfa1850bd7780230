using SkiaSharp;

namespace Engine.Ui;

/// <summary>
/// Covers the image with its colour but for a soft-edged window. In screen pixels: "_PosX" and "_PosY" are the window's centre,
/// "_Width" and "_Height" half its size, "_Distance" the width of its edge, and "_RadiusSq" its corner radius squared.
/// </summary>
public sealed class FocusMaterial : ImageMaterial
{
    internal override void Draw(Painter painter, Image image)
    {
        var centre = new Vector2(GetFloat("_PosX"), GetFloat("_PosY"));
        var half = Vector2.Max(new Vector2(GetFloat("_Width"), GetFloat("_Height")), Vector2.Zero);
        var edge = Math.Max(Maths.RoundToInt(GetFloat("_Distance")), 1);
        var radius = (int)MathF.Min(MathF.Sqrt(MathF.Max(GetFloat("_RadiusSq"), 0)), MathF.Min(half.X, half.Y));
        var reach = half + new Vector2(edge);
        var window = Rect.Between(image.ui.ScreenToLocal(centre - reach), image.ui.ScreenToLocal(centre + reach));

        var whole = image.rect;
        painter.KeepWithin(whole);
        painter.Sliced(window, Atlas.Get(new Window(radius, edge)), radius + edge, image.color, Color.clear);
        painter.Fill(Rect.Between(whole.min, new Vector2(whole.max.X, window.y)), image.color);
        painter.Fill(Rect.Between(new Vector2(whole.x, window.max.Y), whole.max), image.color);
        painter.Fill(Rect.Between(new Vector2(whole.x, window.y), new Vector2(window.x, window.max.Y)), image.color);
        painter.Fill(Rect.Between(new Vector2(window.max.X, window.y), new Vector2(whole.max.X, window.max.Y)), image.color);
    }

    readonly record struct Window(int radius, int edge) : IPicture
    {
        int reach => radius + edge;

        public SKRectI Measure() => new(-reach, -reach, reach, reach);

        public void Paint(SKCanvas canvas)
        {
            using var fade = SKShader.CreateRadialGradient(
                default, reach, [SKColors.White.WithAlpha(0), SKColors.White], [radius / (float)reach, 1],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = fade };
            canvas.DrawPaint(paint);
        }
    }
}
