using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Collects what is wrong with the tables, and words the demands that many of them share.</summary>
internal sealed class Audit
{
    private readonly List<ContentProblem> problems = [];

    public IReadOnlyList<ContentProblem> Problems => problems;

    /// <summary>Runs one group of rules. A table that is too broken for them is reported and does not stop the other groups.</summary>
    public void Run(Action rules)
    {
        try
        {
            rules();
        }
        catch (ContentException error)
        {
            problems.Add(error.Problem);
        }
    }

    public void Require(CsvRow row, bool holds, string otherwise)
    {
        if (!holds)
            problems.Add(row.Problem(otherwise));
    }

    public void Require(CsvTable table, bool holds, string otherwise)
    {
        if (!holds)
            problems.Add(new ContentProblem(table.File, 0, otherwise));
    }

    public void Positive(CsvRow row, params IEnumerable<string> columns)
    {
        foreach (string column in columns)
            Require(row, row.Number(column) > 0, $"{column} must be above zero");
    }

    public void OneOf(CsvRow row, string column, params string[] allowed) =>
        Require(row, allowed.Contains(row[column]), $"{column} must be one of {string.Join(", ", allowed)}");

    /// <summary>The row of <paramref name="target"/> that a cell names.</summary>
    public CsvRow? Reference(CsvRow row, string column, CsvTable target, string targetColumn = "UID")
    {
        var found = target.Find(targetColumn, row[column]);
        Require(row, found != null, $"{target.Name()} has no row with {targetColumn} {row[column]}");
        return found;
    }

    public void Contains(CsvTable table, string column, params IEnumerable<string> values)
    {
        foreach (string value in values)
            Require(table, table.Find(column, value) != null, $"the game needs a row with {column} {value}");
    }

    public void Unique(IEnumerable<CsvRow> rows, string column)
    {
        var seen = new Dictionary<string, CsvRow>();
        foreach (var row in rows.Where(row => !seen.TryAdd(row[column], row)))
        {
            var first = seen[row[column]];
            problems.Add(row.Problem($"{column} {row[column]} is already used at {Path.GetFileName(first.File)}:{first.Line}"));
        }
    }

    /// <summary>The UIDs run from 1 to <paramref name="count"/> in order.</summary>
    public void Numbered(CsvTable table, int count)
    {
        Require(table, table.Rows.Count == count, $"there must be exactly {count} rows");
        foreach (var (index, row) in table.Rows.Index())
            Require(row, row.Int("UID") == index + 1, $"UID must be {index + 1}, the row's position");
    }
}
