/*
 * Mirrors one text file in a dictionary, read on first use and rewritten whole at each change.
 * Both public methods go through Load, which reads afresh when the data directory has changed.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Whole numbers that outlast the process, one "key=value" line each.</summary>
public static class Preferences
{
    static Dictionary<string, int> values = [];
    static string? loadedPath;

    public static int GetInt(string key, int fallback = 0) => Load().GetValueOrDefault(key, fallback);

    /// <summary>Saves at once.</summary>
    public static void SetInt(string key, int value)
    {
        // Load must run before the lines below, which use the values and loadedPath it sets.
        if (Load().TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        try
        {
            var lines = values.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}\n"));
            Disk.current.Replace(loadedPath!, Encoding.UTF8.GetBytes(string.Concat(lines)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, and the next change tries to write it again.
            Log.Warning($"The preferences could not be saved: {exception.Message}");
        }
    }

    static Dictionary<string, int> Load()
    {
        var path = Path.Combine(Application.dataDirectory, "preferences.txt");
        if (path == loadedPath)
            return values;
        (values, loadedPath) = ([], path);
        foreach (var line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            // Skips a line unless it has exactly one equals sign with a whole number after it; a
            // later duplicate wins.
            if (line.Split('=') is [var key, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var value))
                values[key] = value;
        }
        return values;
    }
}
