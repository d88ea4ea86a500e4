namespace Quorvel.Rules.Boxes;

/// <summary>What it costs to open a won box without waiting for it.</summary>
public static class BoxOpening
{
    /// <summary>Opening at once costs a third of the box's shop price, in DIA.</summary>
    public const int ShopPricesPerDia = 3;

    public static int DiaToOpenNow(int shopPrice) => shopPrice / ShopPricesPerDia;
}
