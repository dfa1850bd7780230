using SkiaSharp;

namespace Engine.Text;

/// <summary>One character's shape in one typeface. The advance is in ems.</summary>
sealed class Glyph(SKTypeface typeface, ushort id, float advance)
{
    public SKTypeface typeface { get; } = typeface;
    public ushort id { get; } = id;
    public float advance { get; } = advance;
}
