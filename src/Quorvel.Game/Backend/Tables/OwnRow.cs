using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Backend.Tables;

/// <summary>
/// The player's one row in a private table. Nothing is saved until it has been loaded, so that the defaults of a game that is
/// offline or still signing in can never replace real progress.
/// </summary>
/// <param name="persists">
/// For a row that the game cannot do without: every failure, a refusal too, spends one of a request's tries.
/// </param>
public sealed class OwnRow(Requests requests, string table, bool persists = false)
{
    public string Id { get; private set; } = "";

    public bool IsLoaded => Id != "";

    /// <summary>Reads the row, or inserts it with <paramref name="firstValues"/> when the player has none.</summary>
    /// <param name="read">Gets the row if there was one.</param>
    /// <param name="done">Gets whether the row is now loaded.</param>
    public void Load(Func<Columns> firstValues, Action<JsonObject> read, Action<bool>? done = null) =>
        Ask(() => new TableOp.ReadOwn(table), reply =>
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
        Ask(() => new TableOp.Insert(table, values), inserted => Finish(inserted.Text(TableWrite.RowId), done));

    /// <summary>Waits for the server.</summary>
    public bool Save(Columns values) => IsLoaded && Ask(new TableOp.Update(table, Id, values)).IsSuccess;

    /// <summary>Sends once and waits for the server, for a caller that takes its own change back when the save fails.</summary>
    public bool SaveOnce(Columns values) => IsLoaded && requests.Send(new TableOp.Update(table, Id, values)).IsSuccess;

    /// <param name="values">Asked anew for each try.</param>
    /// <param name="done">Gets whether the server took the values. Not called when the row is not loaded.</param>
    public void SaveAsync(Func<Columns> values, Action<bool>? done = null)
    {
        if (IsLoaded)
            Ask(() => new TableOp.Update(table, Id, values()), reply => done?.Invoke(reply.IsSuccess));
    }

    private BackendReply Ask(BackendRequest request) => persists ? requests.Persist(request) : requests.Insist(request);

    private void Ask(Func<BackendRequest> request, Action<BackendReply> done)
    {
        if (persists)
            requests.Persist(request, done);
        else
            requests.Insist(request, done);
    }

    private void Finish(string? id, Action<bool>? done)
    {
        Id = id ?? "";
        done?.Invoke(IsLoaded);
    }
}
