namespace Quorvel.Rules.Boxes;

/// <summary>The shop's free lucky box: the one a day free in the shop, the full play box, and a battle's box when no draw came.</summary>
public static class FreeBox
{
    /// <summary>Its "CashShop_ItemCode".</summary>
    public const string Code = "luckybox_free";
}
