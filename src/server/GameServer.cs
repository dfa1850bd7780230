using Microsoft.Extensions.Logging;
using Server.Api;
using Server.Definitions;
using Server.Hosting;
using Server.Storage;

namespace Server;

/// <summary>A running game server. It holds nothing process-wide, so any number of them can share a process.</summary>
public sealed class GameServer : IAsyncDisposable
{
    public const string gamePath = "/graphql";
    public const string authenticationPath = "/auth/graphql";

    readonly ListeningSockets sockets;
    readonly Lazy<Task> stopped;
    Database? database;
    KeyStoreTidying? tidying;
    HttpApi? api;
    HttpHost? host;

    GameServer(ServerOptions options)
    {
        sockets = ListeningSockets.Bind(options.urls);
        address = sockets.firstAddress;
        stopped = new Lazy<Task>(() => Task.Run(StopAsync));
        ready = Task.Run(() => StartAsync(options));
    }

    /// <summary>The root URL. It takes connections from the first moment; they are answered once <see cref="ready"/>.</summary>
    public Uri address { get; }

    public Uri gameUrl => new(address, gamePath);

    public Uri authenticationUrl => new(address, authenticationPath);

    /// <summary>How many changes sent again it has answered from its store, without booking them a second time.</summary>
    public int repeatsAnswered => api?.repeatsAnswered ?? 0;

    /// <summary>Completes when the server answers, or fails with a <see cref="ServerStartException"/>.</summary>
    public Task ready { get; }

    /// <summary>Takes the port and returns at once; the rest of the start runs in the background.</summary>
    /// <exception cref="ServerStartException">A URL is malformed or its port is taken.</exception>
    public static GameServer Start(ServerOptions options) => new(options);

    /// <summary>Finishes the requests under way, then frees the port and the database.</summary>
    public ValueTask DisposeAsync() => new(stopped.Value);

    async Task StartAsync(ServerOptions options)
    {
        try
        {
            await options.startsAfter;
            var catalogue = new Catalogue(PackedFiles.Read);
            database = Database.Open(options.dataDirectory);
            tidying = KeyStoreTidying.Start(database, options);
            api = new HttpApi(database, catalogue, options);
            host = new HttpHost(sockets, api.AnswerAsync, options.log);
            await host.StartAsync();
            options.log(LogLevel.Information, $"Listening on {address}");
        }
        catch (Exception error)
        {
            // Requests that wait in the backlog must fail now rather than at their time-out.
            sockets.Dispose();
            options.log(LogLevel.Critical, error is ServerStartException ? error.Message : error.ToString());
            throw;
        }
    }

    async Task StopAsync()
    {
        await ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (host is not null)
            await host.DisposeAsync();
        if (tidying is not null)
            await tidying.DisposeAsync();
        if (database is not null)
            await database.DisposeAsync();
        sockets.Dispose();
    }
}
