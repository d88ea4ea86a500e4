using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Storage;

/// <summary>The rows of the players' tables. Their columns are one JSON document, so no name that a client sends becomes SQL.</summary>
internal sealed class RowStore(Database database)
{
    private const string Select = "SELECT r.Id, r.TableName, r.AccountId, r.Json FROM PlayerRows r";

    public PlayerRow? OwnedBy(string accountId, string table) =>
        database.One<Stored>($"{Select} WHERE AccountId = @accountId AND TableName = @table", new { accountId, table })?.ToRow();

    /// <summary>
    /// Only for a condition that <see cref="PlayerRow.IsSearchable"/>: the others would have every row read. Null when the rows
    /// would be longer than <paramref name="maxLength"/> together, which is found out before they are read in full.
    /// </summary>
    public List<PlayerRow>? Matching(string table, Columns condition, int limit, int maxLength)
    {
        var found = new List<PlayerRow>();
        long length = 0;
        foreach (var stored in Candidates(table, condition, limit))
        {
            if ((length += stored.Json.Length) > maxLength)
                return null;
            if (stored.ToRow() is var row && row.Matches(condition))
                found.Add(row);
        }

        return found;
    }

    /// <summary>Every row of the table, for the server's own work on all players.</summary>
    public IEnumerable<PlayerRow> AllOf(string table) =>
        database.Stream<Stored>($"{Select} WHERE TableName = @table", new { table }).Select(stored => stored.ToRow());

    public void Add(PlayerRow row, string json) => database.Execute(
        "INSERT INTO PlayerRows VALUES (@Id, @Table, @AccountId, @nickname, @json)",
        new { row.Id, row.Table, row.AccountId, nickname = NicknameIn(row), json });

    public void Update(PlayerRow row, string json) => database.Execute(
        "UPDATE PlayerRows SET Nickname = @nickname, Json = @json WHERE Id = @Id", new { row.Id, nickname = NicknameIn(row), json });

    /// <summary>Gives the account's new nickname to each of its rows that carries one.</summary>
    public void Rename(string accountId, string nickname) => database.Execute(
        $"""
        UPDATE PlayerRows SET Nickname = @nickname, Json = json_set(Json, '$.{PlayerRow.NicknameColumn}', @nickname)
        WHERE AccountId = @accountId AND json_type(Json, '$.{PlayerRow.NicknameColumn}') IS NOT NULL
        """,
        new { accountId, nickname });

    public void Delete(PlayerRow row) => database.Execute("DELETE FROM PlayerRows WHERE Id = @Id", new { row.Id });

    private static string? NicknameIn(PlayerRow row) => row.Columns.GetValueOrDefault(PlayerRow.NicknameColumn).Text;

    // An indexed column whose value is no text matches no row, since only texts are indexed.
    private IEnumerable<Stored> Candidates(string table, Columns condition, int limit)
    {
        if (condition.TryGetValue(TableWrite.RowId, out var id))
            return database.Stream<Stored>($"{Select} WHERE Id = @id AND TableName = @table", new { id = id.Text, table });

        if (condition.TryGetValue(PlayerRow.AccountColumn, out var accountId))
        {
            return database.Stream<Stored>(
                $"{Select} WHERE AccountId = @accountId AND TableName = @table", new { accountId = accountId.Text, table });
        }

        // Each row carries its owner's name, and a name belongs to one account at most: the search reads that account's row alone.
        if (condition.TryGetValue(PlayerRow.NicknameColumn, out var nickname))
        {
            return database.Stream<Stored>(
                $"{Select} JOIN Accounts a ON a.Id = r.AccountId WHERE a.NicknameKey = @key AND r.TableName = @table",
                new { table, key = nickname.Text is { } name ? AccountStore.KeyOf(name) : null });
        }

        return database.Stream<Stored>($"{Select} WHERE TableName = @table LIMIT @limit", new { table, limit });
    }

    private sealed record Stored(string Id, string TableName, string AccountId, string Json)
    {
        public PlayerRow ToRow() => new(Id, TableName, AccountId, StoredForms.FromJson<Columns>(Json));
    }
}
