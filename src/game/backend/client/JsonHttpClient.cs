/*
 * Sends GET and POST requests to plain JSON endpoints and gives back the answer as text or as a
 * converted object. The generic overload and PostJsonAsync both end in the text overload, which
 * sends through the inherited Exchange inside WithRetries. A status outside 200 to 299 reaches the
 * caller as an HttpRequestException once the retries are used up.
 */
using System.Text.Json;

namespace GraphQL;

/// <summary>The client for endpoints that speak plain JSON instead of GraphQL.</summary>
public class JsonHttpClient(int requestAutoRetries = 0, int retryDelay = JsonTransport.defaultRetryDelay, bool verbose = false)
    : JsonTransport(requestAutoRetries, retryDelay, verbose)
{
    /// <summary>What a relative or empty URI resolves against.</summary>
    public Uri? baseAddress
    {
        get => http.BaseAddress;
        init => http.BaseAddress = value;
    }

    public async Task<string> SendJsonRequestAsync(HttpMethod method, string uri, object? payload = null)
    {
        // Checked outside WithRetries, so an unsupported method fails at once instead of being
        // tried again.
        if (method != HttpMethod.Get && method != HttpMethod.Post)
            throw new HttpRequestException($"Method {method} not supported by {nameof(JsonHttpClient)}");

        var json = method == HttpMethod.Post && payload is not null ? JsonSerializer.Serialize(payload, WireJson.options) : null;
        return await WithRetries(async () =>
        {
            // Exchange returns a failed status as an ordinary answer; the throw below is what
            // makes WithRetries try again. With requestAutoRetries at 2, up to three sends go out.
            var answer = await Exchange(method, uri, json);
            if (answer.succeeded)
                return answer.body;
            var failure = $"{method} request to {answer.uri} failed: status code {answer.statusText}";
            throw new HttpRequestException(failure, null, answer.status);
        });
    }

    public async Task<T?> SendJsonRequestAsync<T>(HttpMethod method, string uri, object? payload = null) =>
        JsonSerializer.Deserialize<T>(await SendJsonRequestAsync(method, uri, payload), WireJson.options);

    public Task<T?> PostJsonAsync<T>(string uri, object? payload) => SendJsonRequestAsync<T>(HttpMethod.Post, uri, payload);
}
