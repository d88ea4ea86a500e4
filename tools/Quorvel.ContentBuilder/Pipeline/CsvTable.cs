/*
 * Reads a comma-separated source file into rows keyed by the names in its first record, and writes
 * records back as text. Read stops with a ContentException at the first row whose cell count
 * differs from the header's.
 */
using CsvHelper;

namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>A source table whose rows remember their lines. Lines that begin with a back quote are comments.</summary>
public sealed record CsvTable(string File, IReadOnlyList<string> Columns, IReadOnlyList<CsvRow> Rows)
{
    private static readonly CsvReaderOptions ReaderOptions = new()
    {
        Separator = ',',
        HasHeader = false,
        CommentPrefix = '`',
        SkipEmptyLines = true,
        TrackLineNumbers = true,
        FieldCountMismatch = CsvFieldCountHandling.Allow,
    };

    public static CsvTable Read(string file)
    {
        using var reader = CsvReader.FromText(System.IO.File.ReadAllText(file), ReaderOptions);
        // A file without records gives a table with no columns and no rows.
        string[] columns = reader.Read() ? reader.Current.ToArray() : [];
        var rows = new List<CsvRow>();
        while (reader.Read())
        {
            int line = (int)reader.LineNumber;
            // The reader options let uneven rows through so that this test can name file and line,
            // as in "3 cells under 4 columns". Without it, Zip would silently drop the surplus.
            if (reader.FieldCount != columns.Length)
                throw new ContentException(file, line, $"{reader.FieldCount} cells under {columns.Length} columns");
            // Column names must differ, as ToDictionary throws on a repeated key.
            rows.Add(new CsvRow(file, line, columns.Zip(reader.Current.ToArray()).ToDictionary()));
        }

        return new CsvTable(file, columns, rows);
    }

    public static string Write(IEnumerable<IEnumerable<string>> lines)
    {
        using var text = new StringWriter();
        using var writer = CsvWriter.Create(text, new CsvWriterOptions { NewLine = "\n" });
        foreach (var line in lines)
            writer.WriteRecord(line.ToArray());
        // The text is taken before the writer is disposed, so buffered records must be flushed
        // first.
        writer.Flush();
        return text.ToString();
    }
}
