using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>How a text is to be set in its box.</summary>
readonly record struct TextFormat(
    float fontSize, TextAlign align, VerticalAlign verticalAlign, bool wraps, bool ellipsis, float lineSpacing);

/// <summary>An element at its place, in a cell that is as wide as it and as high as its line.</summary>
readonly record struct PlacedElement(TextElement element, float size, Rect cell, float baseline, float midline)
{
    public Vector2 origin => new(cell.x, baseline);
}

/// <summary>Sets a parsed text in a box. Places are in canvas units from the box's lower left corner.</summary>
sealed class TextLayout
{
    // A line is taller than its letters, so a box may be this many ems short of it and still hold all the ink.
    const float blankHeight = 0.2f;
    const float sizeStep = 0.5f;

    readonly LineBreaker breaker = new();
    readonly List<PlacedElement> places = [];

    public ReadOnlySpan<PlacedElement> placed => CollectionsMarshal.AsSpan(places);
    public int lineCount { get; private set; }
    public bool overflows { get; private set; }
    public bool isShortened { get; private set; }

    /// <summary>How much wider and taller than the box the text is.</summary>
    public Vector2 spill { get; private set; }

    /// <summary>The room that the text takes when its lines may be as long as <paramref name="width"/>.</summary>
    public Vector2 Measure(ReadOnlySpan<TextElement> elements, in TextFormat format, float width)
    {
        breaker.Break(elements, format.fontSize, format.wraps ? width : float.PositiveInfinity, format.lineSpacing);
        return breaker.size;
    }

    /// <summary>The largest size up to the format's own at which the text fits; the smallest when it never does.</summary>
    public float FindBestSize(ReadOnlySpan<TextElement> elements, in TextFormat format, Vector2 box, float min)
    {
        var max = format.fontSize;
        if (max <= min || Fits(elements, format, box))
            return max;
        var (fitting, tooLarge) = (0, (int)MathF.Ceiling((max - min) / sizeStep));
        while (tooLarge - fitting > 1)
        {
            var middle = (fitting + tooLarge) / 2;
            if (Fits(elements, format with { fontSize = min + middle * sizeStep }, box))
                fitting = middle;
            else
                tooLarge = middle;
        }
        return min + fitting * sizeStep;
    }

    public void Arrange(ReadOnlySpan<TextElement> elements, in TextFormat format, Vector2 box)
    {
        places.Clear();
        overflows = !Fits(elements, format, box) && !format.ellipsis;
        isShortened = false;
        spill = Vector2.Max(breaker.size - box, Vector2.Zero);
        var lines = breaker.lines;
        lineCount = CountShownLines(lines, format, box.Y, out var height);

        var bottom = box.Y - (box.Y - height) * (int)format.verticalAlign / 2;
        for (var i = 0; i < lineCount; i++)
        {
            var line = lines[i];
            bottom -= line.height * (i > 0 ? format.lineSpacing : 1);
            var first = places.Count;
            Place(elements[line.start..line.end], line, format.fontSize, bottom);

            var hidesLines = i == lineCount - 1 && lineCount < lines.Length;
            var isCut = format.ellipsis && (hidesLines || line.width > box.X + LineBreaker.tolerance);
            var width = isCut ? Shorten(first, box.X) : line.width;
            Shift(first, (box.X - width) * (int)format.align / 2);
        }
    }

    bool Fits(ReadOnlySpan<TextElement> elements, in TextFormat format, Vector2 box)
    {
        var size = Measure(elements, format, box.X);
        var fitsWidth = size.X <= box.X + LineBreaker.tolerance && !breaker.splitsWord;
        return elements.IsEmpty || (fitsWidth && FitsHeight(size.Y, format, box.Y));
    }

    static bool FitsHeight(float height, in TextFormat format, float boxHeight) =>
        height - blankHeight * format.fontSize <= boxHeight;

    static int CountShownLines(ReadOnlySpan<TextLine> lines, in TextFormat format, float boxHeight, out float height)
    {
        height = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var taller = height + lines[i].height * (i > 0 ? format.lineSpacing : 1);
            if (i > 0 && format.ellipsis && !FitsHeight(taller, format, boxHeight))
                return i;
            height = taller;
        }
        return lines.Length;
    }

    void Place(ReadOnlySpan<TextElement> elements, in TextLine line, float fontSize, float bottom)
    {
        var pen = 0f;
        for (var i = 0; i < elements.Length; i++)
        {
            var size = elements[i].size.Resolve(fontSize);
            var kerning = i + 1 < elements.Length ? LineBreaker.KerningBefore(elements, i + 1, fontSize) : 0;
            var cell = new Rect(pen, bottom, elements[i].advance * size + kerning, line.height);
            places.Add(new PlacedElement(elements[i], size, cell, bottom + line.descent, line.midline));
            pen += cell.width;
        }
    }

    /// <summary>Ends the last line placed with an ellipsis that still fits, and returns the line's new width.</summary>
    float Shorten(int first, float maxWidth)
    {
        isShortened = true;
        while (true)
        {
            var last = places[^1];
            var dots = last.element.Showing('…');
            var width = dots.advance * last.size;
            var fits = !last.element.isBlank && last.cell.max.X + width <= maxWidth;
            if (!fits)
            {
                places.RemoveAt(places.Count - 1);
                if (places.Count > first)
                    continue;
            }
            var x = fits ? last.cell.max.X : last.cell.x;
            places.Add(last with { element = dots, cell = last.cell with { x = x, width = width } });
            return x + width;
        }
    }

    void Shift(int first, float distance)
    {
        foreach (ref var place in CollectionsMarshal.AsSpan(places)[first..])
            place = place with { cell = place.cell with { x = place.cell.x + distance } };
    }
}
