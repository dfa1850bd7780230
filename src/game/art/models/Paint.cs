/*
 * Gathers named colours in one place, so that a change to one of them reaches the camp's meshes
 * and the map's water alike. Other code reads the fields directly. Only the last array is made out
 * of the others.
 */
namespace Art;

/// <summary>The colours that models are painted in.</summary>
public static class Paint
{
    /// <summary>
    /// Static fields are set in the order they are written. The festive array copies four of these
    /// colours, so coral, paper, marigold and teal must stay above it, or it would hold default
    /// values.
    /// </summary>
    public static readonly Color ink = Color.Hex(0x22344C);
    public static readonly Color paper = Color.Hex(0xFFF8E9);
    public static readonly Color coral = Color.Hex(0xFF6B4F);
    public static readonly Color marigold = Color.Hex(0xFFC43A);
    public static readonly Color teal = Color.Hex(0x25A5B2);
    public static readonly Color violet = Color.Hex(0x8F6BF0);
    public static readonly Color blue = Color.Hex(0x3F78E0);
    public static readonly Color pink = Color.Hex(0xFF7FB8);
    public static readonly Color lime = Color.Hex(0x7FCB3F);
    public static readonly Color red = Color.Hex(0xD9443F);

    public static readonly Color wood = Color.Hex(0xC98A52);
    public static readonly Color paleWood = Color.Hex(0xE3B57E);
    public static readonly Color bark = Color.Hex(0x94603A);
    public static readonly Color stone = Color.Hex(0xB3BCCE);
    public static readonly Color steel = Color.Hex(0xDDE5EE);
    public static readonly Color glass = Color.Hex(0x3F8FC0);
    public static readonly Color straw = Color.Hex(0xF2C85B);
    public static readonly Color sand = Color.Hex(0xF3E2B4);
    public static readonly Color snow = Color.Hex(0xF8FBFF);
    public static readonly Color water = Color.Hex(0x39BCD8);
    public static readonly Color shallows = Color.Hex(0x6FDCE0);

    /// <summary>
    /// The field is readonly but its elements are not, and callers share the one array, so pick
    /// from it without writing to it.
    /// </summary>
    public static readonly Color[] skins = [Color.Hex(0xF5BE94), Color.Hex(0x96603C), Color.Hex(0xDDA26E), Color.Hex(0xFBD2B0)];
    public static readonly Color[] hairs = [Color.Hex(0x6B4029), Color.Hex(0x2B2024), Color.Hex(0xD9622B), Color.Hex(0xEDC15A)];

    /// <summary>For flags, bunting and parasols.</summary>
    public static readonly Color[] festive = [coral, paper, marigold, teal];
}
