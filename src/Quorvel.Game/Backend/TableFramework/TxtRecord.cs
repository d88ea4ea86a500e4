using System.Collections;

namespace Quorvel.Game.Backend.TableFramework;

/// <summary>One row of a <see cref="TxtFile"/>: its fields in column order.</summary>
public sealed class TxtRecord : IEnumerable<string>
{
    public List<string> Fields { get; } = [];

    public int FieldCount => Fields.Count;

    public string this[int field]
    {
        get => Fields[field];
        set => Fields[field] = value;
    }

    /// <remarks>Kept without a caller: it lets a record be written as the list of its fields.</remarks>
    public void Add(string field) => Fields.Add(field);

    public IEnumerator<string> GetEnumerator() => Fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
