/*
 * Replaces quotes, slashes, backslashes and five control characters by their backslash forms, and
 * copies other characters unchanged.
 */
using System.Text;

namespace GraphQL;

/// <summary>Escapes text for a GraphQL string literal.</summary>
public static class StringUtils
{
    static readonly Dictionary<char, string> escapes = new()
    {
        ['"'] = "\\\"",
        ['/'] = "\\/",
        ['\\'] = @"\\",
        ['\b'] = "\\b",
        ['\f'] = "\\f",
        ['\n'] = "\\n",
        ['\r'] = "\\r",
        ['\t'] = "\\t",
    };

    public static string EscapeString(string text)
    {
        var escaped = new StringBuilder(text.Length);
        // One pass over the source, so a backslash that an escape adds is not escaped again: a"b
        // becomes a\"b.
        foreach (var character in text)
        {
            if (escapes.TryGetValue(character, out var escape))
                escaped.Append(escape);
            else
                escaped.Append(character);
        }
        return escaped.ToString();
    }
}
