using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine.Ui;

namespace Engine.Text;

/// <summary>Shows a text with <see cref="Markup"/> in its rectangle. It is laid out again only when it changes.</summary>
public sealed class Label : Graphic, ILayoutSize
{
    const float defaultSize = 34;

    readonly ParsedText parsed = new();
    readonly TextLayout layout = new();
    Dictionary<int, Color>? linkColors;

    char[] characters = [];
    int length;
    string? cachedText = "";
    string? cachedPlainText;

    TextFormat format = new(defaultSize, TextAlign.Center, VerticalAlign.Middle, wraps: true, ellipsis: false, lineSpacing: 1);
    float givenSize = defaultSize;
    bool isParsed;
    Vector2? arrangedBox;

    [AllowNull]
    public string text
    {
        get => cachedText ??= new string(characters, 0, length);
        set
        {
            SetText(value);
            cachedText = value ?? "";
        }
    }

    /// <summary>With <see cref="autoSize"/>, the size that the last layout chose.</summary>
    public float fontSize
    {
        get => format.fontSize;
        set
        {
            Change(ref givenSize, value);
            Reformat(format with { fontSize = value });
        }
    }

    public TextAlign align { get => format.align; set => Reformat(format with { align = value }); }
    public VerticalAlign verticalAlign { get => format.verticalAlign; set => Reformat(format with { verticalAlign = value }); }
    public bool wraps { get => format.wraps; set => Reformat(format with { wraps = value }); }

    /// <summary>Cuts what does not fit, and ends the text on three dots.</summary>
    public bool ellipsis { get => format.ellipsis; set => Reformat(format with { ellipsis = value }); }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float lineSpacing { get => format.lineSpacing; set => Reformat(format with { lineSpacing = value }); }

    public FontWeight weight { get; set => Change(ref field, value); }

    /// <summary>Off, tags show as they were typed.</summary>
    public bool richText { get; set => Change(ref field, value); } = true;

    /// <summary>Uses the largest size from <see cref="minFontSize"/> to <see cref="maxFontSize"/> that fits.</summary>
    public bool autoSize { get; set => Change(ref field, value); }

    public float minFontSize { get; set => Change(ref field, value); } = 24;

    /// <summary>Unless it is set, the last <see cref="fontSize"/> that the label was given.</summary>
    public float? maxFontSize { get; set => Change(ref field, value); }

    /// <summary>While it is set all letters take this colour, whatever their tags say.</summary>
    public Color? overrideColor { get; set; }

    public Color outlineColor { get; set; } = Color.black;

    /// <summary>How far the outline reaches beyond the letters, in canvas units.</summary>
    public float outlineWidth { get; set; }

    /// <summary>What a reader sees: the text without its tags and sprites.</summary>
    public string plainText => cachedPlainText ??= Parsed().ToPlainText();

    public IReadOnlyList<TextLink> links => Parsed().links;
    public int lineCount => Arranged().lineCount;

    /// <summary>Whether the text spills out of the rectangle, or a word had to be split to keep it in.</summary>
    public bool overflows => Arranged().overflows;

    /// <summary>Whether <see cref="ellipsis"/> has cut the text.</summary>
    public bool isShortened => Arranged().isShortened;

    internal ReadOnlySpan<PlacedElement> placed => Arranged().placed;

    protected internal override Rect drawnArea => Rect.Between(rect.min - Arranged().spill, rect.max + Arranged().spill);

    /// <summary>The format that the label would like to have, given all the room it needs.</summary>
    TextFormat fullSize => autoSize ? format with { fontSize = maxFontSize ?? givenSize } : format;

    /// <summary>Sets the text without making a string; the text that it already shows costs nothing.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters.AsSpan(0, length)))
            return;
        if (value.Length > characters.Length)
            characters = new char[value.Length + 16];
        value.CopyTo(characters);
        length = value.Length;
        cachedText = null;
        linkColors?.Clear();
        Invalidate();
    }

    /// <summary>Formats into a reused buffer, so a counter can be set on every frame.</summary>
    public void SetText(ref DefaultInterpolatedStringHandler value)
    {
        SetText(value.Text);
        value.Clear();
    }

    /// <summary>Lays the text out now instead of before it is next drawn.</summary>
    public void ForceLayout() => Arranged();

    public float PreferredWidth() => layout.Measure(Parsed().elements, fullSize, float.PositiveInfinity).X;

    public float PreferredHeight(float width) => layout.Measure(Parsed().elements, fullSize, width).Y;

    /// <summary>The index in <see cref="links"/> of the link under a point of the screen, or -1.</summary>
    public int LinkAt(Vector2 screenPoint)
    {
        var point = ui.ScreenToLocal(screenPoint) - rect.min;
        foreach (ref readonly var place in placed)
        {
            if (place.element.link >= 0 && place.cell.Contains(point))
                return place.element.link;
        }
        return -1;
    }

    /// <summary>Recolours a link and its underline until the text changes. Null gives back the colours as written.</summary>
    public void SetLinkColor(int link, Color? linkColor)
    {
        if (linkColor is { } value)
            (linkColors ??= [])[link] = value;
        else
            linkColors?.Remove(link);
    }

    /// <summary>How far from the left side the character at that index of a one-line text begins.</summary>
    internal float OffsetOf(int index)
    {
        foreach (ref readonly var place in placed)
        {
            if (place.element.sourceIndex >= index)
                return place.cell.x;
        }
        return placed is [.., var last] ? last.cell.max.X : rect.width * (int)align / 2;
    }

    protected override void Draw(Painter painter)
    {
        var places = placed;
        var corner = painter.Snap(rect.min);
        if (outlineWidth > 0)
        {
            foreach (ref readonly var place in places)
                painter.Letter(place, corner, outlineColor.WithAlpha(outlineColor.a * color.a), outlineWidth);
        }
        foreach (ref readonly var place in places)
            painter.Element(place, corner, ColorOf(place.element));
    }

    Color ColorOf(in TextElement element)
    {
        var own = linkColors is not null && linkColors.TryGetValue(element.link, out var recolored) ? recolored : element.color;
        return (overrideColor ?? own) is { } value ? value.WithAlpha(value.a * color.a) : color;
    }

    ParsedText Parsed()
    {
        if (!isParsed)
            parsed.Parse(characters.AsSpan(0, length), weight, richText);
        isParsed = true;
        return parsed;
    }

    TextLayout Arranged()
    {
        var box = rect.size;
        if (arrangedBox == box)
            return layout;
        var elements = Parsed().elements;
        if (autoSize)
            format = format with { fontSize = layout.FindBestSize(elements, fullSize, box, minFontSize) };
        layout.Arrange(elements, format, box);
        arrangedBox = box;
        return layout;
    }

    void Reformat(TextFormat value) => Change(ref format, value);

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    void Invalidate()
    {
        isParsed = false;
        arrangedBox = null;
        cachedPlainText = null;
        InvalidateLayout();
    }
}
