using System.Net;
using System.Text.Json.Nodes;
using GraphQL;

namespace Playtesting;

/// <summary>The game's connection to its server, for a story that listens to it, slows it, cuts it or answers.</summary>
public sealed class Line : DelegatingHandler
{
    readonly List<(string text, Func<HttpResponseMessage> answer)> rules = [];
    readonly List<(string text, TimeSpan delay)> lateAnswers = [];
    readonly List<string> repeated = [];
    readonly List<string> lostAnswers = [];
    readonly List<(string text, string body)> spoiltAnswers = [];
    readonly List<string> hanging = [];
    string? heldText;

    Line(HttpMessageHandler inner) : base(inner) { }

    /// <summary>The requests that are on a slow way. Frames go on meanwhile, since it is their time that has to pass.</summary>
    public static int heldRequests { get; private set; }

    public bool isDown { get; set; }

    /// <summary>Chooses each request's way. Requests that have one reach the server one at a time, and so replay.</summary>
    public Func<Sent, Passage?>? route { get; set; }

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

    public static HttpResponseMessage Reply(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(body) };

    public int Count(string text) => sent.Count(request => request.body.Contains(text));

    /// <summary>Answers every request that holds the text; the latest rule wins.</summary>
    public void Answer(string text, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        rules.Insert(0, (text, () => Reply(body, status)));

    /// <summary>Fails every request that holds the text.</summary>
    public void Cut(string text) => rules.Insert(0, (text, () => throw Failure()));

    /// <summary>Keeps every request that holds the text waiting while the player plays on.</summary>
    public async Task Holding(string text, Func<Task> meanwhile)
    {
        heldText = text;
        await meanwhile();
        heldText = null;
    }

    /// <summary>
    /// Brings the server's answer to every request that holds the text back that much later by the clock on the wall, whether
    /// frames run meanwhile or not: it may come while the game quits, or never.
    /// </summary>
    public void Delay(string text, TimeSpan delay) => lateAnswers.Insert(0, (text, delay));

    /// <summary>
    /// Takes every request that holds the text to the server twice, headers and all, and hands the game the second answer
    /// only: as if the first answer had been cut off after the server had acted, and the request had been sent again.
    /// </summary>
    public void Repeat(string text) => repeated.Insert(0, text);

    /// <summary>Lets every request that holds the text reach the server, and then fails it as if the answer were cut off.</summary>
    public void LoseAnswer(string text) => lostAnswers.Insert(0, text);

    /// <summary>
    /// Lets the next request that holds the text reach the server, and hands the game that body in place of the server's answer,
    /// as a network that mangles it on the way back would: once.
    /// </summary>
    public void Spoil(string text, string body) => spoiltAnswers.Add((text, body));

    /// <summary>
    /// Takes every request that holds the text and never answers it, until the game gives up: at the client's time-out, or
    /// at a deadline of the game's own that comes first. The server never hears of it.
    /// </summary>
    public void Hang(string text) => hanging.Insert(0, text);

    /// <summary>Makes every request take that long from now on, half of it each way.</summary>
    public void Slow(float seconds) => route = _ => Passage.Lasting(seconds);

    /// <summary>
    /// Forgets every <see cref="Answer"/>, <see cref="Cut"/>, <see cref="Delay"/>, <see cref="Repeat"/>,
    /// <see cref="LoseAnswer"/>, <see cref="Spoil"/> and <see cref="Hang"/>.
    /// </summary>
    public void Restore()
    {
        rules.Clear();
        hanging.Clear();
        lateAnswers.Clear();
        repeated.Clear();
        lostAnswers.Clear();
        spoiltAnswers.Clear();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is { } content ? await content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false) : "";
        var key = request.Headers.TryGetValues(ChangeKey.header, out var keys) ? keys.Single() : null;
        var noted = new Sent(request.RequestUri!.AbsolutePath, body, request.Headers.Authorization?.ToString(), key);
        sent.Add(noted);
        if (heldText is { } text && body.Contains(text))
            await Hold(Wait.Until(() => heldText != text));
        if (hanging.Exists(body.Contains))
            await HangUp(cancellationToken);
        if (isDown)
            throw Failure();
        if (rules.Find(rule => body.Contains(rule.text)).answer is { } ruled)
            return ruled();
        if (intercept?.Invoke(body) is { } answer)
            return Reply(answer);
        if (repeated.Exists(body.Contains))
            (await base.SendAsync(Copy(request, body), cancellationToken).ConfigureAwait(false)).Dispose();
        if (lostAnswers.Exists(body.Contains))
        {
            (await base.SendAsync(request, cancellationToken).ConfigureAwait(false)).Dispose();
            throw Failure();
        }
        if (spoiltAnswers.FindIndex(spoilt => body.Contains(spoilt.text)) is var spoilt and >= 0)
        {
            var junk = spoiltAnswers[spoilt].body;
            spoiltAnswers.RemoveAt(spoilt);
            (await base.SendAsync(request, cancellationToken).ConfigureAwait(false)).Dispose();
            return Reply(junk);
        }
        var exchange = route?.Invoke(noted) is { } way ? Carry(request, way) : base.SendAsync(request, cancellationToken);
        var response = await exchange.ConfigureAwait(false);
        if (lateAnswers.Find(late => body.Contains(late.text)) is { text: not null } late)
            await Task.Delay(late.delay, CancellationToken.None).ConfigureAwait(false);
        return response;
    }

    static Task Hold(float seconds) => seconds > 0 ? Hold(Wait.RealSeconds(seconds)) : Task.CompletedTask;

    static async Task Hold(Wait release)
    {
        heldRequests++;
        await release;
        heldRequests--;
    }

    static HttpRequestException Failure() => new("The line is down.");

    // The client's own time-out runs on the wall's clock, which a sitting outruns many times over; so the line keeps it on the
    // sitting's clock, and fails the request as the client would.
    static async Task HangUp(CancellationToken givenUp)
    {
        var since = Clock.provider.GetTimestamp();
        await Hold(Wait.Until(() => givenUp.IsCancellationRequested || Clock.provider.GetElapsedTime(since) >= Network.patience));
        givenUp.ThrowIfCancellationRequested();
        var seconds = Network.patience.TotalSeconds;
        throw new TaskCanceledException(
            $"The request was canceled due to the configured HttpClient.Timeout of {seconds} seconds elapsing.",
            new TimeoutException("The line did not answer."));
    }

    static HttpRequestMessage Copy(HttpRequestMessage request, string body)
    {
        var copy = new HttpRequestMessage(request.Method, request.RequestUri) { Content = new StringContent(body) };
        copy.Content.Headers.ContentType = request.Content?.Headers.ContentType;
        foreach (var (name, values) in request.Headers)
            copy.Headers.TryAddWithoutValidation(name, values);
        return copy;
    }

    async Task<HttpResponseMessage> Carry(HttpRequestMessage request, Passage passage)
    {
        await Hold(passage.secondsThere);
        try
        {
            return passage.answer(() => Task.Run(() => base.SendAsync(request, CancellationToken.None)).GetAwaiter().GetResult());
        }
        finally
        {
            await Hold(passage.secondsBack);
        }
    }

    /// <summary>One request, as the server would get it, with the key of the change that it makes, if any.</summary>
    public sealed record Sent(string path, string body, string? authorization, string? key = null)
    {
        public string query => JsonNode.Parse(body)!["query"]!.GetValue<string>();

        /// <summary>The first root field.</summary>
        public string operation => query.Split([' ', '{', '('], StringSplitOptions.RemoveEmptyEntries)[1];
    }
}
