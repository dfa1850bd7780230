using System.Text;

namespace Engine.Text;

/// <summary>One character or inline sprite of a parsed text, with the style that its tags gave it.</summary>
/// <param name="sourceIndex">Where it begins in the text as written.</param>
/// <param name="color">Null where the label's own colour holds.</param>
/// <param name="link">The index of the link that it belongs to, or -1.</param>
readonly record struct TextElement(
    Rune character, InlineSprite? sprite, int sourceIndex, Font font, TextSize size, Color? color, bool isUnderlined, int link)
{
    /// <summary>Null for sprites and line ends.</summary>
    public Glyph? glyph { get; } = sprite is null && character.Value != '\n' ? font.GlyphOf(character) : null;

    public bool isLineEnd => character.Value == '\n';
    public bool isSpace => character.Value == ' ';
    public bool isBlank => isSpace || isLineEnd;

    /// <summary>The room that it takes along the line, in ems.</summary>
    public float advance => sprite?.width ?? glyph?.advance ?? 0;

    /// <summary>Another character in the same style.</summary>
    public TextElement Showing(char other) => new(new Rune(other), null, sourceIndex, font, size, color, isUnderlined, link);
}
