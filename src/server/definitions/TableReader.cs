using System.Text.Json;
using System.Text.Json.Serialization;

namespace Server.Definitions;

/// <summary>Reads definitions files strictly: a missing, unknown or mistyped member is an error.</summary>
sealed class TableReader(Func<string, string> readFile)
{
    static readonly JsonSerializerOptions strict = new(JsonSerializerOptions.Strict)
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Reads a list of rows; a file that holds one object is a table of one row.</summary>
    public Table<T> Read<T>(string file)
    {
        var place = file;
        try
        {
            using var document = JsonDocument.Parse(readFile(file));
            var root = document.RootElement;
            var rows = new List<T>();
            foreach (var row in root.ValueKind == JsonValueKind.Array ? root.EnumerateArray().ToArray() : [root])
            {
                place = $"{file}, row {rows.Count + 1}";
                rows.Add(row.Deserialize<T>(strict) ?? throw new JsonException("It is null."));
            }

            var table = new Table<T>(file, rows);
            table.Require(rows.Count > 0, "it has no rows");
            return table;
        }
        catch (JsonException error)
        {
            throw new ServerStartException($"{place}: {error.Message}", error);
        }
    }
}
