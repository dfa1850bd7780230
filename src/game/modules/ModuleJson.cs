using System.Text.Json;
using System.Text.Json.Serialization;

namespace Modules;

/// <summary>How the modules read and log JSON: fields by name, enumerations by name or number.</summary>
static class ModuleJson
{
    public static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, options);

    /// <summary>Writes and reads one empty <typeparamref name="T"/>, so that the calling thread works out and compiles how.</summary>
    public static void Prepare<T>() where T : new() => Read<T>(Write(new T()));
}
