using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace GraphQL;

/// <summary>What both backend clients share: sending JSON, logging it with credentials masked, and trying again.</summary>
public abstract class JsonTransport(int requestAutoRetries, int retryDelay, bool verbose)
{
    public const int defaultRetryDelay = 2000;

    protected readonly HttpClient http = Network.CreateClient();

    /// <summary>Further attempts after a failed one.</summary>
    public int requestAutoRetries { get; } = requestAutoRetries;

    /// <summary>Milliseconds before a further attempt.</summary>
    public int retryDelay { get; } = retryDelay;

    /// <summary>Log every exchange, not only those that fail.</summary>
    public bool verbose { get; set; } = verbose;

    public HttpRequestHeaders defaultRequestHeaders => http.DefaultRequestHeaders;

    protected async Task<T> WithRetries<T>(Func<Task<T>> attempt)
    {
        for (var retries = 0; ; retries++)
        {
            try
            {
                return await attempt();
            }
            catch (Exception) when (retries < requestAutoRetries)
            {
                await Wait.RealSeconds(retryDelay / 1000f);
            }
        }
    }

    /// <param name="deadline">When the game gives up on the answer, if before the client's own time-out.</param>
    protected async Task<Answer> Exchange(
        HttpMethod method, string uri, string? json, ChangeKey? key = null, CancellationToken deadline = default)
    {
        using var request = new HttpRequestMessage(method, uri);
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        if (key is not null)
        {
            request.Headers.TryAddWithoutValidation(ChangeKey.header, key.headerValue);
            key.NoteSend();
        }
        if (verbose)
            LogRequest(request, json);

        var answer = await Background.Track(Send(request, deadline));
        if (answer.succeeded)
            key?.NoteAnswer(answer.repeated);
        if (!verbose && !answer.succeeded)
            LogRequest(request, json);
        if (verbose || !answer.succeeded)
        {
            Log.Info($"Response: {answer.statusText}");
            Log.Info($"Response content: {Credentials.Mask(answer.body)}");
        }
        return answer;
    }

    async Task<Answer> Send(HttpRequestMessage request, CancellationToken deadline)
    {
        try
        {
            using var response = await http.SendAsync(request, deadline).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(deadline).ConfigureAwait(false);
            return new Answer(request.RequestUri, response.StatusCode, body, response.Headers.Contains(ChangeKey.repeatedHeader));
        }
        // Past its deadline the request fails as the client's own time-out does, which the game takes for a lost line.
        catch (OperationCanceledException cancelled) when (deadline.IsCancellationRequested)
        {
            throw new TaskCanceledException(
                "The request was given up on at the deadline of its change.", new TimeoutException(cancelled.Message, cancelled));
        }
    }

    static void LogRequest(HttpRequestMessage request, string? json)
    {
        Log.Info($"Request: {request.Method} {request.RequestUri}");
        Log.Info($"Request content: {Credentials.Mask(json ?? "")}");
    }

    /// <param name="repeated">The server gave this answer before, to an earlier send under the same key.</param>
    protected readonly record struct Answer(Uri? uri, HttpStatusCode status, string body, bool repeated = false)
    {
        public bool succeeded => (int)status is >= 200 and <= 299;
        public string statusText => $"{(int)status} {status}";
    }
}
