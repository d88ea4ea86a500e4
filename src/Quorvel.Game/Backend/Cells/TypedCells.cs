using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvel.Game.Backend.Cells;

/// <summary>
/// Reads the rows that the back end returns, in which every column is an object with one member that names its type:
/// <c>{"score": {"N": "12"}}</c>. A missing column reads as the default and a number that does not parse as 0;
/// a cell of the wrong type throws <see cref="FormatException"/>.
/// </summary>
public static class TypedCells
{
    public static T? Read<T>(JsonNode row, string column)
    {
        if (row[column] is not JsonObject cell)
            return default;

        return (T)(object)(Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.String => TextOf(cell, column),
            TypeCode.Int32 => ToInt(cell.LastOrDefault().Value?.ToString()),
            TypeCode.Double => ToDouble(Member(cell, "N", column).ToString()),
            TypeCode.Int64 => ToLong(Member(cell, "N", column).ToString()),
            TypeCode.Boolean => ToBool(Member(cell, "S", column).ToString()),
            _ => (object)Member(cell, "M", column).AsObject().ToDictionary(pair => pair.Key, pair => TextOf(pair.Value, pair.Key)),
        });
    }

    /// <summary>Reads a cell of a chart or of a drawn card element, where numbers too are text.</summary>
    public static T? ReadChart<T>(JsonNode row, string column)
    {
        if (row[column] is not { } cell)
            return default;

        var text = TextOf(cell, column);
        return (T?)(Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.String => text,
            TypeCode.Int32 => ToInt(text),
            TypeCode.Single => (float)ToDouble(text),
            TypeCode.Double => ToDouble(text),
            TypeCode.Int64 => ToLong(text),
            TypeCode.Boolean => ToBool(text),
            _ => (object?)default(T),
        });
    }

    /// <summary>The text in a column; empty when the row lacks it.</summary>
    public static string Text(JsonNode row, string column) => Read<string>(row, column) ?? "";

    /// <summary>The value whose JSON text is kept in a column, or <paramref name="fallback"/> when the row lacks it.</summary>
    public static T Stored<T>(JsonNode row, string column, T fallback) =>
        Text(row, column) is { Length: > 0 } json ? StoredJson.Read<T>(json) ?? fallback : fallback;

    public static int? ParseInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int ToInt(string? text) => ParseInt(text) ?? 0;

    private static long ToLong(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static double ToDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static bool ToBool(string text) => bool.TryParse(text, out var value) && value;

    private static string TextOf(JsonNode? cell, string column) => Member(cell, column == "NULL" ? "N" : "S", column).ToString();

    private static JsonNode Member(JsonNode? cell, string type, string column) =>
        cell?[type] ?? throw new FormatException($"The column \"{column}\" is not a cell of type {type}.");
}
