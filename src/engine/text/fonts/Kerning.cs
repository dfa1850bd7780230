using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Engine.Text;

/// <summary>A font's pair kerning, asked of the shaper once for each pair that is met.</summary>
sealed class Kerning
{
    // Left on, these would swap a pair such as "->" for another glyph, with another width.
    static readonly Feature[] noSubstitutions = [Feature.Parse("-calt"), Feature.Parse("-liga"), Feature.Parse("-ccmp")];

    readonly Dictionary<(Rune left, Rune right), float> pairs = new(capacity: 2048);
    readonly HarfBuzzSharp.Buffer buffer = new();
    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;

    public unsafe Kerning(byte[] fontFile)
    {
        fixed (byte* bytes = fontFile)
        {
            using var blob = new Blob((nint)bytes, fontFile.Length, MemoryMode.Duplicate);
            using var face = new Face(blob, 0);
            unitsPerEm = face.UnitsPerEm;
            shaper = new HarfBuzzSharp.Font(face);
        }
    }

    /// <summary>What to add to the left character's advance, in ems.</summary>
    public float Between(Rune left, Rune right)
    {
        ref var kerning = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, (left, right), out var known);
        if (!known)
            kerning = Measure(left, right);
        return kerning;
    }

    float Measure(Rune left, Rune right)
    {
        buffer.ClearContents();
        buffer.AddCodepoints([left.Value, right.Value]);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, noSubstitutions);
        if (buffer.Length != 2)
            return 0;
        var unkerned = shaper.GetHorizontalGlyphAdvance(buffer.GetGlyphInfoSpan()[0].Codepoint);
        return (buffer.GetGlyphPositionSpan()[0].XAdvance - unkerned) / unitsPerEm;
    }
}
