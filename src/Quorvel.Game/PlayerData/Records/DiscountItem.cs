namespace Quorvel.Game.PlayerData.Records;

/// <summary>One of today's offers in the special store.</summary>
public sealed class DiscountItem
{
    public int Slot { get; set; } = -1;

    /// <summary>The skill or costume on offer.</summary>
    public int UID { get; set; } = -1;

    public int Amount { get; set; } = -1;

    /// <summary>-1 for a costume, whose price is in its own row.</summary>
    public int Price { get; set; } = -1;

    /// <summary>In percent.</summary>
    public int Discount { get; set; }

    public bool bPurchased { get; set; }
    public MoneyEnum MoneyType { get; set; }
}
