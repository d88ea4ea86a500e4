/*
 * Holds the mailbox rows: who receives a post, who sent it, its cells as text, its expiry and
 * whether it was received. The queries share two conditions, one for posts still waiting and one
 * for their kind, so that listing and receiving agree on which posts count.
 */
namespace Quorvel.Server.Storage;

/// <summary>Posts, each kept as the cells that the mailbox reads. One without a sender is from the admin.</summary>
internal sealed class PostStore(Database database, TimeProvider time)
{
    private const string Waiting = "AccountId = @accountId AND IsReceived = 0 AND ExpiresAt > @now";
    /// <summary>
    /// IS NULL gives 1 or 0 in SQLite, as the flag does when bound, so one condition selects either
    /// kind.
    /// </summary>
    private const string OfKind = "(SenderId IS NULL) = @fromAdmin";

    public List<Post> WaitingFor(string accountId, bool fromAdmin, int limit) => database.All<Post>(
        $"SELECT Id, Cells FROM Posts WHERE {Waiting} AND {OfKind} ORDER BY Id DESC LIMIT @limit",
        new { accountId, fromAdmin, limit, now = time.Now() });

    public int CountWaitingFrom(string senderId, string accountId) => database.One<int>(
        $"SELECT COUNT(*) FROM Posts WHERE {Waiting} AND SenderId = @senderId", new { accountId, senderId, now = time.Now() });

    public void Add(string accountId, string? senderId, string cells, long expiresAt) => database.Execute(
        "INSERT INTO Posts (AccountId, SenderId, Cells, ExpiresAt) VALUES (@accountId, @senderId, @cells, @expiresAt)",
        new { accountId, senderId, cells, expiresAt });

    /// <summary>
    /// The waiting condition is part of the update, so a second try changes no row and returns
    /// false: a post cannot be collected twice.
    /// </summary>
    public bool MarkReceived(string accountId, long id, bool fromAdmin) => database.Execute(
        $"UPDATE Posts SET IsReceived = 1 WHERE Id = @id AND {Waiting} AND {OfKind}",
        new { accountId, id, fromAdmin, now = time.Now() }) > 0;

    public bool DeleteFromUser(string accountId, long id) =>
        database.Execute("DELETE FROM Posts WHERE Id = @id AND AccountId = @accountId AND SenderId IS NOT NULL", new { accountId, id }) > 0;

    /// <summary>
    /// The exact opposite of the waiting test on time, so no post that can still be received is
    /// dropped. Received posts also stay until they expire.
    /// </summary>
    public void DropExpired() => database.Execute("DELETE FROM Posts WHERE ExpiresAt <= @now", new { now = time.Now() });

    public sealed record Post(long Id, string Cells);
}
