using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Storage;

internal sealed record PlayerRow(string Id, string Table, string AccountId, Columns Columns)
{
    /// <summary>The two columns by which the game finds a player's public rows.</summary>
    public const string NicknameColumn = "userNickName", AccountColumn = "accountIndate";

    public bool Matches(Columns condition) => condition.All(wanted =>
        wanted.Key == TableWrite.RowId ? wanted.Value.Text == Id : Columns.TryGetValue(wanted.Key, out var held) && held == wanted.Value);
}
