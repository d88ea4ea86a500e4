using Quorvel.Server.Charts;

namespace Quorvel.Server.Rankings;

/// <param name="Table">With <paramref name="Column"/>, where the game keeps the score.</param>
/// <param name="SeasonLength">Zero for a ranking that never ends.</param>
/// <param name="RewardChart">Empty when a season's end pays nothing.</param>
internal sealed record Ranking(string Title, string Table, string Column, TimeSpan SeasonLength, string RewardChart)
{
    public string Uuid => $"ranking-{Title}";

    public bool HasSeasons => SeasonLength > TimeSpan.Zero;

    public static Ranking From(Dictionary<string, string> row) =>
        new(row["title"], row["table"], row["column"], TimeSpan.FromDays(DataTable.Number(row["seasonDays"])), row["rewardChart"]);
}
