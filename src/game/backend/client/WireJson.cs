using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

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
    };

    static readonly JsonSerializerOptions indented = new(options)
    {
        WriteIndented = true,
        NewLine = "\n",
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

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
