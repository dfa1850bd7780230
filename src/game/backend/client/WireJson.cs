using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace GraphQL;

/// <summary>JSON as the backend speaks it: fields by name, enumerations by name or number, times in UTC.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new UtcTimeConverter() },
        // The framework's own reflection, named so that the records can be prepared before the first is read.
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    static readonly JsonSerializerOptions indented = new(options)
    {
        WriteIndented = true,
        NewLine = "\n",
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>
    /// Works out, on a thread of its own, how each of the backend's records and enumerations is read and written, alone and in a
    /// list, and writes and reads an empty record once. The framework otherwise does it, and compiles code for each member, in
    /// the frame that first reads one, such as a download's.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        foreach (var type in typeof(WireJson).Assembly.GetTypes())
        {
            if (type.Namespace != "GraphQL.Data" || !(type.IsPublic || type.IsNestedPublic) || type.IsAbstract
                || type.ContainsGenericParameters)
                continue;
            options.GetTypeInfo(typeof(List<>).MakeGenericType(type));
            if (options.GetTypeInfo(type) is { Kind: JsonTypeInfoKind.Object, CreateObject: { } create })
                JsonSerializer.Deserialize(JsonSerializer.Serialize(create(), type, options), type, options);
        }
    });

    /// <summary>The form for logs and messages; empty for an absent value.</summary>
    public static string Indented(object? value) => value is null ? "" : JsonSerializer.Serialize(value, indented);

    sealed class UtcTimeConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var time = reader.GetDateTime();
            return time.Kind == DateTimeKind.Local
                ? reader.GetDateTimeOffset().UtcDateTime
                : DateTime.SpecifyKind(time, DateTimeKind.Utc);
        }

        public override void Write(Utf8JsonWriter writer, DateTime time, JsonSerializerOptions options) =>
            writer.WriteStringValue(time);
    }
}
