using System.Globalization;

namespace Engine;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1)
{
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((byte)value / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.r, to.r, t), Maths.Lerp(from.g, to.g, t), Maths.Lerp(from.b, to.b, t), Maths.Lerp(from.a, to.a, t));

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Darker below 1 and lighter above it; the alpha stays.</summary>
    public Color Shade(float factor) => new(r * factor, g * factor, b * factor, a);

    /// <summary>The four bytes as they lie in a vertex: red lowest, alpha highest.</summary>
    public uint Pack() => ToByte(r) | ToByte(g) << 8 | ToByte(b) << 16 | ToByte(a) << 24;

    /// <summary>"#RRGGBB", as a colour tag takes it.</summary>
    public string ToHex() => $"#{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}";

    static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255 + 0.5f);
}
