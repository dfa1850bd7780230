/*
 * Turns marked-up text into a flat list of styled elements in one pass. Parse offers each '<' to
 * ReadTag, whose Apply overloads change the running style: stacks for colour and size, depths for
 * bold and underline, and the one open link. Whatever is not a tag is decoded one character at a
 * time, and Add stamps the style of that moment on it. A later tag therefore never alters elements
 * already added.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Text;

/// <summary>A text with its tags turned into styles. Parsing again reuses its buffers.</summary>
sealed class ParsedText
{
    readonly List<TextElement> parsed = [];
    readonly List<TextLink> parsedLinks = [];

    readonly Stack<Color> colors = new();
    readonly Stack<TextSize> sizes = new();
    FontWeight weight;
    int boldDepth;
    int underlineDepth;
    (string id, int start)? openLink;

    /// <summary>
    /// A view straight into the list, so it must not be held across another Parse.
    /// </summary>
    public ReadOnlySpan<TextElement> elements => CollectionsMarshal.AsSpan(parsed);
    public IReadOnlyList<TextLink> links => parsedLinks;

    public void Parse(ReadOnlySpan<char> text, FontWeight normalWeight, bool hasTags)
    {
        Reset(normalWeight);
        for (int index = 0, length; index < text.Length; index += length)
        {
            // Zero means no tag was taken, so the '<' falls through and is added like any other
            // character.
            length = hasTags && text[index] == '<' ? ReadTag(text[index..], index) : 0;
            if (length > 0)
                continue;
            // A lone surrogate decodes to the replacement character with a length of 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text[index..], out var character, out length);
            if (character.Value == '\t')
                Add(new Rune(' '), index);
            else if (character.Value == '\n' || !Font.IsInvisible(character))
                Add(character, index);
        }
        CloseLink();
    }

    /// <summary>The characters from an element on, without tags or sprites.</summary>
    public string ToPlainText(int start = 0)
    {
        var plain = new StringBuilder();
        foreach (var element in elements[start..])
        {
            if (element.sprite is null)
                plain.Append(element.character.ToString());
        }
        return plain.ToString();
    }

    /// <summary>
    /// Leaves openLink alone, because Parse ends by closing it.
    /// </summary>
    void Reset(FontWeight normalWeight)
    {
        parsed.Clear();
        parsedLinks.Clear();
        colors.Clear();
        sizes.Clear();
        weight = normalWeight;
        boldDepth = underlineDepth = 0;
    }

    /// <summary>
    /// A link joins parsedLinks only when it closes, so until then the list's count is the index it
    /// will get.
    /// </summary>
    void Add(Rune character, int sourceIndex, InlineSprite? sprite = null) => parsed.Add(new TextElement(
        character,
        sprite,
        sourceIndex,
        Font.Of(boldDepth > 0 ? FontWeight.Bold : weight),
        sizes.TryPeek(out var size) ? size : TextSize.normal,
        colors.TryPeek(out var color) ? color : null,
        isUnderlined: underlineDepth > 0,
        link: openLink is null ? -1 : parsedLinks.Count));

    /// <summary>Applies the tag that the text begins with and returns its length; 0 when it is no tag of ours.</summary>
    int ReadTag(ReadOnlySpan<char> text, int sourceIndex)
    {
        var end = text.IndexOf('>');
        if (end < 0)
            return 0;
        var tag = text[1..end];
        var equals = tag.IndexOf('=');
        // For "<size=36>" the name is "size", the value "36" and the length returned 9. Only the
        // first '=' splits, so a value may contain more.
        var isKnown = equals < 0 ? Apply(tag, sourceIndex) : Apply(tag[..equals], tag[(equals + 1)..].Trim('"'), sourceIndex);
        return isKnown ? end + 1 : 0;
    }

    bool Apply(ReadOnlySpan<char> tag, int sourceIndex)
    {
        switch (tag)
        {
            case "b": boldDepth++; break;
            // Without the floor at zero, a stray "</b>" would cancel the next "<b>".
            case "/b": boldDepth = Math.Max(0, boldDepth - 1); break;
            case "u": underlineDepth++; break;
            case "/u": underlineDepth = Math.Max(0, underlineDepth - 1); break;
            case "/color": colors.TryPop(out _); break;
            case "/size": sizes.TryPop(out _); break;
            case "/link": CloseLink(); break;
            case "lt": Add(new Rune('<'), sourceIndex); break;
            default: return false;
        }
        return true;
    }

    bool Apply(ReadOnlySpan<char> tag, ReadOnlySpan<char> value, int sourceIndex)
    {
        switch (tag)
        {
            // A value that can't be read fails the guard and reaches the default, so the tag shows
            // as typed.
            case "color" when Markup.TryParseColor(value, out var color):
                colors.Push(color);
                return true;
            case "size" when TextSize.TryParse(value, out var size):
                sizes.Push(size);
                return true;
            case "sprite name":
                Add(Rune.ReplacementChar, sourceIndex, InlineSprite.Named(value));
                return true;
            case "link":
                // Links don't nest: a new one ends the one before.
                CloseLink();
                openLink = (value.ToString(), parsed.Count);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Must run before anything after the link is added, since its text is taken from its first
    /// element to the end of the list.
    /// </summary>
    void CloseLink()
    {
        if (openLink is var (id, start))
            parsedLinks.Add(new TextLink(id, ToPlainText(start)));
        openLink = null;
    }
}
