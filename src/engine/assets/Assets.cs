using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The files that ship with the game, by their path below the assets folder.</summary>
public static class Assets
{
    static readonly Dictionary<string, object?> settings = [];

    public static string directory { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static bool Exists(string path) => File.Exists(Path.Combine(directory, path));

    /// <summary>None when there is no such file.</summary>
    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(Path.Combine(directory, path)) : null;

    /// <summary>The names of a folder's files with that extension, without it, in order.</summary>
    public static string[] List(string folder, string extension)
    {
        var path = Path.Combine(directory, folder);
        return Directory.Exists(path)
            ? [.. Directory.GetFiles(path, "*" + extension).Select(file => Path.GetFileName(file)[..^extension.Length]).Order()]
            : [];
    }

    /// <summary>The settings that the host provided under that name, else those in "settings/NAME.json", else none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (!settings.TryGetValue(name, out var loaded))
            settings[name] = loaded = ReadText($"settings/{name}.json") is { } text ? Json.Read<T>(text) : null;
        return loaded as T;
    }

    /// <summary>
    /// Reads the settings once and lets them go, so that the reading of their classes is worked out, and compiled, on the
    /// calling thread, ahead of the frame that loads them. It keeps nothing, so any thread may call it.
    /// </summary>
    public static void Prepare<T>(string name) where T : class
    {
        if (ReadText($"settings/{name}.json") is { } text)
            Json.Read<T>(text);
    }

    /// <summary>Supplies settings that are only known at run time, such as the server's address.</summary>
    public static void Provide(string name, object? value) => settings[name] = value;

    // A class of its own, so that the serializer is not loaded before the first frame.
    static class Json
    {
        static readonly JsonSerializerOptions options = new()
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters = { new JsonStringEnumConverter() },
        };

        public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, options);
    }
}
