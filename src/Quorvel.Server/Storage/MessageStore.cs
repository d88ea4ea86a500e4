/*
 * Stores messages by receiver, and joins the sender's account at each read, so a list shows the
 * sender's current nickname and is ordered from oldest to newest.
 */
namespace Quorvel.Server.Storage;

internal sealed class MessageStore(Database database)
{
    public List<Message> ReceivedBy(string accountId) => database.All<Message>(
        """
        SELECT m.Id, m.SenderId, a.Nickname, m.Content FROM Messages m JOIN Accounts a ON a.Id = m.SenderId
        WHERE m.AccountId = @accountId ORDER BY m.Id
        """,
        new { accountId });

    /// <summary>
    /// The subquery finds the newest message beyond those to keep: with keep 100 and 101 held, it
    /// is the oldest, which is deleted. With 100 or fewer it gives null and nothing is deleted.
    /// </summary>
    public void Add(string accountId, string senderId, string content, int keep) => database.Execute(
        """
        INSERT INTO Messages (AccountId, SenderId, Content) VALUES (@accountId, @senderId, @content);
        DELETE FROM Messages WHERE AccountId = @accountId
            AND Id <= (SELECT Id FROM Messages WHERE AccountId = @accountId ORDER BY Id DESC LIMIT 1 OFFSET @keep)
        """,
        new { accountId, senderId, content, keep });

    public bool Delete(string accountId, long id) =>
        database.Execute("DELETE FROM Messages WHERE AccountId = @accountId AND Id = @id", new { accountId, id }) > 0;

    public sealed record Message(long Id, string SenderId, string? Nickname, string Content);
}
