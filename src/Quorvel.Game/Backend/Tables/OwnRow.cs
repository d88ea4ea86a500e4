using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Backend.Tables;

/// <summary>
/// The player's one row in a private table. Nothing is saved until it has been loaded, so that the defaults of a game that is
/// offline or still signing in can never replace real progress.
/// </summary>
public sealed class OwnRow(Requests requests, string table)
{
    public string Id { get; private set; } = "";

    public bool IsLoaded => Id != "";

    /// <summary>Reads the row, or inserts it with <paramref name="firstValues"/> when the player has none.</summary>
    /// <param name="read">Gets the row if there was one.</param>
    /// <param name="done">Gets whether the row is now loaded.</param>
    public void Load(Func<Columns> firstValues, Action<JsonObject> read, Action<bool>? done = null) =>
        requests.Insist(new TableOp.ReadOwn(table), reply =>
        {
            if (!reply.IsSuccess)
                Finish(null, done);
            else if (reply.Rows is [var row, ..])
                Finish(Requests.TryRead(() => read(row)) ? TypedCells.Text(row, TableWrite.RowId) : null, done);
            else
                Insert(firstValues(), done);
        });

    /// <summary>Makes the player's row, for a player who is known to have none.</summary>
    /// <param name="done">Gets whether the row is now loaded.</param>
    public void Insert(Columns values, Action<bool>? done = null) =>
        requests.Insist(new TableOp.Insert(table, values), inserted => Finish(inserted.Text(TableWrite.RowId), done));

    /// <summary>Waits for the server.</summary>
    public bool Save(Columns values) => IsLoaded && requests.Insist(new TableOp.Update(table, Id, values)).IsSuccess;

    /// <param name="values">Asked anew for each try.</param>
    /// <param name="done">Gets whether the server took the values. Not called when the row is not loaded.</param>
    public void SaveAsync(Func<Columns> values, Action<bool>? done = null)
    {
        if (IsLoaded)
            requests.Insist(() => new TableOp.Update(table, Id, values()), reply => done?.Invoke(reply.IsSuccess));
    }

    private void Finish(string? id, Action<bool>? done)
    {
        Id = id ?? "";
        done?.Invoke(IsLoaded);
    }
}
