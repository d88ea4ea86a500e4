/*
 * Shows the day's discount offers, which live in the backend's count record and not in this
 * component. Initialize has a new set drawn and saved if none is there, then builds the grid from
 * that record.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.SpecialStore;

/// <summary>Two skills and three costumes at a discount, drawn on the first visit of each day.</summary>
public sealed class UISpecialStore : Component
{
    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    public void Initialize()
    {
        if (!DailyOffers.AreDrawn(Backend.count, Backend.time))
            AddDailyItems();
        CreateItems();
    }

    protected override void OnCreate() => Node.OnClick("SpecialStoreExit", SpecialStoreExitOnClick);

    private static void SpecialStoreExitOnClick() => GUIManager.Instance.DestroyUISpecialStore();

    private static void AddDailyItems()
    {
        // The offers and their date are both set before UpdateCountTable, so one update carries
        // the pair.
        Backend.count.TodayStore = Backend.GetSpecialStoreItemProbability();
        Backend.count.TodayStoreDate = Backend.time;
        Backend.UpdateCountTable();
    }

    private void CreateItems()
    {
        var grid = Node.Find("StoreItemGrid");
        grid.DestroyChildren();
        foreach (var offer in Backend.count.TodayStore.Where(offer => offer.MoneyType != MoneyEnum.NONE))
            Node.Find("DiscountItem").Copy(grid).Named($"Offer{offer.Slot}").Require<SpecialPriceItem>().Intialize(offer);
        // Slots with MoneyType.NONE get no item, so the notice appears when no drawn slot holds an
        // offer.
        Node.Find("NoOffers").Active = grid.Children.Count == 0;
    }
}
