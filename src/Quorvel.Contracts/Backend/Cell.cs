using System.Globalization;
using System.Text.Json.Nodes;

namespace Quorvel.Contracts.Backend;

/// <summary>Rows are read as typed cells: each column is an object whose one member is named after the value's type.</summary>
public static class Cell
{
    public const string TextType = "S";
    public const string NumberType = "N";
    public const string BoolType = "BOOL";
    public const string MapType = "M";
    public const string ListType = "L";
    public const string NullType = "NULL";

    public static JsonObject Text(string value) => new() { [TextType] = value };

    public static JsonObject Number(double value) => new() { [NumberType] = value.ToString(CultureInfo.InvariantCulture) };

    /// <summary>The member holds the text "True" or "False".</summary>
    public static JsonObject Bool(bool value) => new() { [BoolType] = value.ToString() };

    public static JsonObject Map(IEnumerable<KeyValuePair<string, string>> texts) => new() { [MapType] = TextRow(texts) };

    /// <summary>A row whose cells are all text, as those of charts and cards are.</summary>
    public static JsonObject TextRow(IEnumerable<KeyValuePair<string, string>> texts) =>
        new(texts.Select(text => KeyValuePair.Create<string, JsonNode?>(text.Key, Text(text.Value))));

    /// <summary>The column's text; null when the row lacks the column or it is not a text cell.</summary>
    public static string? TextCell(this JsonObject row, string column) => row[column]?[TextType]?.ToString();

    /// <summary>The column's number; null when the row lacks the column or it is not a number cell.</summary>
    public static double? NumberCell(this JsonObject row, string column) =>
        double.TryParse(row[column]?[NumberType]?.ToString(), CultureInfo.InvariantCulture, out double number) ? number : null;

    /// <summary>The cells of a map column; null when the row lacks the column or it is not a map cell.</summary>
    public static JsonObject? MapCell(this JsonObject row, string column) => row[column]?[MapType] as JsonObject;
}
