using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Text;

/// <summary>The game's texts: every CSV under content/text, each with a Key column and any of the languages, merged by key.</summary>
public sealed class StringTable
{
    /// <summary>English comes first because the game falls back to the first column.</summary>
    public static readonly IReadOnlyList<string> Languages =
    [
        "English", "Korean", "Japanese", "ChineseSimplified", "ChineseTraditional", "Thai", "Vietnamese", "Spanish", "Russian", "Indonesian",
    ];

    private readonly SortedDictionary<string, Dictionary<string, CsvRow>> rowsByKey = new(StringComparer.Ordinal);
    private readonly List<ContentProblem> repeats = [];

    public StringTable(ContentPaths paths)
    {
        foreach (var row in Files(paths).SelectMany(file => CsvTable.Read(file).Rows))
            Add(row);
    }

    public IEnumerable<string> Keys => rowsByKey.Keys;

    /// <summary>Texts that were given twice.</summary>
    public IReadOnlyList<ContentProblem> Repeats => repeats;

    public static IReadOnlyList<string> Files(ContentPaths paths) => paths.SourceFiles("text", "*.csv");

    public bool Contains(string key) => rowsByKey.ContainsKey(key);

    /// <summary>The row that gives a key its text in a language, if one does.</summary>
    public CsvRow? Source(string key, string language) => rowsByKey.GetValueOrDefault(key)?.GetValueOrDefault(language);

    /// <summary>A backslash and an n in the source stand for a line break.</summary>
    public string Text(string key, string language) => Source(key, language)?[language].Replace("\\n", "\n") ?? "";

    private void Add(CsvRow row)
    {
        string key = row["Key"];
        if (!rowsByKey.TryGetValue(key, out var rows))
            rowsByKey[key] = rows = [];
        foreach (string language in Languages.Where(language => row.Cells.GetValueOrDefault(language) is { Length: > 0 }))
        {
            if (!rows.TryAdd(language, row))
                repeats.Add(row.Problem($"{key} already has a {language} text in {Path.GetFileName(rows[language].File)}"));
        }
    }
}
