namespace Quorvel.Game.Backend.TableFramework;

/// <summary>A table of texts in memory.</summary>
public sealed class TxtFile
{
    public List<string> Headers { get; } = [];

    public TxtRecords Records { get; } = [];

    public int HeaderCount => Headers.Count;

    public int RecordCount => Records.Count;

    /// <remarks>Kept without a caller: no part of the game writes a table file.</remarks>
    public void AddHeader(string header) => Headers.Add(header);

    /// <remarks>Kept without a caller: no part of the game writes a table file.</remarks>
    public void AddHeaders(IEnumerable<string> headers) => Headers.AddRange(headers);

    public TxtRecord this[int record] =>
        Records.ElementAtOrDefault(record) ?? throw new IndexOutOfRangeException($"There is no record at index {record}.");

    public string this[int record, int field]
    {
        get => this[record][Checked(record, field)];
        set => this[record][Checked(record, field, $"There is no field at index {field}.")] = value;
    }

    public string this[int record, string header]
    {
        get => this[record, IndexOf(header)];
        set => this[record][Checked(record, IndexOf(header))] = value;
    }

    private int Checked(int record, int field, string? complaint = null) =>
        field >= 0 && field < this[record].FieldCount
            ? field
            : throw new IndexOutOfRangeException(complaint ?? $"There is no field at index {field} in record {record}.");

    private int IndexOf(string header) =>
        Headers.IndexOf(header) is >= 0 and var index
            ? index
            : throw new ArgumentException($"There is no field header with the name '{header}'");
}
