using System.Globalization;

namespace GraphQL;

/// <summary>A named argument of a field. Its text form is what the server parses, to the character.</summary>
public abstract class Argument(string name)
{
    protected const string separator = ", ";

    public string name { get; set; } = name;

    public abstract object? value { get; }

    public abstract override string ToString();

    public static string GetValueAsString(object? value) => value switch
    {
        null => "",
        string text => $"\"{StringUtils.EscapeString(text)}\"",
        bool flag => flag ? "true" : "false",
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        DateTime time => $"\"{time.ToString("o", CultureInfo.InvariantCulture)}\"",
        Array array => GetArrayAsString(array),
        _ => StringUtils.EscapeString(PlainText(value)),
    };

    /// <summary>The server takes an array as one quoted text, such as "{1, -1, 3}".</summary>
    public static string GetArrayAsString(Array array) =>
        $"\"{{{string.Join(separator, array.Cast<object?>().Select(GetValueAsString))}}}\"";

    /// <summary>An argument without a value is empty text but keeps its comma, which GraphQL ignores.</summary>
    internal static string Join(IEnumerable<Argument?> arguments) => string.Join(separator, arguments.OfType<Argument>());

    protected static string PlainText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
