/*
 * Writes rows to a SQLite file of its own as fast as one connection allows and reports the rate.
 * The constructor applies the server's Durability statements and builds a single upsert, which
 * CommitsPerSecond repeats with new values. No transaction surrounds it, so each execution is a
 * commit of its own.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quorvel.Server.Storage;

namespace Quorvel.Dev.Benchmarks.Writes;

/// <summary>The yardstick: one connection and one prepared update, each committed as durably as the server's.</summary>
internal sealed class BareCommitLoop : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly SqliteCommand write;
    private readonly int rows;
    private long commits;

    public BareCommitLoop(string file, int rows)
    {
        this.rows = rows;
        // Without pooling, Dispose really closes the file instead of keeping it open for reuse, so
        // its folder can be deleted afterwards.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using (var setUp = new SqliteCommand($"{Database.Durability} CREATE TABLE Rows (Id INTEGER PRIMARY KEY, Json TEXT)", connection))
            setUp.ExecuteNonQuery();

        write = new SqliteCommand("INSERT INTO Rows VALUES (@id, @json) ON CONFLICT (Id) DO UPDATE SET Json = @json", connection);
        write.Parameters.Add("@id", SqliteType.Integer);
        write.Parameters.Add("@json", SqliteType.Text);
    }

    public double CommitsPerSecond(TimeSpan length)
    {
        long before = commits;
        var watch = Stopwatch.StartNew();
        for (; watch.Elapsed < length; commits++)
        {
            // Goes round the rows: with 64 of them, commit 64 returns to row 0. The count carries
            // over between calls, so the first pass inserts and later ones update.
            write.Parameters[0].Value = commits % rows;
            write.Parameters[1].Value = WritingClient.Possessions + commits;
            write.ExecuteNonQuery();
        }

        return (commits - before) / watch.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        write.Dispose();
        connection.Dispose();
    }
}
