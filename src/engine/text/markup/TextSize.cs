using System.Globalization;

namespace Engine.Text;

/// <summary>A size as markup gives it: a multiple of the label's own size, or so many canvas units.</summary>
readonly record struct TextSize(float value, bool isRelative)
{
    public static readonly TextSize normal = new(1, isRelative: true);

    public float Resolve(float labelSize) => isRelative ? value * labelSize : value;

    /// <summary>Reads "36", "125%" or "1.2em".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out TextSize size)
    {
        var (unitLength, factor) = text switch
        {
            [.., '%'] => (1, 0.01f),
            [.., 'e', 'm'] => (2, 1f),
            _ => (0, 1f),
        };
        var isNumber = float.TryParse(text[..^unitLength], NumberStyles.AllowDecimalPoint, null, out var number);
        size = new TextSize(number * factor, isRelative: unitLength > 0);
        return isNumber && number > 0 && float.IsFinite(number);
    }
}
