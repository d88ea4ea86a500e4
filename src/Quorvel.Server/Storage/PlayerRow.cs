using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Storage;

internal sealed record PlayerRow(string Id, string Table, string AccountId, Columns Columns)
{
    /// <summary>The two columns by which the game finds a player's public rows.</summary>
    public const string NicknameColumn = "userNickName", AccountColumn = "accountIndate";

    /// <summary>
    /// Whether the rows that match can be found without reading every row: a condition only on the row's id, its account and its
    /// name, which is all the game looks for, or none.
    /// </summary>
    public static bool IsSearchable(Columns condition) =>
        condition.Keys.All(column => column is TableWrite.RowId or AccountColumn or NicknameColumn);

    public bool Matches(Columns condition) => condition.All(wanted =>
        wanted.Key == TableWrite.RowId ? wanted.Value.Text == Id : Columns.TryGetValue(wanted.Key, out var held) && held == wanted.Value);
}
