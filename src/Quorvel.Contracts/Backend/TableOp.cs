namespace Quorvel.Contracts.Backend;

/// <summary>
/// The players' tables. Anyone can read "userData" and "inventory"; the others are private. A player has at most one row in a
/// table, so a read never needs a second page, and writes only that one.
/// </summary>
public abstract record TableOp : BackendRequest
{
    public const int MaxRows = 100;

    /// <summary>200: the caller's rows, each with an "inDate" cell. No rows is a success.</summary>
    public sealed record ReadOwn(string Table) : TableOp;

    /// <summary>
    /// 200: anyone's rows of a public table whose columns equal the given values, possibly none; 403 for a private
    /// table.
    /// </summary>
    public sealed record Find(string Table, Columns Where, int Limit = 1) : TableOp;

    /// <summary>200: plain "inDate". When the caller already has a row, only the columns that it lacks are added.</summary>
    public sealed record Insert(string Table, Columns Values) : TableOp;

    /// <summary>204, merging the columns (there may be none) into the row; 404; 403 for another player's row.</summary>
    public sealed record Update(string Table, string RowId, Columns Values) : TableOp;

    /// <summary>204; 404 when nothing matches; 403 when only another player's row does.</summary>
    public sealed record UpdateWhere(string Table, Columns Where, Columns Values) : TableOp;

    /// <summary>204; 404 when nothing matches; 403 when only another player's row does.</summary>
    public sealed record Delete(string Table, Columns Where) : TableOp;

    /// <summary>204 when every write (there may be none) succeeds; otherwise the first failure, and nothing is written.</summary>
    public sealed record Transaction(IReadOnlyList<TableWrite> Writes) : TableOp;
}
