/*
 * Extends rows and tables with typed reads and simple searches. Int, Number and Date parse with
 * the invariant culture, so results do not depend on the machine, and throw an error with file and
 * line through Malformed. The searches compare raw text and build on one another, from Where to
 * Find to ById.
 */
using System.Globalization;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tables;

/// <summary>Typed cells and look-ups. The game reads a malformed number as zero without a word, so here it is an error.</summary>
internal static class TableCells
{
    /// <summary>
    /// An empty cell fails too, as does 1.5.
    /// </summary>
    public static int Int(this CsvRow row, string column) =>
        int.TryParse(row[column], CultureInfo.InvariantCulture, out int value) ? value : throw Malformed(row, column, "a whole number");

    /// <summary>
    /// Float style allows a sign, a decimal point and an exponent but no thousands separator, so
    /// 1,5 is an error instead of 15.
    /// </summary>
    public static decimal Number(this CsvRow row, string column) =>
        decimal.TryParse(row[column], NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value)
            ? value
            : throw Malformed(row, column, "a number");

    public static DateTime Date(this CsvRow row, string column) =>
        DateTime.TryParse(row[column], CultureInfo.InvariantCulture, out var value) ? value : throw Malformed(row, column, "a date");

    public static IEnumerable<CsvRow> Where(this CsvTable table, string column, string value) =>
        table.Rows.Where(row => row[column] == value);

    /// <summary>
    /// Takes the first match in table order, or null if there is none.
    /// </summary>
    public static CsvRow? Find(this CsvTable table, string column, string value) => table.Where(column, value).FirstOrDefault();

    public static CsvRow? ById(this CsvTable table, string uid) => table.Find("UID", uid);

    public static string Name(this CsvTable table) => Path.GetFileNameWithoutExtension(table.File);

    private static ContentException Malformed(CsvRow row, string column, string expected) =>
        new(row.File, row.Line, $"{column} should be {expected}, not '{row[column]}'");
}
