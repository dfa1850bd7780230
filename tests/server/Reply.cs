using System.Net;
using System.Text.Json.Nodes;

namespace Server.Tests;

/// <summary>The server's answer to one request; <see cref="repeated"/> when it was given before, under the same key.</summary>
sealed record Reply(HttpStatusCode status, JsonNode body, bool repeated = false)
{
    public string? graphQLError => (string?)body["errors"]?[0]?["message"];

    /// <summary>The last root field, which must have come without a GraphQL error.</summary>
    public JsonNode? data
    {
        get
        {
            Assert.Null(graphQLError);
            return body["data"]!.AsObject().Last().Value;
        }
    }

    public string? actionError => data is JsonObject answer ? (string?)answer["error"] : null;

    public bool succeeded => graphQLError is null && actionError is null;
}

/// <summary>Short ways to read an answer's members.</summary>
static class JsonMembers
{
    public static int Int(this JsonNode? node, string name) => (int)node![name]!;

    public static string Text(this JsonNode? node, string name) => (string)node![name]!;

    public static DateTime Time(this JsonNode? node, string name) => (DateTime)node![name]!;
}
