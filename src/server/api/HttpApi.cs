using System.Net.Http.Headers;
using System.Text.Json;
using GraphQL;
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

    public async Task AnswerAsync(HttpContext context)
    {
        var (status, result) = await RunAsync(context);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await serializer.WriteAsync(context.Response.Body, result);
    }

    async Task<(int status, ExecutionResult result)> RunAsync(HttpContext context)
    {
        var request = context.Request;
        if (!endpoints.TryGetValue(request.Path.Value ?? "", out var endpoint))
            return (StatusCodes.Status404NotFound, Endpoint.Failure("There is nothing at this address."));
        if (!HttpMethods.IsPost(request.Method))
            return (StatusCodes.Status405MethodNotAllowed, Endpoint.Failure("Requests are sent with POST."));

        MemoryStream? body;
        try
        {
            body = await ReadBodyAsync(request);
        }
        catch (IOException)
        {
            // The sender went away or garbled its body, which is no fault of the server's to log.
            return (StatusCodes.Status400BadRequest, Endpoint.Failure("The request did not arrive whole."));
        }

        if (body is null)
            return (StatusCodes.Status413PayloadTooLarge, Endpoint.Failure("The request is too large."));
        if (ReadQuery(body) is not { } query)
            return (StatusCodes.Status400BadRequest, Endpoint.Failure("The body must be a JSON object with a query."));

        try
        {
            return (StatusCodes.Status200OK, await endpoint.RunAsync(query, BearerToken(request)));
        }
        catch (Exception fault)
        {
            options.log(LogLevel.Error, $"A request to {request.Path} failed: {fault}");
            return (StatusCodes.Status500InternalServerError, Endpoint.Failure("The server ran into a problem."));
        }
    }

    // Counted here, because the web server's own limit drops the connection before the sender has read why.
    static async Task<MemoryStream?> ReadBodyAsync(HttpRequest request)
    {
        var body = new MemoryStream();
        var buffer = new byte[4096];
        while (await request.Body.ReadAsync(buffer) is > 0 and var count)
        {
            if (body.Length + count > largestBody)
                return null;
            body.Write(buffer, 0, count);
        }

        body.Position = 0;
        return body;
    }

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

    static string? BearerToken(HttpRequest request) =>
        AuthenticationHeaderValue.TryParse(request.Headers.Authorization, out var header) &&
        header.Scheme.Equals("Bearer", StringComparison.OrdinalIgnoreCase)
            ? header.Parameter
            : null;
}
