namespace Quorvel.Server.Storage;

/// <summary>
/// One row for each pair of players: a request from one to the other, which is a friendship once accepted. A request that was
/// refused or taken back is remembered for a while, so that it is not sent again at once: each request notifies its receiver.
/// </summary>
internal sealed class FriendStore(Database database, TimeProvider time)
{
    public static readonly TimeSpan RejectionLife = TimeSpan.FromDays(1);

    private const string Select = "SELECT a.Id, a.Nickname, f.CreatedAt FROM Friendships f JOIN Accounts a";
    private const string Sent = $"{Select} ON a.Id = f.ToId WHERE f.FromId = @id AND f.IsAccepted = @accepted";
    private const string Received = $"{Select} ON a.Id = f.FromId WHERE f.ToId = @id AND f.IsAccepted = @accepted";
    private const string OpenRequest = "FromId = @from AND ToId = @to AND IsAccepted = 0";
    private const string Between = "((FromId = @one AND ToId = @other) OR (FromId = @other AND ToId = @one))";

    public List<Contact> FriendsOf(string id) => [.. List(Sent, id, accepted: true), .. List(Received, id, accepted: true)];

    public List<Contact> RequestsFrom(string id) => List(Sent, id, accepted: false);

    public List<Contact> RequestsTo(string id) => List(Received, id, accepted: false);

    public bool AreFriends(string one, string other) =>
        database.One<int>($"SELECT COUNT(*) FROM Friendships WHERE {Between} AND IsAccepted = 1", new { one, other }) > 0;

    public bool AreLinked(string one, string other) =>
        database.One<int>($"SELECT COUNT(*) FROM Friendships WHERE {Between}", new { one, other }) > 0;

    public void AddRequest(string from, string to) =>
        database.Execute("INSERT INTO Friendships VALUES (@from, @to, 0, @now)", new { from, to, now = time.Now() });

    /// <summary>
    /// New accounts cost nothing, while a player's friends have mostly played for a while. So a full list of requests keeps those
    /// of the longest-standing accounts: a request from an account older than the newest one asking gives that one's request up.
    /// </summary>
    /// <returns>Whether a request made way.</returns>
    public bool MakeRoomForOlder(string from, string to) => database.Execute(
        """
        DELETE FROM Friendships WHERE ToId = @to AND IsAccepted = 0 AND FromId = (
            SELECT a.Id FROM Friendships f JOIN Accounts a ON a.Id = f.FromId
            WHERE f.ToId = @to AND f.IsAccepted = 0 AND (a.CreatedAt, a.rowid) > (SELECT CreatedAt, rowid FROM Accounts WHERE Id = @from)
            ORDER BY a.CreatedAt DESC, a.rowid DESC LIMIT 1)
        """,
        new { from, to }) > 0;

    public bool Accept(string from, string to) =>
        database.Execute(
            $"UPDATE Friendships SET IsAccepted = 1, CreatedAt = @now WHERE {OpenRequest}", new { from, to, now = time.Now() }) > 0;

    /// <summary>Ends a request that was not accepted, whether its receiver refused it or its sender took it back.</summary>
    public bool Close(string from, string to)
    {
        if (database.Execute($"DELETE FROM Friendships WHERE {OpenRequest}", new { from, to }) == 0)
            return false;

        database.Execute(
            "INSERT INTO Rejections VALUES (@from, @to, @now) ON CONFLICT DO UPDATE SET RejectedAt = @now",
            new { from, to, now = time.Now() });
        return true;
    }

    public bool WasClosedLately(string from, string to) => database.One<int>(
        "SELECT COUNT(*) FROM Rejections WHERE FromId = @from AND ToId = @to AND RejectedAt > @since",
        new { from, to, since = time.In(-RejectionLife) }) > 0;

    public void DropExpiredRejections() =>
        database.Execute("DELETE FROM Rejections WHERE RejectedAt <= @limit", new { limit = time.In(-RejectionLife) });

    public bool DeleteFriendship(string one, string other) =>
        database.Execute($"DELETE FROM Friendships WHERE {Between} AND IsAccepted = 1", new { one, other }) > 0;

    private List<Contact> List(string query, string id, bool accepted) =>
        database.All<Contact>($"{query} ORDER BY f.CreatedAt, a.Nickname", new { id, accepted });

    public sealed record Contact(string Id, string? Nickname, long CreatedAt);
}
