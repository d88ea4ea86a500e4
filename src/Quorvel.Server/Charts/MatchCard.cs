namespace Quorvel.Server.Charts;

/// <summary>One album's queue.</summary>
/// <param name="SandboxTimeout">How long a player waits for another before getting the AI.</param>
internal sealed record MatchCard(string Title, string MatchType, string ModeType, int HeadCount, TimeSpan SandboxTimeout)
{
    public string Id => $"card-{Title}";

    public static MatchCard From(Dictionary<string, string> row) => new(
        row["title"], row["matchType"], row["matchModeType"], (int)DataTable.Number(row["headCount"]),
        TimeSpan.FromSeconds(DataTable.Number(row["sandboxSeconds"])));
}
