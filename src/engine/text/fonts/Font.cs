using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Engine.Text;

/// <summary>One weight of Inter, loaded on first use. Its measures are in ems.</summary>
sealed class Font
{
    public const float ascent = 0.969f;
    public const float descent = 0.241f;
    public const float capHeight = 0.727f;

    const float measuringSize = 256;
    const int emptyBox = '□';

    static readonly Font?[] loaded = new Font?[Enum.GetValues<FontWeight>().Length];

    readonly Dictionary<Rune, Glyph> glyphs = new(capacity: 256);
    readonly SKTypeface typeface;
    readonly SKFont ruler = new() { Size = measuringSize, LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };

    Font(FontWeight weight)
    {
        var file = FontPackage.Read(weight);
        using var data = SKData.CreateCopy(file);
        typeface = SKTypeface.FromData(data);
        kerning = new Kerning(file);
    }

    public Kerning kerning { get; }

    public static Font Of(FontWeight weight) => loaded[(int)weight] ??= new Font(weight);

    /// <summary>The character's glyph; one that Inter lacks comes from a font of the system, or is an empty box.</summary>
    public Glyph GlyphOf(Rune character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
            glyphs[character] = glyph = Find(typeface, character.Value) ?? Borrow(character) ?? Find(typeface, emptyBox)!;
        return glyph;
    }

    /// <summary>Control codes, joiners and variation selectors take no room and show nothing.</summary>
    public static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
        || character.Value is >= 0xFE00 and <= 0xFE0F;

    Glyph? Borrow(Rune character) =>
        SKFontManager.Default.MatchCharacter(null, typeface.FontStyle, null, character.Value) is { } lender
            ? Find(lender, character.Value)
            : null;

    Glyph? Find(SKTypeface source, int codePoint)
    {
        ruler.Typeface = source;
        var id = ruler.GetGlyph(codePoint);
        return id == 0 ? null : new Glyph(source, id, ruler.MeasureText([id]) / measuringSize);
    }
}
