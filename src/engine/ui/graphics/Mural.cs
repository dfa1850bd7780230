using SkiaSharp;

namespace Engine.Ui;

/// <summary>
/// An opaque drawing that may be many screens high. It is rasterised in strips as they come into view, and a strip is
/// then merely copied, so scrolling costs the same however much is drawn on it.
/// </summary>
public sealed class Mural : Graphic
{
    const int stripPixels = 192;

    /// <summary>
    /// Paints every pixel within the canvas's clip, in the graphic's own coordinates (y up). The strips are kept for
    /// as long as equal delegates are given, so it must paint the same every time.
    /// </summary>
    public Action<SKCanvas>? paint { get; set; }

    protected override void Draw(Painter painter)
    {
        var shown = painter.shownArea.Intersect(rect);
        if (paint is null || shown.isEmpty)
            return;

        // All strips hang from one snapped corner; snapped one by one they would shiver against each other.
        var scale = painter.rasterScale;
        var corner = painter.Snap(rect.min);
        var width = (int)MathF.Ceiling(rect.width * scale - 0.01f);
        var size = new Vector2(width, stripPixels) / scale;
        painter.KeepWithin(painter.Snap(rect));
        for (var index = Math.Max((int)((shown.y - corner.Y) / size.Y), 0); corner.Y + index * size.Y < shown.max.Y; index++)
        {
            var rise = new Vector2(0, index * size.Y);
            var region = Atlas.Get(new Strip(paint, rect.min + rise, width, scale));
            painter.SolidPicture(new Rect(corner + rise, size), region, color);
        }
    }

    readonly record struct Strip(Action<SKCanvas> paint, Vector2 lowerLeft, int width, float scale) : IPicture
    {
        public SKRectI Measure() => new(0, 0, width, stripPixels);

        public void Paint(SKCanvas canvas)
        {
            canvas.ClipRect(Measure());
            canvas.Translate(0, stripPixels);
            canvas.Scale(scale, -scale);
            canvas.Translate(-lowerLeft.X, -lowerLeft.Y);
            paint(canvas);
        }
    }
}
