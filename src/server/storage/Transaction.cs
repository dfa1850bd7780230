using Dapper;
using Microsoft.Data.Sqlite;

namespace Server.Storage;

/// <summary>One request's hold on the database. Values always travel as parameters, never inside the SQL.</summary>
sealed class Transaction : IDisposable
{
    readonly SqliteConnection connection;
    readonly SqliteTransaction transaction;
    readonly Action onEnd;

    public Transaction(SqliteConnection connection, bool writes, Action onEnd)
    {
        this.connection = connection;
        this.onEnd = onEnd;
        transaction = connection.BeginTransaction(deferred: !writes);
    }

    /// <summary>Runs a statement and returns how many rows it changed.</summary>
    public int Execute(string sql, object values) => connection.Execute(sql, values, transaction);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values, transaction).AsList();

    public T One<T>(string sql, object? values = null) => connection.QuerySingle<T>(sql, values, transaction);

    public T? Find<T>(string sql, object values) => connection.QuerySingleOrDefault<T>(sql, values, transaction);

    public void Commit() => transaction.Commit();

    public void Dispose()
    {
        try
        {
            transaction.Dispose();
        }
        finally
        {
            onEnd();
        }
    }
}
