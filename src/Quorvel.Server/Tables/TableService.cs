using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Tables;

/// <summary>The players' rows. Whatever a condition says, a write only ever reaches the caller's own row.</summary>
internal sealed class TableService(Stores stores)
{
    private const int MaxWrites = 20;
    private const int MaxColumns = 512;
    private const int MaxColumnNameLength = 64;
    private const int MaxRowLength = 128 * 1024;

    /// <summary>What one search may read: the game looks for one player's row at a time.</summary>
    private const int MaxFoundLength = 2 * MaxRowLength;

    private readonly RowStore rows = stores.Rows;

    public BackendReply Handle(Account caller, TableOp request) => request switch
    {
        TableOp.ReadOwn read when !TableCatalogue.Exists(read.Table) => Refusal.NotFound("table"),
        TableOp.ReadOwn read => BackendReply.OkRows(rows.OwnedBy(caller.Id, read.Table) is { } own ? [ToCells(own)] : []),
        TableOp.Find find => Find(find),
        TableOp.Insert insert => Write(caller, TableWrite.Insert(insert.Table, insert.Values)),
        TableOp.Update update => Write(caller, TableWrite.Update(update.Table, update.RowId, update.Values)),
        TableOp.UpdateWhere update => Write(caller, TableWrite.Update(update.Table, update.Where, update.Values)),
        TableOp.Delete delete => Delete(caller, delete),
        TableOp.Transaction { Writes.Count: > MaxWrites } => Refusal.TooLarge("transaction"),

        // Stopping at the first refusal is enough: a refused request is undone as a whole.
        TableOp.Transaction transaction =>
            transaction.Writes.Select(write => Write(caller, write)).FirstOrDefault(reply => !reply.IsSuccess) ?? BackendReply.Done,
        _ => throw new UnreachableException(),
    };

    private static JsonObject ToCells(PlayerRow row)
    {
        var cells = new JsonObject { [TableWrite.RowId] = Cell.Text(row.Id) };
        foreach (var (column, value) in row.Columns)
            cells[column] = value.ToCell();
        return cells;
    }

    private BackendReply Find(TableOp.Find find)
    {
        if (!TableCatalogue.IsPublic(find.Table))
            return TableCatalogue.Exists(find.Table) ? Refusal.Forbidden("a private table") : Refusal.NotFound("table");
        if (find.Limit is < 1 or > TableOp.MaxRows)
            return Refusal.Malformed("limit");
        if (!PlayerRow.IsSearchable(find.Where))
            return Refusal.Unsearchable;
        return rows.Matching(find.Table, find.Where, find.Limit, MaxFoundLength) is { } found
            ? BackendReply.OkRows(found.Select(ToCells))
            : Refusal.TooLarge("answer; ask for fewer rows");
    }

    private BackendReply Write(Account caller, TableWrite? write)
    {
        if (write == null || write.Values.Keys.Any(column => column is TableWrite.RowId or { Length: 0 or > MaxColumnNameLength }))
            return Refusal.Malformed("column");
        if (!TableCatalogue.Exists(write.Table))
            return Refusal.NotFound("table");
        if (PosesAsAnother(caller, write.Values))
            return Refusal.Forbidden("that name or account");

        var own = rows.OwnedBy(caller.Id, write.Table);
        if (write.Where == null)
            return Insert(caller, write, own);
        if (own == null || !own.Matches(write.Where))
            return RefuseCondition(write.Table, write.Where);

        foreach (var (column, value) in write.Values)
            own.Columns[column] = value;
        return Save(own, rows.Update) ?? BackendReply.Done;
    }

    private BackendReply Insert(Account caller, TableWrite insert, PlayerRow? existing)
    {
        // A repeated first insert must neither make a second row nor take the first one back to its starting values.
        var row = existing ?? new PlayerRow(Secrets.NewId(), insert.Table, caller.Id, []);
        foreach (var (column, value) in insert.Values)
            row.Columns.TryAdd(column, value);
        return Save(row, existing == null ? rows.Add : rows.Update) ?? BackendReply.Ok(new() { [TableWrite.RowId] = row.Id });
    }

    private BackendReply Delete(Account caller, TableOp.Delete delete)
    {
        if (rows.OwnedBy(caller.Id, delete.Table) is not { } own || !own.Matches(delete.Where))
            return RefuseCondition(delete.Table, delete.Where);

        rows.Delete(own);
        return BackendReply.Done;
    }

    private static BackendReply? Save(PlayerRow row, Action<PlayerRow, string> store)
    {
        string json = StoredForms.ToJson(row.Columns);
        if (row.Columns.Count > MaxColumns || json.Length > MaxRowLength)
            return Refusal.TooLarge("row");

        store(row, json);
        return null;
    }

    // A private table is searched by row id only, or the choice of refusal would let anyone guess at what others' rows hold.
    private BackendReply RefuseCondition(string table, Columns condition)
    {
        bool isPublic = TableCatalogue.IsPublic(table);
        if (isPublic && !PlayerRow.IsSearchable(condition))
            return Refusal.Unsearchable;

        bool mayLook = isPublic || (condition.Count == 1 && condition.ContainsKey(TableWrite.RowId));
        bool isSomeonesElse = mayLook && rows.Matching(table, condition, limit: 1, MaxFoundLength) is not [];
        return isSomeonesElse ? Refusal.Forbidden("that row") : Refusal.NotFound("row");
    }

    // A row carries its owner's nickname or none, so that a name, which one account holds at most, finds one player's row.
    private static bool PosesAsAnother(Account caller, Columns values) =>
        (values.TryGetValue(PlayerRow.AccountColumn, out var id) && id.Text != caller.Id)
        || (values.TryGetValue(PlayerRow.NicknameColumn, out var nickname) && (nickname.Text is null || nickname.Text != caller.Nickname));
}
