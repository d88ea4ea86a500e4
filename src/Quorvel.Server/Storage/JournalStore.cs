namespace Quorvel.Server.Storage;

/// <summary>What is kept for a while and then dropped: the game logs, and the answers to once-only requests.</summary>
internal sealed class JournalStore(Database database, TimeProvider time)
{
    /// <summary>
    /// How long the answer to a once-only request is kept. A game repeats a request whose answer it missed at once, four tries in
    /// all, each given up after ten seconds of silence: it is over within a minute. A receipt and a coupon remember the request
    /// that used them themselves, since an unfinished purchase is taken up again at the next sign-in, whenever that is.
    /// </summary>
    public static readonly TimeSpan AnswerLife = TimeSpan.FromHours(1);

    public void AddLog(string accountId, string kind, string json, int keep) => database.Execute(
        """
        INSERT INTO GameLogs (AccountId, Kind, Json, CreatedAt) VALUES (@accountId, @kind, @json, @now);
        DELETE FROM GameLogs WHERE AccountId = @accountId
            AND Id <= (SELECT Id FROM GameLogs WHERE AccountId = @accountId ORDER BY Id DESC LIMIT 1 OFFSET @keep)
        """,
        new { accountId, kind, json, keep, now = time.Now() });

    public int CountLogsSince(string accountId, TimeSpan span) => database.One<int>(
        "SELECT COUNT(*) FROM GameLogs WHERE AccountId = @accountId AND CreatedAt > @since",
        new { accountId, since = time.In(-span) });

    public int CountLogs() => database.One<int>("SELECT COUNT(*) FROM GameLogs");

    public List<string> Logs(string kind) => database.All<string>("SELECT Json FROM GameLogs WHERE Kind = @kind ORDER BY Id", new { kind });

    public Answer? FindAnswer(string accountId, string onceId) => database.One<Answer>(
        "SELECT Digest, Reply FROM Answers WHERE AccountId = @accountId AND OnceId = @onceId AND CreatedAt > @since",
        new { accountId, onceId, since = time.In(-AnswerLife) });

    /// <param name="digest">Of the request, so that another request under the same id is told apart.</param>
    public void AddAnswer(string accountId, string onceId, string digest, string reply) => database.Execute(
        """
        INSERT INTO Answers (AccountId, OnceId, Reply, CreatedAt, Digest) VALUES (@accountId, @onceId, @reply, @now, @digest)
        ON CONFLICT DO UPDATE SET Reply = @reply, CreatedAt = @now, Digest = @digest
        """,
        new { accountId, onceId, digest, reply, now = time.Now() });

    public void DropLogsOlderThan(TimeSpan age) =>
        database.Execute("DELETE FROM GameLogs WHERE CreatedAt < @limit", new { limit = time.In(-age) });

    public void DropExpiredAnswers() =>
        database.Execute("DELETE FROM Answers WHERE CreatedAt <= @limit", new { limit = time.In(-AnswerLife) });

    /// <param name="Digest">Null for an answer stored before digests were.</param>
    public sealed record Answer(string? Digest, string Reply);
}
