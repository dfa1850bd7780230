namespace Engine.Text;

/// <summary>
/// The tags that a label understands: b, u, color, size, link, sprite, and lt for a literal opening bracket.
/// A tag left open runs to the end of the text, a stray closing tag is dropped, and anything else shows as typed.
/// </summary>
public static class Markup
{
    static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white,
        ["black"] = Color.black,
        ["grey"] = Color.Hex(0x5C6878),
        ["red"] = Color.Hex(0xC42F3B),
        ["orange"] = Color.Hex(0xFF8A2A),
        ["yellow"] = Color.Hex(0xFFE123),
        ["green"] = Color.Hex(0x0F7439),
        ["blue"] = Color.Hex(0x1F62D0),
        ["purple"] = Color.Hex(0x7445D8),
    };

    /// <summary>Makes text that a player wrote safe to set among tags: it shows exactly as typed.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>") ?? "";

    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color color) =>
        Color.TryParse(value, out color) || namedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
}
