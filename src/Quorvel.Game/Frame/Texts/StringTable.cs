using CsvHelper;

namespace Quorvel.Game.Frame.Texts;

/// <summary>Every text of the game by key and language. The first language stands in wherever another has no text.</summary>
public sealed class StringTable
{
    private const string NoTranslation = "번역없음";

    private readonly Dictionary<string, string[]> rows = [];

    public StringTable(string csv)
    {
        var options = new CsvReaderOptions { Separator = ',', HasHeader = false, FieldCountMismatch = CsvFieldCountHandling.Allow };
        using var reader = CsvReader.FromText(csv, options);
        Languages = reader.Read() ? reader.Current.ToArray()[1..] : [];
        while (reader.Read())
        {
            if (reader.Current.ToArray() is [var key, .. { Length: > 0 } cells])
                rows[key] = cells;
        }
    }

    public string[] Languages { get; }

    /// <summary>Null when there is no such key.</summary>
    /// <param name="language">The player's language; the first column stands in for one that the table lacks.</param>
    /// <param name="instead">Another language for this look-up only, if the table has it.</param>
    public string? Find(string key, string language, string? instead = null)
    {
        if (!rows.TryGetValue(key, out string[]? cells))
            return null;

        int column = instead != null && Array.IndexOf(Languages, instead) is >= 0 and var asked ? asked : Math.Max(0, Array.IndexOf(Languages, language));
        if (column >= cells.Length)
            return cells[0];

        string text = cells[column].Length > 0 ? cells[column] : cells[0];
        return text.Contains(NoTranslation, StringComparison.Ordinal) ? " " : text;
    }
}
