using System.Text;
using System.Text.RegularExpressions;

namespace GraphQL;

/// <summary>Keeps secrets, passwords and tokens out of logs and error messages.</summary>
public static class Credentials
{
    const string mask = "***";

    // Matches up to the opening quote of the value, in GraphQL text, in JSON, or in either quoted inside a JSON string.
    static readonly Regex valueStart =
        new("""(deviceSecret|device_secret|device_token|password|access_token)(\\*")?\s*:\s*(?<escapes>\\*)["]""");

    public static string Mask(string text)
    {
        text = text.Replace("\\u0022", "\\\"");
        var masked = new StringBuilder();
        var position = 0;
        while (valueStart.Match(text, position) is { Success: true } match)
        {
            var start = match.Index + match.Length;
            masked.Append(text, position, start - position).Append(mask);
            position = ValueEnd(text, start, match.Groups["escapes"].Length);
        }
        return masked.Append(text, position, text.Length - position).ToString();
    }

    /// <summary>A value's closing quote is escaped as deeply as its opening one; a quote inside it is one level deeper.</summary>
    static int ValueEnd(string text, int start, int openingEscapes)
    {
        var lengthOfOneBackslash = 2 * (openingEscapes + 1);
        var backslashes = 0;
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '"' && backslashes % lengthOfOneBackslash == openingEscapes)
                return i - openingEscapes;
            backslashes = text[i] == '\\' ? backslashes + 1 : 0;
        }
        return text.Length;
    }
}
