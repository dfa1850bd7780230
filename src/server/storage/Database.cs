using Dapper;
using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>
/// The server's SQLite file. Requests take turns on its one connection, each in a transaction of its own; a second one only
/// folds the log back into the file.
/// </summary>
sealed class Database : IAsyncDisposable
{
    public const string fileName = "server.db";

    // Each brings the file from the version of its place to the next one; a new file takes them all in turn.
    static readonly string[] upgrades = ["schema.sql", "request-keys.sql", "request-digests.sql", "request-answers.sql"];
    static readonly int schemaVersion = upgrades.Length;

    readonly SemaphoreSlim turn = new(1);
    readonly SqliteConnection connection;
    SqliteConnection? folding;

    Database(SqliteConnection connection) => this.connection = connection;

    /// <exception cref="ServerStartException">The file is out of reach, damaged or newer; it is left as it is.</exception>
    public static Database Open(string directory)
    {
        var path = Path.Combine(directory, fileName);
        SqliteConnection? connection = null;
        try
        {
            Directory.CreateDirectory(directory);
            if (File.Exists(path))
                Inspect(path);

            connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON; BEGIN IMMEDIATE");
            for (var version = Version(connection); version < schemaVersion; version++)
                connection.Execute($"{PackedFiles.Read(upgrades[version])} PRAGMA user_version = {version + 1}");
            connection.Execute("COMMIT");
            return new Database(connection);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            connection?.Dispose();
            throw new ServerStartException($"The database {path} is damaged or out of reach: {error.Message}", error);
        }
    }

    /// <summary>Waits for this request's turn. Disposing of the result without a commit undoes its writes.</summary>
    /// <param name="lasting">
    /// False for a change that may be lost to a power cut without harm: its commit does not wait for the disk, and the next
    /// lasting one, or the next fold, takes it along.
    /// </param>
    public async Task<Transaction> BeginAsync(bool writes, bool lasting = true)
    {
        await turn.WaitAsync();
        try
        {
            if (!lasting)
                connection.Execute("PRAGMA synchronous = NORMAL");
            return new Transaction(connection, writes, onEnd: () => EndTurn(lasting));
        }
        catch
        {
            EndTurn(lasting);
            throw;
        }
    }

    void EndTurn(bool lasting)
    {
        try
        {
            if (!lasting)
                connection.Execute("PRAGMA synchronous = FULL");
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>
    /// Copies what the log holds into the file, beside the requests rather than in one's turn. Otherwise the commit that
    /// finds the log long does it, and a request waits for a thousand pages to be written. One caller at a time.
    /// </summary>
    public void FoldLog()
    {
        folding ??= Connect(connection.DataSource, SqliteOpenMode.ReadWrite);
        folding.Execute("PRAGMA wal_checkpoint(PASSIVE)");
    }

    public async ValueTask DisposeAsync()
    {
        await turn.WaitAsync();
        folding?.Dispose();
        connection.Dispose();
        turn.Release();
    }

    // Read-only, because even opening and closing a writable connection can rewrite the file.
    static void Inspect(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        var version = Version(connection);
        if (version > schemaVersion)
            throw new ServerStartException($"The database {path} was written by a newer version of the game.");
        if (version == 0 && connection.ExecuteScalar<int>("SELECT count(*) FROM sqlite_schema") > 0)
            throw new ServerStartException($"The database {path} does not belong to this game.");
        if (connection.ExecuteScalar<string>("PRAGMA quick_check(1)") is not "ok" and var finding)
            throw new ServerStartException($"The database {path} is damaged: {finding}");
    }

    static int Version(SqliteConnection connection) => connection.ExecuteScalar<int>("PRAGMA user_version");

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 5 };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }
}
