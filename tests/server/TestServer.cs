using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Server.Definitions;
using Server.Storage;

namespace Server.Tests;

/// <summary>A real server on a free port, with a temporary folder and a clock that the test moves.</summary>
sealed class TestServer : IAsyncDisposable
{
    public static readonly Catalogue catalogue = new(PackedFiles.Read);

    GameServer server;

    public TestServer()
    {
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), "East", "East"));
        server = Start();
    }

    public static GameConstants game => catalogue.game;

    public DirectoryInfo folder { get; } = Directory.CreateTempSubdirectory("tarnwick-server-");

    /// <summary>Starts at noon UTC, which is 17:00 local time.</summary>
    public FakeTimeProvider clock { get; } = new(new DateTimeOffset(2030, 5, 1, 12, 0, 0, TimeSpan.Zero));

    public ConcurrentQueue<string> log { get; } = new();

    public Uri address => server.address;

    public Task ready => server.ready;

    public int repeatsAnswered => server.repeatsAnswered;

    public DateTime now => clock.GetUtcNow().UtcDateTime;

    public string databasePath => Path.Combine(folder.FullName, Database.fileName);

    public Device NewDevice() => new(() => address);

    public Task<Device> NewPlayer() => NewDevice().Register();

    public async Task Restart(Action? whileStopped = null)
    {
        await server.DisposeAsync();
        whileStopped?.Invoke();
        server = Start();
    }

    /// <summary>Changes the database behind the server's back.</summary>
    public void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={databasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Reads one value from the database behind the server's back; a time goes as the server writes it.</summary>
    public long Count(string sql, params (string name, object value)[] values)
    {
        using var connection = new SqliteConnection($"Data Source={databasePath};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        return (long)command.ExecuteScalar()!;
    }

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    GameServer Start() => GameServer.Start(
        new ServerOptions { dataDirectory = folder.FullName, time = clock, log = (_, line) => log.Enqueue(line) });
}
