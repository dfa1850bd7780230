using SkiaSharp;

namespace Engine.Ui;

/// <summary>Slanted stripes of the image's colour within a pill. "_SpeedX" moves them: stripes a second, to the right.</summary>
public sealed class StripesMaterial : ImageMaterial
{
    const int capSides = 6;

    float phase, lastTime;

    /// <summary>Canvas units from one stripe to the next.</summary>
    public float period { get; init; } = 44;

    internal override void Draw(Painter painter, Image image)
    {
        // The phase is summed up so that a change of speed does not make the stripes jump.
        phase = Maths.Repeat(phase + GetFloat("_SpeedX") * (Time.time - lastTime), 1);
        lastTime = Time.time;

        var area = image.rect;
        KeepPill(painter, area);
        var pixels = Vector2.Max(Vector2.Round(new Vector2(period, area.height) * painter.rasterScale), Vector2.One);
        var region = Atlas.Get(new Stripe((int)pixels.X, (int)pixels.Y));
        for (var x = area.x + (phase - 1) * period; x < area.max.X; x += period)
            painter.Picture(area with { x = x, width = period }, region, image.color);
    }

    static void KeepPill(Painter painter, Rect area)
    {
        var radius = MathF.Min(area.width, area.height) / 2;
        var reach = area.size / 2 - new Vector2(radius);
        for (var side = 0; side <= capSides; side++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * side / capSides);
            var outwards = new Vector2(sin, cos);
            var rim = reach * new Vector2(1, MathF.Sign(cos)) + outwards * radius;
            painter.Keep(area.center + rim, -outwards);
            painter.Keep(area.center - rim, outwards);
        }
    }

    readonly record struct Stripe(int width, int height) : IPicture
    {
        const float slant = 0.6f;

        public SKRectI Measure() => new(0, 0, width, height);

        public void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.Skew(-slant, 0);
            for (var x = -width; x < width + height; x += width)
                canvas.DrawRect(x, -1, width * 0.45f, height + 2, paint);
        }
    }
}
