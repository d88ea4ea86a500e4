using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>What is being tried on in the shop, and the wish list of those parts that could be bought. Nothing of it is saved.</summary>
public sealed class FittingRoom(PlayerState player) : OutfitDraft(player)
{
    private readonly List<CostumeData> wishes = [];

    /// <summary>In the order they were tried on, at most one for each slot.</summary>
    public IReadOnlyList<CostumeData> Wishes => wishes;

    /// <summary>A wish that is not priced in DIA costs Drazz.</summary>
    public static Price PriceOf(CostumeData wish) =>
        wish.Price.Money == MoneyEnum.DIA ? wish.Price : new Price(MoneyEnum.DRAZZ, wish.Cost_Value);

    public Price Total(MoneyEnum money) =>
        new(money, wishes.Select(PriceOf).Where(price => price.Money == money).Sum(price => price.Amount));

    /// <summary>Strikes a part from the wish list and leaves it on.</summary>
    public void Strike(CostumeData part) => wishes.Remove(part);

    /// <summary>A bought part is no longer being tried on or wished for.</summary>
    public void HandOver(CostumeData part)
    {
        Strike(part);
        if (Has(part))
            TakeOff(part);
    }

    public override void Reset()
    {
        base.Reset();
        wishes.Clear();
    }

    protected override void PutOn(CostumeData part)
    {
        base.PutOn(part);
        StrikeSlot(part.Costume_Key ?? "");
        if (part.Cost_Value > 0 && Player.Owned(part) is null)
            wishes.Add(part);
    }

    protected override void TakeOff(CostumeData part)
    {
        StrikeSlot(part.Costume_Key ?? "");
        this[part.Costume_Key ?? ""] = Player.Worn(part.Costume_Key ?? "");
        FillRequiredSlots();
    }

    private void StrikeSlot(string slot) => wishes.RemoveAll(wish => wish.Costume_Key == slot);
}
