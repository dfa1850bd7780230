using Microsoft.Extensions.Logging;

namespace Server;

/// <summary>What a program chooses when it starts a <see cref="GameServer"/>.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database; it is created when missing.</summary>
    public required string dataDirectory { get; init; }

    /// <summary>Where to listen, as in "http://127.0.0.1:5080", joined by ";". A free loopback port when absent.</summary>
    public string? urls { get; init; }

    /// <summary>The port is taken at once, but the rest of the start waits for this.</summary>
    public Task startsAfter { get; init; } = Task.CompletedTask;

    /// <summary>The source of every time that the server reads, the local day included.</summary>
    public TimeProvider time { get; init; } = TimeProvider.System;

    /// <summary>Receives the log's lines, on any thread. The server writes nothing to the console by itself.</summary>
    public Action<LogLevel, string> log { get; init; } = (_, _) => { };
}
