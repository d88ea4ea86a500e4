namespace Quorvel.Contracts.Backend;

/// <summary>One step of a transaction: an insert when there is no condition, otherwise an update of the caller's matching row.</summary>
public sealed record TableWrite(string Table, Columns Values, Columns? Where = null)
{
    /// <summary>The column under which a row's id is read, and by which a condition can name it.</summary>
    public const string RowId = "inDate";

    public static TableWrite Insert(string table, Columns values) => new(table, values);

    public static TableWrite Update(string table, Columns where, Columns values) => new(table, values, where);

    public static TableWrite Update(string table, string rowId, Columns values) => new(table, values, new Columns { [RowId] = rowId });
}
