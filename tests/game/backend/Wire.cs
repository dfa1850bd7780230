using System.Net;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>Sits between the game and its server: it records every operation, and answers in the server's place when told to.</summary>
sealed class Wire : DelegatingHandler
{
    readonly List<(string text, Func<HttpResponseMessage> answer)> interceptions = [];

    Wire(HttpMessageHandler inner) : base(inner) { }

    public List<Sent> sent { get; } = [];

    /// <summary>Call it before the game makes its clients.</summary>
    public static Wire Tap()
    {
        var wire = new Wire(Network.handler);
        Network.handler = wire;
        return wire;
    }

    public int Count(string text) => sent.Count(request => request.body.Contains(text));

    /// <summary>Answers every request that holds the text; the latest rule wins.</summary>
    public void Answer(string text, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        interceptions.Insert(0, (text, () => new HttpResponseMessage(status) { Content = new StringContent(body) }));

    public void Cut(string text) => interceptions.Insert(0, (text, () => throw new HttpRequestException("The line is down.")));

    public void Restore() => interceptions.Clear();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        sent.Add(new Sent(request.RequestUri!.AbsolutePath, body, request.Headers.Authorization?.ToString()));
        return interceptions.Find(rule => body.Contains(rule.text)).answer is { } answer
            ? answer()
            : await base.SendAsync(request, cancel).ConfigureAwait(false);
    }

    public sealed record Sent(string path, string body, string? authorization)
    {
        public string query => JsonNode.Parse(body)!["query"]!.GetValue<string>();
    }
}
