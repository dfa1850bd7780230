using System.Net;

namespace Playtesting;

/// <summary>The connection between the game and its server, for a story that listens to it, cuts it or answers in its place.</summary>
public sealed class Line : DelegatingHandler
{
    Line(HttpMessageHandler inner) : base(inner) { }

    public bool isDown { get; set; }

    /// <summary>Gets each request's body. What it returns is the answer; null lets the request through.</summary>
    public Func<string, string?>? intercept { get; set; }

    /// <summary>Puts it in place, which has to be before the game starts.</summary>
    public static Line Tap()
    {
        var line = new Line(Network.handler);
        Network.handler = line;
        return line;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (isDown)
            throw new HttpRequestException("The line is down.");
        var body = await request.Content!.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        return intercept?.Invoke(body) is { } answer
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(answer) }
            : await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
