using System.Net;
using System.Text.Json.Nodes;

namespace Playtesting;

/// <summary>The game's connection to its server, for a story that listens to it, cuts it or answers in its place.</summary>
public sealed class Line : DelegatingHandler
{
    readonly List<(string text, Func<HttpResponseMessage> answer)> rules = [];
    (string text, Task released)? hold;

    Line(HttpMessageHandler inner) : base(inner) { }

    public bool isDown { get; set; }

    /// <summary>Gets each request's body. What it returns is the answer; null lets the request through.</summary>
    public Func<string, string?>? intercept { get; set; }

    /// <summary>Every request that the game has tried to send.</summary>
    public List<Sent> sent { get; } = [];

    /// <summary>Puts it in place, which has to be before the game starts.</summary>
    public static Line Tap()
    {
        var line = new Line(Network.handler);
        Network.handler = line;
        return line;
    }

    public int Count(string text) => sent.Count(request => request.body.Contains(text));

    /// <summary>Answers every request that holds the text; the latest rule wins.</summary>
    public void Answer(string text, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        rules.Insert(0, (text, () => Reply(body, status)));

    /// <summary>Fails every request that holds the text.</summary>
    public void Cut(string text) => rules.Insert(0, (text, () => throw Failure()));

    /// <summary>Keeps every request that holds the text waiting while the player plays on.</summary>
    public async Task Holding(string text, Player player, Func<Task> meanwhile)
    {
        var release = new TaskCompletionSource();
        (hold, player.host.waitsForServer) = ((text, release.Task), false);
        await meanwhile();
        (hold, player.host.waitsForServer) = (null, true);
        release.SetResult();
    }

    /// <summary>Forgets every <see cref="Answer"/> and <see cref="Cut"/>.</summary>
    public void Restore() => rules.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is { } content ? await content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false) : "";
        sent.Add(new Sent(request.RequestUri!.AbsolutePath, body, request.Headers.Authorization?.ToString()));
        if (hold is var (text, released) && body.Contains(text))
            await released.ConfigureAwait(false);
        if (isDown)
            throw Failure();
        if (rules.Find(rule => body.Contains(rule.text)).answer is { } ruled)
            return ruled();
        return intercept?.Invoke(body) is { } answer
            ? Reply(answer, HttpStatusCode.OK)
            : await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }

    static HttpRequestException Failure() => new("The line is down.");

    static HttpResponseMessage Reply(string body, HttpStatusCode status) => new(status) { Content = new StringContent(body) };

    /// <summary>One request, as the server would get it.</summary>
    public sealed record Sent(string path, string body, string? authorization)
    {
        public string query => JsonNode.Parse(body)!["query"]!.GetValue<string>();
    }
}
