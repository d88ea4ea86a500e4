using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_CashShop_Package": one line of a package's contents.</summary>
public sealed class CashShopPackageData : TableData
{
    public CashShopPackageData() { }

    public CashShopPackageData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;
    public int Group { get; init; } = -1;

    /// <summary>The key of the package that this line belongs to.</summary>
    public string? CashShop_GetItem_Type { get; init; } = "";

    /// <summary>The chart in which <see cref="UID"/> is found.</summary>
    public string? Table { get; init; } = "";

    public string? Language_Title { get; init; } = "";
    public string? Icon { get; init; } = "";
    public int Value { get; init; } = -1;

    public int GetUID() => UID;
}
