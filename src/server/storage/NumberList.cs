using System.Globalization;
using Server.Rules;

namespace Server.Storage;

/// <summary>A list of numbers as the game sends it and the database keeps it: "{12, -1, 7}".</summary>
static class NumberList
{
    public static int[] Parse(string text)
    {
        Refusal.Unless(text is ['{', .., '}'], "A list of numbers must be written in braces.");
        var numbers = text[1..^1].Split(',', StringSplitOptions.TrimEntries);
        return numbers is [""] ? [] : Array.ConvertAll(numbers, ParseNumber);
    }

    static int ParseNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new Refusal("A list holds only numbers.");
}
