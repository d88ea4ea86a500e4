using System.Text.Json.Nodes;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_CashShop": a pack, a package or a lucky box.</summary>
public sealed class CashShopData : TableData
{
    public CashShopData() { }

    public CashShopData(JsonNode row) => ChartColumns.Fill(this, row);

    public int UID { get; init; } = -1;

    /// <summary>The product id in the store.</summary>
    public string? CashShop_ItemCode { get; init; } = "";

    public string? CashShop_Category { get; init; } = "";
    public string? Language_Title { get; init; } = "";
    public string? Language_Info { get; init; } = "";
    public int Open_Trophy_Condition { get; init; } = -1;
    public string? Icon { get; init; } = "";
    public int CashShop_NewMark { get; init; } = -1;
    public int HOT { get; init; } = -1;
    public int Repurchase { get; init; } = -1;
    public int Unlock_TimeSale { get; init; } = -1;
    public float Unlock_TimeSale_Value { get; init; } = -1;
    public float CashShop_ValueBuyMark_Multiply { get; init; } = -1;
    public string? CashShop_ValueBuyMark_Discount { get; init; } = "";
    public string? CostType { get; init; } = "";
    public int CostValue { get; init; } = -1;

    /// <summary>The currency of a pack, or the key of the contents of a package or box.</summary>
    public string? CashShop_GetItem_Type { get; init; } = "";

    /// <summary>The amount in a pack, or the number of prizes in a box.</summary>
    public int CashShop_GetItem_Value { get; init; } = -1;

    public int Get_Free { get; init; } = -1;
    public string? Start_Date { get; init; } = "";
    public string? End_Date { get; init; } = "";
    public int Service { get; init; } = -1;

    /// <summary>The price as the store words it, known once the store is set up.</summary>
    [NoColumn] public string inAppLocalizedPrice { get; set; } = "";

    public int GetUID() => UID;
}
