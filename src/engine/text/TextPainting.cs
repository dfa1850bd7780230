/*
 * Draws places made by TextLayout as sprites, glyph pictures and underline bars. Places are in
 * canvas units from the box's corner; multiplying by the painter's rasterScale gives the pixels to
 * which letters and underlines are rounded, and dividing by it leads back. Element draws a whole
 * place, while Letter draws just its glyph and can be called alone with an outline.
 */
using Engine.Ui;

namespace Engine.Text;

/// <summary>Draws laid-out text. The corner is that of the box it was set in, on a pixel's corner.</summary>
static class TextPainting
{
    const float shiftsPerPixel = 4;
    const float largestShiftedSize = 40;
    const float underlineDrop = 0.17f;
    const float underlineThickness = 0.065f;

    public static void Element(this Painter painter, in PlacedElement place, Vector2 corner, Color color)
    {
        if (place.element.sprite?.art is { } art)
        {
            var height = place.size * InlineSprite.height;
            var min = corner + place.origin + new Vector2(0, place.midline - height / 2);
            // Art is tinted white, so it keeps its own colours and takes only the alpha of the
            // text.
            painter.Sprite(art, new Rect(min, new Vector2(place.cell.width, height)), Color.white.WithAlpha(color.a));
        }
        painter.Letter(place, corner, color, outline: 0);
        if (place.element.isUnderlined)
            painter.Underline(place, corner, color);
    }

    public static void Letter(this Painter painter, in PlacedElement place, Vector2 corner, Color color, float outline)
    {
        if (place.element is not { glyph: { } glyph, isSpace: false })
            return;
        var scale = painter.rasterScale;
        var size = ToQuarters(place.size * scale);
        // Up to 40 pixels a letter may start on a quarter pixel: 10.3 becomes 10.25, split into
        // pixel 10 and a shift of 0.25 within the picture. Larger letters start on whole pixels,
        // so their shift is 0.
        var steps = size <= largestShiftedSize ? shiftsPerPixel : 1;
        var x = MathF.Round(place.origin.X * scale * steps) / steps;
        var pixel = new Vector2(MathF.Floor(x), MathF.Round(place.origin.Y * scale));

        // Only the corner is snapped to the screen, so the letters keep their spacing while the label moves or swells.
        var region = Atlas.Get(new GlyphPicture(glyph, size, x - pixel.X, ToQuarters(outline * scale)));
        var min = corner + (pixel + new Vector2(region.bounds.Left, -region.bounds.Bottom)) / scale;
        painter.Picture(new Rect(min, region.texels.size / scale), region, color);
    }

    static void Underline(this Painter painter, in PlacedElement place, Vector2 corner, Color color)
    {
        var scale = painter.rasterScale;
        // A thickness of 1.3 pixels rounds to 1, and one of 0.4 is raised to 1, so small text
        // keeps its line.
        var thickness = MathF.Max(1, MathF.Round(place.size * underlineThickness * scale));
        var bottom = MathF.Round((place.origin.Y - place.size * underlineDrop) * scale);
        painter.Fill(new Rect(corner.X + place.cell.x, corner.Y + bottom / scale, place.cell.width, thickness / scale), color);
    }

    static float ToQuarters(float pixels) => MathF.Round(pixels * 4) / 4;
}
