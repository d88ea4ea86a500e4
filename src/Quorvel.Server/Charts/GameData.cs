/*
 * Loads the built content into read-only lists of charts, cards, match cards, rankings and
 * notices. Load is the way in: it runs the private constructor, which reads everything at once,
 * and turns the parsing and file errors listed in its filter into a ServerException, so damaged
 * content shows up at loading and not in a later request.
 */
using Quorvel.Server.Draws;
using Quorvel.Server.Rankings;

namespace Quorvel.Server.Charts;

/// <summary>What the server reads from the built content when it starts. It never changes, so servers can share one.</summary>
public sealed class GameData
{
    private GameData(string contentFolder)
    {
        ContentFolder = contentFolder;
        string folder = Path.Combine(contentFolder, "server");
        Charts = ReadFolder(Path.Combine(folder, "charts"));
        Cards = [.. ReadFolder(Path.Combine(folder, "cards")).Select(table => new ProbabilityCard(table))];
        MatchCards = [.. ReadRows(Path.Combine(folder, "match-cards.csv")).Select(MatchCard.From)];
        Rankings = [.. ReadRows(Path.Combine(folder, "rankings.csv")).Select(Ranking.From)];

        string notices = Path.Combine(folder, "pages", "notice.en.md");
        Notices = File.Exists(notices) ? ReadSections(File.ReadAllText(notices)) : [];
    }

    public string ContentFolder { get; }

    internal IReadOnlyList<DataTable> Charts { get; }

    internal IReadOnlyList<ProbabilityCard> Cards { get; }

    internal IReadOnlyList<MatchCard> MatchCards { get; }

    internal IReadOnlyList<Ranking> Rankings { get; }

    /// <summary>The sections of the notice page.</summary>
    internal IReadOnlyList<(string Title, string Content)> Notices { get; }

    /// <summary>Files that are not there count as empty.</summary>
    public static GameData Load(string contentFolder)
    {
        try
        {
            return new GameData(Path.GetFullPath(contentFolder));
        }
        catch (Exception error) when (error is FormatException or KeyNotFoundException or ArgumentException or IOException)
        {
            throw new ServerException($"The game data in {contentFolder} is damaged; run ./dev content. {error.Message}", error);
        }
    }

    /// <summary>
    /// The name must match exactly, case included; null when there is no such chart.
    /// </summary>
    internal DataTable? FindChart(string name) => Charts.FirstOrDefault(chart => chart.Name == name);

    internal MatchCard? FindMatchCard(string id) => MatchCards.FirstOrDefault(card => card.Id == id);

    /// <summary>
    /// The file system promises no order, so the paths are sorted ordinally to give the same list
    /// on each machine.
    /// </summary>
    private static DataTable[] ReadFolder(string folder) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.csv").Order(StringComparer.Ordinal).Select(DataTable.Read)] : [];

    private static IEnumerable<Dictionary<string, string>> ReadRows(string file) => File.Exists(file) ? DataTable.Read(file).Rows : [];

    /// <summary>
    /// Text before the first heading is skipped, and splitting a section in at most two keeps the
    /// line breaks of its content: "Intro\n## News\nHello" gives the title "News" and the content
    /// "Hello".
    /// </summary>
    private static (string, string)[] ReadSections(string markdown) =>
    [
        .. markdown.Split("\n## ").Skip(1).Select(section => section.Split('\n', 2)).Select(parts => (parts[0].Trim(), parts[^1].Trim())),
    ];
}
