using Quorvel.Server.Charts;

namespace Quorvel.Server.Draws;

/// <summary>A table whose rows are drawn in proportion to their "percent".</summary>
internal sealed class ProbabilityCard
{
    /// <summary>For each row, the sum of the weights up to and including its own.</summary>
    private readonly double[] bounds;

    public ProbabilityCard(DataTable table)
    {
        Table = table;
        double total = 0;
        bounds = [.. table.Rows.Select(row => total += DataTable.Number(row["percent"]))];
        if (total <= 0)
            throw new FormatException($"Nothing can be drawn from {table.Name}.");
    }

    public DataTable Table { get; }

    public Dictionary<string, string> Draw(Random random)
    {
        double roll = random.NextDouble() * bounds[^1];
        return Table.Rows[Array.FindIndex(bounds, bound => roll < bound)];
    }
}
