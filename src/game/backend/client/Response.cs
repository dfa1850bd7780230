using System.Text.Json;
using System.Text.Json.Nodes;

namespace GraphQL;

/// <summary>The envelope of an answer: one member of data for each root field, or a list of errors.</summary>
public class Response
{
    public readonly JsonObject? data;
    public readonly Error[]? errors;

    public Response(string json)
    {
        try
        {
            var envelope = JsonSerializer.Deserialize<Envelope>(json, WireJson.options);
            data = envelope?.data;
            errors = envelope?.errors;
        }
        catch (JsonException error)
        {
            throw new JsonException($"Could not create Response from json {Credentials.Mask(json)}", error);
        }
    }

    public T? Process<T>(string field)
    {
        ThrowIfFailed();
        return ParseData<T>(field);
    }

    /// <summary>A row with none of the selected fields would read as zeros: it is logged, and gives the default.</summary>
    public T? Process<T>(QuerySection root)
    {
        var result = Process<T>(root.name);
        var member = data![root.name];
        List<JsonNode?> rows = member is JsonArray list ? [.. list] : [member];
        if (rows.OfType<JsonObject>().All(row => root.sections?.Exists(field => row.ContainsKey(field.name)) != false))
            return result;

        Log.Error($"The answer to '{root.name}' holds none of the fields that were asked for.");
        return default;
    }

    /// <summary>For a caller that acts on an explicit null: a member that is missing or does not convert is an error.</summary>
    public T? ProcessStrictly<T>(string field)
    {
        ThrowIfFailed();
        return Convert<T>(field);
    }

    /// <summary>A member that is missing or does not convert is logged, and gives the default.</summary>
    public T? ParseData<T>(string field)
    {
        try
        {
            return Convert<T>(field);
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
            return default;
        }
    }

    /// <summary>An answer that holds both data and errors fails as a whole.</summary>
    void ThrowIfFailed()
    {
        if (data is not null && errors is null)
            return;

        var errorLines = string.Concat((errors ?? []).Select(error => $"{error}\n"));
        var message = $"Processing response failed! Data: {WireJson.Indented(data)}, errors: {errorLines}";
        throw new GraphQLException(Credentials.Mask(message)) { errors = errors };
    }

    T? Convert<T>(string field)
    {
        if (data is not null && data.TryGetPropertyValue(field, out var member))
            return member.Deserialize<T>(WireJson.options);

        Log.Error($"Could not found field ->{field}<- in json: {Credentials.Mask(WireJson.Indented(data))}");
        throw new JsonException($"The answer has no member '{field}'.");
    }

    sealed record Envelope(JsonObject? data, Error[]? errors);
}
