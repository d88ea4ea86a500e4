using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>The event in which the first purchase of a row is doubled.</summary>
public sealed class OnePlusOne(CashShopData row, Count1 counters)
{
    private Dictionary<string, bool>? Used => row.CostType switch
    {
        "CASH" => counters.OnePlusDiamondPurchased,
        "DIA" or "PAY_DIA" => counters.OnePlusDrazzPurchased,
        _ => null,
    };

    private string Code => row.CashShop_ItemCode ?? "";

    /// <summary>Only the packs that the counters list advertise the event.</summary>
    public bool HasBadge => Used?.ContainsKey(Code) == true;

    /// <summary>Whether a purchase now is doubled. Outside the event the row's use is forgotten, ready for the next one.</summary>
    public bool Check(DateTime now)
    {
        if (row.Get_Free != 1)
            return false;
        if (IsOn(now))
            return Used?.GetValueOrDefault(Code) != true;

        if (HasBadge)
            Used![Code] = false;
        return false;
    }

    public void Use() => Used?[Code] = true;

    private static DateTime? Read(string? date) => date is null ? null : DateText.Parse(date, TimeZoneInfo.Utc) ?? DateText.Parse(CashShopItem.FormatStrToDate(date), TimeZoneInfo.Utc);

    /// <summary>Both dates count in whole days, so the event opens and closes 24 hours after them.</summary>
    private bool IsOn(DateTime now) =>
        ((Read(row.Start_Date) ?? DateTime.MinValue) - now).Days < 0 && Read(row.End_Date) is { } end && (end - now).Days >= 0;
}
