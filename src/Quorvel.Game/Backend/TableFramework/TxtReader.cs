using System.Globalization;
using System.Text;
using CsvHelper;

namespace Quorvel.Game.Backend.TableFramework;

/// <summary>
/// Reads a packaged table record by record: comma-separated, with a header row, and comment lines that begin with a back quote.
/// Every getter gives its default for a missing column or an empty cell.
/// </summary>
public sealed class TxtReader
{
    private readonly Queue<string[]> records = [];
    private readonly string[] headers;
    private string[] current = [];

    public TxtReader(string text, char quote = '"', char escape = '"')
    {
        using var reader = CsvReader.FromText(text, new CsvReaderOptions
        {
            Separator = ',',
            Quote = quote,
            Escape = escape,
            HasHeader = false,
            CommentPrefix = '`',
            SkipEmptyLines = true,
            TrimWhitespace = true,
            FieldCountMismatch = CsvFieldCountHandling.Allow,
        });
        while (reader.Read())
            records.Enqueue(reader.Current.ToArray());
        headers = records.TryDequeue(out var first) ? first : [];
    }

    public bool ReadNextRecord()
    {
        current = records.TryDequeue(out var next) ? next : [];
        return next != null;
    }

    /// <exception cref="FormatException">The cell is not a <typeparamref name="T"/>.</exception>
    public T Get<T>(string header, T defaultValue) where T : IParsable<T> =>
        GetString(header) is { Length: > 0 } cell ? T.Parse(cell, CultureInfo.InvariantCulture) : defaultValue;

    /// <param name="replaceReturn">Turns each backslash followed by n into a line break.</param>
    public string GetString(string header, string defaultValue = "", bool replaceReturn = false) =>
        GetString(Array.IndexOf(headers, header), defaultValue, replaceReturn);

    public string GetString(int index, string defaultValue = "", bool replaceReturn = false) => current.ElementAtOrDefault(index) switch
    {
        null or "" => defaultValue,
        var cell => replaceReturn ? cell.Replace(@"\n", "\n") : cell,
    };

    /// <summary>The cell as it is after a trip through <paramref name="encoding"/>, which replaces what it cannot spell.</summary>
    /// <remarks>Kept without a caller: the game reads its tables as they are; this re-spells a cell in another encoding.</remarks>
    public string GetString(string header, Encoding encoding, string defaultValue = "", bool replaceReturn = false) =>
        encoding.GetString(encoding.GetBytes(GetString(header, defaultValue, replaceReturn)));

    /// <remarks>Kept without a caller: no table file of the game has a switch in this form.</remarks>
    public bool GetBOOL(string header, bool defaultValue = false) => GetString(header, defaultValue ? "1" : "0") != "0";

    /// <remarks>Kept without a caller: no table file of the game has a switch in this form.</remarks>
    public bool GetIntBool(string header, bool defaultValue = false) => Get(header, defaultValue ? 1 : 0) != 0;

    public List<string>? GetSplitString(string header, char separator) =>
        GetString(header, replaceReturn: true) is { Length: > 0 } cell ? [.. cell.Split(separator)] : null;

    /// <remarks>Kept without a caller: no table file of the game has a cell that names a value of an enum.</remarks>
    public T GetEnum<T>(string header, T defaultValue) where T : struct, Enum => Named<T>(GetString(header)) ?? defaultValue;

    /// <summary>Null when the cell is empty or any of its parts is not a name of <typeparamref name="T"/>.</summary>
    /// <remarks>Kept without a caller: no table file of the game has a cell that lists values of an enum.</remarks>
    public List<T>? GetEnumSplit<T>(string header) where T : struct, Enum =>
        GetSplitString(header, ',')?.ConvertAll(Named<T>) is { } parts && !parts.Contains(null) ? [.. parts.OfType<T>()] : null;

    /// <summary>The value in <c>name=value</c>, up to the next space; empty when the name is not there.</summary>
    public static string ParseString(string text, string name) =>
        text.IndexOf(name, StringComparison.Ordinal) is >= 0 and var at ? Between(text, at + Math.Max(name.Length - 1, 0), '=', ' ') : "";

    /// <summary>The parts in <c>name(1,2,3)</c>; null when the name is not there.</summary>
    /// <remarks>Kept without a caller: no table file of the game has a cell of this form.</remarks>
    public static string[]? ParseArrayString(string text, string name, char separator) =>
        text.IndexOf(name, StringComparison.Ordinal) is >= 0 and var at ? Between(text, at + name.Length, '(', ')').Split(separator) : null;

    private static string Between(string text, int from, char opener, char closer) =>
        text.IndexOf(opener, from) is >= 0 and var at ? text[(at + 1)..].Split(closer)[0] : "";

    private static T? Named<T>(string name) where T : struct, Enum => Enum.IsDefined(typeof(T), name.Trim()) ? Enum.Parse<T>(name) : null;
}
