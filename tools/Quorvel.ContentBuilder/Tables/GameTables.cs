/*
 * Finds and reads the source tables by name and keeps each one for later calls. Named look-ups and
 * folder listings both go through Table with the same kind of key, so one instance shared by all
 * the rules parses a file once.
 */
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tables;

/// <summary>The source tables of content/tables, read on first use.</summary>
public sealed class GameTables(ContentPaths paths)
{
    /// <summary>
    /// Keyed by path below the tables folder without extension, such as charts/QV_Item.
    /// </summary>
    private readonly Dictionary<string, CsvTable> read = [];

    public IEnumerable<CsvTable> Charts => TablesIn("charts");

    public IEnumerable<CsvTable> Cards => TablesIn("cards");

    public CsvTable MatchCards => Table("match-cards");

    public CsvTable Rankings => Table("rankings");

    public CsvTable Chart(string name) => Table("charts/" + name);

    public CsvTable Card(string name) => Table("cards/" + name);

    /// <summary>
    /// Lazy: a table is read only when the caller reaches it.
    /// </summary>
    private IEnumerable<CsvTable> TablesIn(string folder) =>
        paths.SourceFiles("tables/" + folder, "*.csv").Select(file => Table($"{folder}/{Path.GetFileNameWithoutExtension(file)}"));

    private CsvTable Table(string name)
    {
        if (read.TryGetValue(name, out var table))
            return table;
        string file = paths.Source($"tables/{name}.csv");
        // A missing file throws before anything is stored.
        return read[name] = File.Exists(file) ? CsvTable.Read(file) : throw new ContentException(file, 0, "this table is missing");
    }
}
