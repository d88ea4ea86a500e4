using System.Reflection;
using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>
/// Fills a row record from a chart row: each settable property from the column of its name, empty or 0 where there is none.
/// </summary>
internal static class ChartColumns
{
    public static void Fill<T>(T record, JsonNode row) where T : class
    {
        foreach (var (property, column) in Layout<T>.Columns)
            property.SetValue(record, Read(row, column, property.PropertyType));
    }

    private static object Read(JsonNode row, string column, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => TypedCells.ReadChart<string>(row, column) ?? "",
        TypeCode.Int32 => TypedCells.ReadChart<int>(row, column),
        TypeCode.Single => TypedCells.ReadChart<float>(row, column),
        TypeCode.Double => TypedCells.ReadChart<double>(row, column),
        TypeCode.Boolean => (object)(TypedCells.ReadChart<int>(row, column) == 1),
        _ => throw new NotSupportedException($"A chart cannot hold the {type.Name} of column \"{column}\"."),
    };

    private static class Layout<T>
    {
        public static readonly IReadOnlyList<(PropertyInfo Property, string Column)> Columns =
        [
            .. typeof(T).GetProperties()
                .Where(property => property.CanWrite && !property.IsDefined(typeof(NoColumnAttribute)))
                .Select(property => (property, property.GetCustomAttribute<ColumnAttribute>()?.Name ?? property.Name)),
        ];
    }
}
