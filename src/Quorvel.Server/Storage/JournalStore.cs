namespace Quorvel.Server.Storage;

/// <summary>What is kept for a while and then dropped: the game logs, and the answers to once-only requests.</summary>
internal sealed class JournalStore(Database database, TimeProvider time)
{
    public void AddLog(string accountId, string kind, string json, int keep) => database.Execute(
        """
        INSERT INTO GameLogs (AccountId, Kind, Json, CreatedAt) VALUES (@accountId, @kind, @json, @now);
        DELETE FROM GameLogs WHERE AccountId = @accountId
            AND Id <= (SELECT Id FROM GameLogs WHERE AccountId = @accountId ORDER BY Id DESC LIMIT 1 OFFSET @keep)
        """,
        new { accountId, kind, json, keep, now = time.Now() });

    public List<string> Logs(string kind) => database.All<string>("SELECT Json FROM GameLogs WHERE Kind = @kind ORDER BY Id", new { kind });

    public string? FindAnswer(string accountId, string onceId) =>
        database.One<string>("SELECT Reply FROM Answers WHERE AccountId = @accountId AND OnceId = @onceId", new { accountId, onceId });

    public void AddAnswer(string accountId, string onceId, string reply) => database.Execute(
        "INSERT INTO Answers VALUES (@accountId, @onceId, @reply, @now) ON CONFLICT DO NOTHING",
        new { accountId, onceId, reply, now = time.Now() });

    public void DropOlderThan(TimeSpan age) => database.Execute(
        "DELETE FROM GameLogs WHERE CreatedAt < @limit; DELETE FROM Answers WHERE CreatedAt < @limit", new { limit = time.In(-age) });
}
