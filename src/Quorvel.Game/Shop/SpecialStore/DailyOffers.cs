using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.SpecialStore;

/// <summary>The rules of the special store's offers.</summary>
public static class DailyOffers
{
    private const int PerDay = 5;

    /// <summary>A draw that came back short is made again at the next visit.</summary>
    /// <remarks>The whole date counts, not its day of the month alone: a selection from a month ago is not today's.</remarks>
    public static bool AreDrawn(Count1 counters, DateTime now) =>
        counters.TodayStoreDate.Date == now.Date && counters.TodayStore.Count >= PerDay;

    /// <summary>A costume has its price in its own row. A skill has it in the offer, and always in DIA.</summary>
    public static Price FullPrice(DiscountItem offer, TableData goods) => goods is CostumeData costume
        ? new Price(offer.MoneyType, costume.Cost_Value * offer.Amount)
        : new Price(MoneyEnum.DIA, offer.Price * offer.Amount);

    public static Price Discounted(Price full, int percent) => full with { Amount = (100 - percent) * full.Amount / 100 };

    /// <summary>Goes by the slot, because two offers can be for the same skill.</summary>
    public static void MarkBought(Count1 counters, int slot) => counters.TodayStore.Find(offer => offer.Slot == slot)?.bPurchased = true;
}
