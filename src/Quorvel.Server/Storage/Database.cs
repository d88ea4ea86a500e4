using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvel.Server.Storage;

/// <summary>
/// One connection that writes, used by one thread at a time, and for a file as many that read beside it: a read never waits for a
/// write, nor a write for a read. A commit is on disk before it returns. Other processes, such as the admin commands, may use the
/// same file meanwhile.
/// </summary>
public sealed class Database : IDisposable
{
    /// <summary>How the server makes its commits durable.</summary>
    public const string Durability = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";

    /// <summary>Readers beyond these are closed after their read rather than kept.</summary>
    private const int KeptReaders = 16;

    private readonly SqliteConnection connection;
    private readonly string? readerSource;
    private readonly ConcurrentBag<SqliteConnection> readers = [];
    private readonly ThreadLocal<SqliteConnection?> lent = new();
    private readonly Lock gate = new();
    private readonly Lock readersGate = new();
    private long dataVersion;
    private bool isDisposed;

    private Database(string source, bool isFile)
    {
        connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(Durability);
            Write(() => Schema.Upgrade(this));
            dataVersion = DataVersion();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        // A database in memory lives in its one connection, so its reads share it.
        readerSource = isFile ? ConnectionString(source, SqliteOpenMode.ReadOnly) : null;
    }

    public static Database Open(string file) => new(file, isFile: true);

    /// <summary>Whether other processes can change it.</summary>
    internal bool IsFile => readerSource != null;

    public static Database InMemory() => new(":memory:", isFile: false);

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
        lock (readersGate)
        {
            isDisposed = true;
            while (readers.TryTake(out var reader))
                reader.Dispose();
        }
    }

    /// <summary>Runs the work on what was committed when it began; inside a write, on what that has written so far.</summary>
    internal T Read<T>(Func<T> work)
    {
        if (lent.Value != null)
            return work();
        if (readerSource == null || gate.IsHeldByCurrentThread)
        {
            lock (gate)
                return work();
        }

        var reader = TakeReader();
        lent.Value = reader;
        try
        {
            using var snapshot = reader.BeginTransaction(deferred: true);
            return work();
        }
        finally
        {
            lent.Value = null;
            GiveBack(reader);
        }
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

    /// <summary>Whether another process, such as an admin command, has committed since this was last asked.</summary>
    internal bool WasChangedElsewhere()
    {
        lock (gate)
        {
            if (connection.State != System.Data.ConnectionState.Open)
                return false;

            long now = DataVersion();
            return now != Interlocked.Exchange(ref dataVersion, now);
        }
    }

    internal void CopyTo(string file)
    {
        lock (gate)
            Execute("VACUUM INTO @file", new { file });
    }

    internal int Execute(string sql, object? values = null) => Current.Execute(sql, values);

    internal T? One<T>(string sql, object? values = null) => Current.QueryFirstOrDefault<T>(sql, values);

    internal List<T> All<T>(string sql, object? values = null) => Current.Query<T>(sql, values).AsList();

    internal IEnumerable<T> Stream<T>(string sql, object? values = null) => Current.Query<T>(sql, values, buffered: false);

    private SqliteConnection Current => lent.Value ?? connection;

    private static string ConnectionString(string source, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false, ForeignKeys = true, DefaultTimeout = 10 }
            .ToString();

    private long DataVersion() => connection.QueryFirst<long>("PRAGMA data_version");

    private SqliteConnection TakeReader()
    {
        if (readers.TryTake(out var kept))
            return kept;

        var reader = new SqliteConnection(readerSource);
        reader.Open();
        return reader;
    }

    private void GiveBack(SqliteConnection reader)
    {
        lock (readersGate)
        {
            if (!isDisposed && readers.Count < KeptReaders)
            {
                readers.Add(reader);
                return;
            }
        }

        reader.Dispose();
    }
}
