/*
 * Runs Kestrel on sockets that are already bound and passes its requests to one delegate. The
 * constructor wires up options, log and transport; StartAsync then begins to accept, with this
 * object as the application that creates a context for each request and answers it. DisposeAsync
 * stops the server before it frees it.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Server.Hosting;

/// <summary>Kestrel by itself: the generic host would slow the game's start and take over its signals and console.</summary>
sealed class HttpHost : IHttpApplication<HttpContext>, IAsyncDisposable
{
    static readonly TimeSpan stopPatience = TimeSpan.FromSeconds(3);

    readonly KestrelServer kestrel;
    readonly RequestDelegate answer;

    public HttpHost(ListeningSockets sockets, RequestDelegate answer, Action<LogLevel, string> log)
    {
        this.answer = answer;
        var options = new KestrelServerOptions { AddServerHeader = false };
        foreach (var endpoint in sockets.endpoints)
            options.Listen(endpoint, listener => listener.Protocols = HttpProtocols.Http1);

        var logs = new KestrelLog(log);
        // The ports are already taken, so Kestrel must get the existing socket instead of binding
        // its own. The lookup succeeds because the endpoints given to Listen are the keys of the
        // same collection.
        var transport = new SocketTransportOptions { CreateBoundListenSocket = endpoint => sockets[endpoint] };
        kestrel = new KestrelServer(Options.Create(options), new SocketTransportFactory(Options.Create(transport), logs), logs);
    }

    public Task StartAsync() => kestrel.StartAsync(this, CancellationToken.None);

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(stopPatience);
        // Requests still running get until the token fires, after three seconds, to finish.
        await kestrel.StopAsync(patience.Token);
        kestrel.Dispose();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => answer(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }
}
