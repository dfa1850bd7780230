/*
 * Turns an HTTP request into a run of one of two GraphQL endpoints and writes the answer as JSON.
 * RunAsync checks path, method, key and body in turn, and the first check that fails ends the
 * request with its own status through Refuse. What passes goes to the endpoint chosen by path,
 * with the query, the bearer token and the key. AnswerAsync then writes whatever came back,
 * refusals included. The endpoints are made once and shared by all requests.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using GraphQL.SystemTextJson;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Server.Accounts;
using Server.Definitions;
using Server.Storage;

namespace Server.Api;

/// <summary>The HTTP side of both endpoints. Requests hold secrets, so nothing of them is ever logged.</summary>
sealed class HttpApi(Database database, Catalogue catalogue, ServerOptions options)
{
    const int largestBody = 256 * 1024;

    static readonly GraphQLSerializer serializer = new();

    readonly Dictionary<string, Endpoint> endpoints = new()
    {
        [GameServer.gamePath] = new Endpoint(GameApi.Define(), database, catalogue, options.time),
        [GameServer.authenticationPath] =
            new Endpoint(AuthenticationApi.Define(new Authentication()), database, catalogue, options.time),
    };

    /// <summary>The changes sent again that were answered from the store, on both endpoints.</summary>
    public int repeatsAnswered => endpoints.Values.Sum(endpoint => endpoint.repeatsAnswered);

    public async Task AnswerAsync(HttpContext context)
    {
        var (status, answer) = await RunAsync(context);
        // Status and headers are set before anything is written, because they can no longer change
        // once the body has begun.
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        if (answer.repeated)
            context.Response.Headers[RequestKeys.repeatedHeader] = "true";
        // An answer that is already text goes out as it stands; any other is serialized straight
        // into the response.
        if (answer.text is { } text)
            await context.Response.WriteAsync(text);
        else
            await serializer.WriteAsync(context.Response.Body, answer.result);
    }

    async Task<(int status, Endpoint.Answer answer)> RunAsync(HttpContext context)
    {
        var request = context.Request;
        // The path must match exactly, in case too, since the dictionary compares strings
        // ordinally.
        if (!endpoints.TryGetValue(request.Path.Value ?? "", out var endpoint))
            return Refuse(StatusCodes.Status404NotFound, "There is nothing at this address.");
        if (!HttpMethods.IsPost(request.Method))
            return Refuse(StatusCodes.Status405MethodNotAllowed, "Requests are sent with POST.");
        var keyLines = request.Headers[RequestKeys.header];
        // This check comes before Read, which sees the header as one string: two lines would be
        // joined by a comma and pass for a single key.
        if (RequestKeys.Several(keyLines))
            return Refuse(StatusCodes.Status400BadRequest, $"A request carries one {RequestKeys.header} at most.");
        var key = RequestKeys.Read(keyLines);
        // The length is counted without the quotes. Without a key the comparison with null is
        // false, and the request goes on unkeyed.
        if (key?.Length > RequestKeys.longestKey)
            return Refuse(StatusCodes.Status400BadRequest, $"An {RequestKeys.header} is at most {RequestKeys.longestKey} long.");

        MemoryStream? body;
        try
        {
            body = await ReadBodyAsync(request);
        }
        catch (IOException)
        {
            // The sender went away or garbled its body, which is no fault of the server's to log.
            return Refuse(StatusCodes.Status400BadRequest, "The request did not arrive whole.");
        }

        if (body is null)
            return Refuse(StatusCodes.Status413PayloadTooLarge, "The request is too large.");
        if (ReadQuery(body) is not { } query)
            return Refuse(StatusCodes.Status400BadRequest, "The body must be a JSON object with a query.");

        try
        {
            // Whatever the endpoint returns is sent with 200, so errors inside a GraphQL result do
            // not show in the status.
            return (StatusCodes.Status200OK, await endpoint.RunAsync(query, BearerToken(request), key));
        }
        catch (Exception repeat) when (repeat is ReusedKey or BookedBefore)
        {
            // These two messages are written for the sender and go out as they are. Any other
            // exception is logged, and the sender gets only a general sentence.
            return Refuse(StatusCodes.Status422UnprocessableEntity, repeat.Message);
        }
        catch (Exception fault)
        {
            options.log(LogLevel.Error, $"A request to {request.Path} failed: {fault}");
            return Refuse(StatusCodes.Status500InternalServerError, "The server ran into a problem.");
        }
    }

    static (int, Endpoint.Answer) Refuse(int status, string message) => (status, new(Endpoint.Failure(message)));

    // Counted here, because the web server's own limit drops the connection before the sender has read why.
    static async Task<MemoryStream?> ReadBodyAsync(HttpRequest request)
    {
        var body = new MemoryStream();
        var buffer = new byte[4096];
        while (await request.Body.ReadAsync(buffer) is > 0 and var count)
        {
            // Checked before the bytes are added, so memory never holds more than the limit:
            // 262,144 bytes pass, one more gives null.
            if (body.Length + count > largestBody)
                return null;
            body.Write(buffer, 0, count);
        }

        // Without the rewind the parser would start at the end, find nothing, and every request
        // would be refused.
        body.Position = 0;
        return body;
    }

    /// <summary>
    /// Gives null for a body that is not JSON, whose root is no object, or whose query is missing,
    /// null or not a string; TryGetProperty and GetString throw InvalidOperationException for the
    /// wrong kinds.
    /// </summary>
    static string? ReadQuery(Stream body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            return json.RootElement.TryGetProperty("query", out var query) ? query.GetString() : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// "bearer abc" gives "abc", as the scheme's case does not matter. A missing or unreadable
    /// header, or another scheme, gives null.
    /// </summary>
    static string? BearerToken(HttpRequest request) =>
        AuthenticationHeaderValue.TryParse(request.Headers.Authorization, out var header) &&
        header.Scheme.Equals("Bearer", StringComparison.OrdinalIgnoreCase)
            ? header.Parameter
            : null;
}
