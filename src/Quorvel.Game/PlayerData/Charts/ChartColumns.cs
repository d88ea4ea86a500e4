using System.Reflection;
using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>
/// Fills a row record from a chart row: each settable property from the column of its name. A column that the row lacks, or a cell
/// that does not parse, gives the cell reader's default: 0, or no text where the property may hold none, else empty text.
/// </summary>
internal static class ChartColumns
{
    public static void Fill<T>(T record, JsonNode row) where T : class
    {
        foreach (var (property, column, mayLackText) in Layout<T>.Columns)
            property.SetValue(record, Read(row, column, property.PropertyType, mayLackText));
    }

    private static object? Read(JsonNode row, string column, Type type, bool mayLackText) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => TypedCells.ReadChart<string>(row, column) ?? (mayLackText ? null : ""),
        TypeCode.Int32 => TypedCells.ReadChart<int>(row, column),
        TypeCode.Single => TypedCells.ReadChart<float>(row, column),
        TypeCode.Double => TypedCells.ReadChart<double>(row, column),
        TypeCode.Boolean => TypedCells.ReadChart<int>(row, column) == 1,
        _ => throw new NotSupportedException($"A chart cannot hold the {type.Name} of column \"{column}\"."),
    };

    private static class Layout<T>
    {
        public static readonly IReadOnlyList<(PropertyInfo Property, string Column, bool MayLackText)> Columns =
        [
            .. typeof(T).GetProperties()
                .Where(property => property.CanWrite && !property.IsDefined(typeof(NoColumnAttribute)))
                .Select(property => (
                    property,
                    property.GetCustomAttribute<ColumnAttribute>()?.Name ?? property.Name,
                    new NullabilityInfoContext().Create(property).WriteState == NullabilityState.Nullable)),
        ];
    }
}
