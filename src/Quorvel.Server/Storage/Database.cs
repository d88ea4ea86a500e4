using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Storage;

/// <summary>
/// The one connection, used by one thread at a time. A commit is on disk before it returns. Other processes, such as the admin
/// commands, may use the same file meanwhile.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>How the server makes its commits durable.</summary>
    public const string Durability = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    private Database(string source)
    {
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = source, Pooling = false, ForeignKeys = true, DefaultTimeout = 10 }.ToString());
        try
        {
            connection.Open();
            Execute(Durability);
            Write(() => Schema.Upgrade(this));
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static Database Open(string file) => new(file);

    public static Database InMemory() => new(":memory:");

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    internal T Read<T>(Func<T> work)
    {
        lock (gate)
            return work();
    }

    /// <summary>Runs the work in one transaction, which an exception undoes.</summary>
    internal T Write<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    internal void Write(Action work) => Write(() =>
    {
        work();
        return true;
    });

    /// <summary>Inside a transaction: undoes just this work when it throws or its result is not to be kept.</summary>
    internal T Attempt<T>(Func<T> work, Func<T, bool> keep)
    {
        Execute("SAVEPOINT attempt");
        bool isKept = false;
        try
        {
            var result = work();
            isKept = keep(result);
            return result;
        }
        finally
        {
            Execute(isKept ? "RELEASE attempt" : "ROLLBACK TO attempt; RELEASE attempt");
        }
    }

    internal void CopyTo(string file) => Read(() => Execute("VACUUM INTO @file", new { file }));

    internal int Execute(string sql, object? values = null) => connection.Execute(sql, values);

    internal T? One<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values);

    internal List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values).AsList();

    internal IEnumerable<T> Stream<T>(string sql, object? values = null) => connection.Query<T>(sql, values, buffered: false);
}
