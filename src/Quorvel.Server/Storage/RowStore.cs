using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Storage;

/// <summary>The rows of the players' tables. Their columns are one JSON document, so no name that a client sends becomes SQL.</summary>
internal sealed class RowStore(Database database)
{
    private const string Select = "SELECT r.Id, r.TableName, r.AccountId, r.Json FROM PlayerRows r";

    public PlayerRow? OwnedBy(string accountId, string table) =>
        database.One<Stored>($"{Select} WHERE AccountId = @accountId AND TableName = @table", new { accountId, table })?.ToRow();

    public IEnumerable<PlayerRow> Matching(string table, Columns condition) =>
        Candidates(table, condition).Select(stored => stored.ToRow()).Where(row => row.Matches(condition));

    public void Add(PlayerRow row, string json) => database.Execute(
        "INSERT INTO PlayerRows VALUES (@Id, @Table, @AccountId, @nickname, @json)",
        new { row.Id, row.Table, row.AccountId, nickname = NicknameIn(row), json });

    public void Update(PlayerRow row, string json) => database.Execute(
        "UPDATE PlayerRows SET Nickname = @nickname, Json = @json WHERE Id = @Id", new { row.Id, nickname = NicknameIn(row), json });

    public void Delete(PlayerRow row) => database.Execute("DELETE FROM PlayerRows WHERE Id = @Id", new { row.Id });

    private static string? NicknameIn(PlayerRow row) => row.Columns.GetValueOrDefault(PlayerRow.NicknameColumn).Text;

    private IEnumerable<Stored> Candidates(string table, Columns condition)
    {
        if (condition.GetValueOrDefault(TableWrite.RowId).Text is { } id)
            return database.All<Stored>($"{Select} WHERE Id = @id AND TableName = @table", new { id, table });

        if (condition.GetValueOrDefault(PlayerRow.AccountColumn).Text is { } accountId)
            return database.All<Stored>($"{Select} WHERE AccountId = @accountId AND TableName = @table", new { accountId, table });

        // A row can carry a name that its owner has given up, or never had. The row of whoever holds the name comes first.
        if (condition.GetValueOrDefault(PlayerRow.NicknameColumn).Text is { } nickname)
        {
            return database.All<Stored>(
                $"""
                {Select} JOIN Accounts a ON a.Id = r.AccountId WHERE r.TableName = @table AND r.Nickname = @nickname
                ORDER BY CASE WHEN a.Nickname = @nickname THEN 0 ELSE 1 END
                """,
                new { table, nickname });
        }

        return database.Stream<Stored>($"{Select} WHERE TableName = @table", new { table });
    }

    private sealed record Stored(string Id, string TableName, string AccountId, string Json)
    {
        public PlayerRow ToRow() => new(Id, TableName, AccountId, StoredForms.FromJson<Columns>(Json));
    }
}
