/*
 * Holds one row's cells by column name, and ties missing columns and other problems to its file
 * and line.
 */
namespace Quorvel.ContentBuilder.Pipeline;

public sealed record CsvRow(string File, int Line, IReadOnlyDictionary<string, string> Cells)
{
    public string this[string column] =>
        Cells.GetValueOrDefault(column) ?? throw new ContentException(File, Line, $"there is no column {column}");

    public ContentProblem Problem(string message) => new(File, Line, message);
}
