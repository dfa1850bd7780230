/*
 * Paints a backdrop as a vector sprite: first a vertical gradient over the whole canvas, then six
 * closed, wavy rings around each of two fixed centres. Paint sets up the brushes and calls
 * DrawLine once per ring and centre.
 */
using Engine.Ui;
using SkiaSharp;

namespace Shell;

/// <summary>The picture behind the screens: the lake, darkening downwards, with depth lines around two deeps.</summary>
static class LakeChart
{
    const int depths = 6, steps = 120;
    const float depthSpacing = 115;

    /// <summary>
    /// Paint reads sprite.size, so it must not run before this field is assigned.
    /// </summary>
    public static readonly VectorSprite sprite =
        new("backdrop", new Vector2(Display.canvasWidth, Display.minCanvasHeight), Paint) { isOpaque = true };

    static void Paint(SKCanvas canvas)
    {
        using var fade = SKShader.CreateLinearGradient(
            default, new SKPoint(0, sprite.size.Y), [Theme.shallows.ToSkia(), Theme.tarn.ToSkia()], SKShaderTileMode.Clamp);
        using var water = new SKPaint { Shader = fade };
        canvas.DrawPaint(water);

        using var pen =
            new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = SKColors.White.WithAlpha(18) };
        // Starts at 1 because ring 0 would have no radius.
        for (var depth = 1; depth <= depths; depth++)
        {
            DrawLine(canvas, pen, new Vector2(940, 400), depth, twist: 0.6f);
            DrawLine(canvas, pen, new Vector2(90, 1740), depth, twist: 2.4f);
        }
    }

    static void DrawLine(SKCanvas canvas, SKPaint pen, Vector2 deep, int depth, float twist)
    {
        using var line = new SKPathBuilder();
        line.AddPoly([.. Enumerable.Range(0, steps).Select(step =>
        {
            var angle = MathF.Tau * step / steps;
            // Whole numbers of waves, 2 and 3, make the ring meet itself after a full turn. The
            // wobble stays within 0.18, so ring 1 lies between about 94 and 136 from its centre.
            // Depth shifts the waves only slightly, which keeps neighbouring rings from crossing.
            var wobble =
                0.12f * MathF.Sin(2 * angle + twist + depth * 0.2f) + 0.06f * MathF.Sin(3 * angle - twist + depth * 0.3f);
            return (SKPoint)(deep + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (depth * depthSpacing * (1 + wobble)));
        })], close: true);
        using var path = line.Detach();
        canvas.DrawPath(path, pen);
    }
}
