using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>A run of elements that share a baseline.</summary>
/// <param name="width">Without the blanks that it ends on.</param>
/// <param name="midline">The height above the baseline on which its sprites are centred.</param>
readonly record struct TextLine(int start, int end, float width, float ascent, float descent, float midline)
{
    public float height => ascent + descent;
}

/// <summary>Breaks a parsed text into lines, and so measures it.</summary>
sealed class LineBreaker
{
    /// <summary>A text given exactly its preferred width must not wrap over a rounding error.</summary>
    public const float tolerance = 0.05f;

    readonly List<TextLine> broken = [];

    public ReadOnlySpan<TextLine> lines => CollectionsMarshal.AsSpan(broken);
    public Vector2 size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool splitsWord { get; private set; }

    public void Break(ReadOnlySpan<TextElement> elements, float fontSize, float maxWidth, float lineSpacing)
    {
        broken.Clear();
        splitsWord = false;
        float width = 0, height = 0;
        for (var start = 0; start < elements.Length; start = broken[^1].end)
        {
            var line = Measure(elements, start, FindEnd(elements, start, fontSize, maxWidth), fontSize);
            width = MathF.Max(width, line.width);
            height += line.height * (broken.Count > 0 ? lineSpacing : 1);
            broken.Add(line);
        }
        size = new Vector2(width, height);
    }

    /// <summary>How much closer or further an element stands to the one before it, in canvas units.</summary>
    public static float KerningBefore(ReadOnlySpan<TextElement> line, int index, float fontSize)
    {
        if (index == 0)
            return 0;
        ref readonly var left = ref line[index - 1];
        ref readonly var right = ref line[index];
        if ((left.sprite is null) != (right.sprite is null) && !left.isBlank && !right.isBlank)
            return InlineSprite.clearance * right.size.Resolve(fontSize);
        var isOneRun = left.glyph is not null && right.glyph is not null && left.font == right.font && left.size == right.size;
        return isOneRun ? left.font.kerning.Between(left.character, right.character) * left.size.Resolve(fontSize) : 0;
    }

    int FindEnd(ReadOnlySpan<TextElement> elements, int start, float fontSize, float maxWidth)
    {
        var rest = elements[start..];
        var pen = 0f;
        var lastBreak = 0;
        for (var i = 0; i < rest.Length; i++)
        {
            if (rest[i].isLineEnd)
                return start + i + 1;
            if (CanBreakBefore(rest, i))
                lastBreak = i;
            pen += KerningBefore(rest, i, fontSize) + rest[i].advance * rest[i].size.Resolve(fontSize);
            if (pen <= maxWidth + tolerance || i == 0 || rest[i].isSpace)
                continue;
            splitsWord |= lastBreak == 0;
            return start + (lastBreak > 0 ? lastBreak : i);
        }
        return elements.Length;
    }

    static bool CanBreakBefore(ReadOnlySpan<TextElement> line, int index)
    {
        if (index == 0 || line[index].isBlank)
            return false;
        var followsWord = index > 1 && line[index - 2] is { isSpace: false, sprite: null };
        var followsSprite = index > 1 && line[index - 2].sprite is not null;
        // "300 <gold> Coins" reads as one thing, so an icon stays with its amount and its name.
        if (line[index - 1].isSpace)
            return line[index].sprite is null ? !followsSprite : !followsWord;
        return line[index - 1].character.Value == '-' && followsWord;
    }

    static TextLine Measure(ReadOnlySpan<TextElement> elements, int start, int end, float fontSize)
    {
        var line = elements[start..end];
        float pen = 0, width = 0, letterSize = 0, spriteHeight = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var size = line[i].size.Resolve(fontSize);
            pen += KerningBefore(line, i, fontSize) + line[i].advance * size;
            if (line[i].isBlank)
                continue;
            width = pen;
            if (line[i].sprite is null)
                letterSize = MathF.Max(letterSize, size);
            else
                spriteHeight = MathF.Max(spriteHeight, size * InlineSprite.height);
        }

        if (letterSize == 0)
            letterSize = line[0].size.Resolve(fontSize);
        var midline = letterSize * Font.capHeight / 2;
        var ascent = MathF.Max(letterSize * Font.ascent, midline + spriteHeight / 2);
        var descent = MathF.Max(letterSize * Font.descent, spriteHeight / 2 - midline);
        return new TextLine(start, end, width, ascent, descent, midline);
    }
}
