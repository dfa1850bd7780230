using System.Net;
using System.Text.Json;

namespace GraphQL;

/// <summary>Carries operations to one GraphQL endpoint and turns the answers into records.</summary>
public class GraphQLClient : JsonTransport
{
    /// <summary>
    /// The server's answer to a body that it could not read to its end. It refuses the line, not the change: sent again whole,
    /// the change may be booked.
    /// </summary>
    public const string cutShort = "The request did not arrive whole.";

    // The statuses with which the server refuses a request itself. A gateway or a rate limiter in front of it answers others,
    // 401, 403, 407, 408 or 429, in the very same form, without passing the request on.
    static readonly HashSet<HttpStatusCode> refusals =
    [
        HttpStatusCode.BadRequest, HttpStatusCode.NotFound, HttpStatusCode.MethodNotAllowed, HttpStatusCode.RequestEntityTooLarge,
        HttpStatusCode.UnprocessableEntity,
    ];

    public GraphQLClient(string url, bool verbose = false) : base(requestAutoRetries: 0, defaultRetryDelay, verbose)
    {
        Log.Info($"Creating new GraphQL client for URL {url}");
        this.url = url;
    }

    public string url { get; set; }

    /// <param name="key">For a change made by a player's action; every attempt to send it carries the same key.</param>
    public Request CreateRequest(QuerySection section, RequestType type, ChangeKey? key = null) =>
        new(type, $"{type} {{ {section} }}", key);

    public Request CreateRequest(string text, RequestType type, ChangeKey? key = null) => new(type, text, key);

    /// <summary>Sends the request and converts the answer's root field; see <see cref="Response.Process"/>.</summary>
    public Task<T?> Execute<T>(Request request, string field) => Execute(request, response => response.Process<T>(field));

    /// <param name="deadline">When the game gives up on the answer, if before the client's own time-out.</param>
    public Task<T> Execute<T>(Request request, Func<Response, T> read, CancellationToken deadline = default)
    {
        if (request is null)
            throw new ArgumentException("GraphQL request is null");

        var json = JsonSerializer.Serialize(new Dictionary<string, string> { ["query"] = request.query }, WireJson.options);
        return WithRetries(async () => read(await Post(json, request.key, deadline)));
    }

    async Task<Response> Post(string json, ChangeKey? key, CancellationToken deadline)
    {
        var answer = await Exchange(HttpMethod.Post, url, json, key, deadline);
        if (answer.succeeded)
            return new Response(answer.body);

        var failure = $"GraphQL request to {answer.uri} failed: status code {answer.statusText}";
        failure = $"{failure}\nResponse: {Credentials.Mask(answer.body)}";
        // Only the server's own words refuse a request: a proxy's, a gateway's or a network's sign-in page never reached it. A
        // fault of the server's is no refusal: it rolled the request back, so the change is not booked and may go through later.
        if (refusals.Contains(answer.status) && ServersErrors(answer.body) is { } errors
            && errors is not [{ message: cutShort }])
            throw new GraphQLException(failure) { errors = errors, status = answer.status };
        throw new HttpRequestException(failure, null, answer.status);
    }

    /// <summary>The list of a body that reads as the server's envelope of errors: each with its message, and no data.</summary>
    static Error[]? ServersErrors(string body)
    {
        try
        {
            return new Response(body) is { data: null, errors: { Length: > 0 } errors }
                && Array.TrueForAll(errors, error => error.message is not null) ? errors : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
