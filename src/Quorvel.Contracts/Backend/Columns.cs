namespace Quorvel.Contracts.Backend;

/// <summary>Values by column name, to write into a row or to find rows by: <c>new Columns { ["drazz"] = 300 }</c>.</summary>
public sealed class Columns : Dictionary<string, ColumnValue>;
