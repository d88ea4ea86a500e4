/*
 * Keeps the player's counter records in memory and writes each as JSON to its own column of one
 * row. Loading replaces only Count1; Count2 and Count3 keep the instances made here. Saves send
 * the current records, while WriteAfter returns an update built from an edited copy.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Backend.Tables;

/// <summary>The private table "Count": the player's counter records, each in the column of its name.</summary>
internal sealed class CountTable(Requests requests)
{
    public const string Table = "Count";

    private readonly OwnRow row = new(requests, Table, persists: true);

    public Count1 Count1 { get; private set; } = new();

    public Count2 Count2 { get; } = new();

    public Count3 Count3 { get; } = new();

    public bool IsLoaded => row.IsLoaded;

    public void GetCountTable() => row.Load(
        () => ToColumns(nameof(Count1), nameof(Count2), nameof(Count3)),
        stored => Count1 = TypedCells.Stored(stored, nameof(Count1), Count1),
        isLoaded =>
        {
            if (!isLoaded)
                Tell.FatalServerError();
        });

    public bool Save(string column)
    {
        var isSaved = row.Save(ToColumns(column));
        // Before the row is loaded, a failed save only returns false.
        if (!isSaved && IsLoaded)
            Tell.FatalServerError();
        return isSaved;
    }

    public void SaveAsync(string column) => row.SaveAsync(() => ToColumns(column), isSaved =>
    {
        if (!isSaved)
            Tell.ServerError();
    });

    public TableWrite WriteAfter(Action<Count1> edit)
    {
        // The edit runs on a copy made through JSON, so Count1 itself stays unchanged if the
        // returned write fails.
        var draft = StoredJson.Read<Count1>(StoredJson.Write(Count1))!;
        edit(draft);
        return TableWrite.Update(Table, row.Id, new Columns { [nameof(Count1)] = StoredJson.Write(draft) });
    }

    private Columns ToColumns(params string[] names)
    {
        var columns = new Columns();
        // Records are matched by type name, so an unknown name adds no column.
        foreach (var record in new object[] { Count1, Count2, Count3 }.Where(record => names.Contains(record.GetType().Name)))
            columns[record.GetType().Name] = StoredJson.Write(record);
        return columns;
    }
}
