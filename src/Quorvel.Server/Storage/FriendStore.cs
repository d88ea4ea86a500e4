namespace Quorvel.Server.Storage;

/// <summary>
/// One row for each pair of players: a request from one to the other, which is a friendship once accepted. A request that was
/// refused is remembered for a while, so that it is not sent again at once.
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

    public bool Accept(string from, string to) =>
        database.Execute(
            $"UPDATE Friendships SET IsAccepted = 1, CreatedAt = @now WHERE {OpenRequest}", new { from, to, now = time.Now() }) > 0;

    public bool DeleteRequest(string from, string to) =>
        database.Execute($"DELETE FROM Friendships WHERE {OpenRequest}", new { from, to }) > 0;

    public bool Reject(string from, string to)
    {
        if (!DeleteRequest(from, to))
            return false;

        database.Execute(
            "INSERT INTO Rejections VALUES (@from, @to, @now) ON CONFLICT DO UPDATE SET RejectedAt = @now",
            new { from, to, now = time.Now() });
        return true;
    }

    public bool WasRejectedLately(string from, string to) => database.One<int>(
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
