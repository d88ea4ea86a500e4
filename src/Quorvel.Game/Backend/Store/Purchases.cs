using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.CashShop;
using Quorvel.Services;
using Quorvel.Services.StandIns;

namespace Quorvel.Game.Backend.Store;

/// <summary>
/// Takes a store purchase from the click to the goods. Its receipt stays on the device until the server has refused it or the goods
/// are saved; one that is left over is taken up again after the next sign-in.
/// </summary>
public sealed class Purchases(Requests requests, Component runner, Node spinner)
{
    private readonly Queue<Purchase> waiting = [];
    private bool isSubscribed;
    private bool isSetUp;
    private Routine? working;
    private CashShopItem? clickedCell;

    private static TestStore Store => GameHost.Current.Get<GameServices>().Store;

    private static CommonManager Data => CommonManager.Instance;

    /// <summary>Offers the store the shop rows that cost real money. Needs the charts; once in each session.</summary>
    public void SetUp()
    {
        if (!isSubscribed)
        {
            isSubscribed = true;
            Store.Initialized += OnInitialized;
            Store.InitializeFailed += OnInitializeFailed;
            Store.Purchased += ProcessPurchase;
            Store.PurchaseFailed += OnPurchaseFailed;
        }

        if (isSetUp)
            return;

        isSetUp = true;
        Store.Initialize(
            from row in Data.cashShopDatas
            where row is { Service: 1, CostType: "CASH", CashShop_Category: ShopCatalogue.DiaPackCategory or ShopCatalogue.PackageCategory }
            select new StoreProduct(row.CashShop_ItemCode ?? "", CashShopItem.TitleOf(row), row.CostValue));
    }

    public void Buy(string itemCode, CashShopItem? cell)
    {
        clickedCell = cell;

        // What is paid for and still undelivered comes first, or the player would pay twice for an offer that looks unbought.
        if (Store.Unfinished.FirstOrDefault(purchase => purchase.ProductId == itemCode) is { } unfinished)
            ProcessPurchase(unfinished);
        else if (Store.Find(itemCode) != null)
            Store.Buy(itemCode);
        else
            spinner.Active = false;
    }

    internal void Reset()
    {
        working?.Stop();
        waiting.Clear();
        isSetUp = spinner.Active = false;
    }

    /// <summary>The store could not be set up; the next sign-in tries again.</summary>
    public void OnInitializeFailed(string error) => isSetUp = spinner.Active = false;

    /// <summary>The player cancelled, or the store could not take the payment: nothing was bought, and nothing is said.</summary>
    public void OnPurchaseFailed(string i, string p) => spinner.Active = false;

    /// <summary>The store is ready: its prices, in the player's currency, go to the shop rows.</summary>
    public static void OnInitialized()
    {
        foreach (var product in Store.Products)
            RowOf(product.Id)?.inAppLocalizedPrice = product.LocalizedPrice;
    }

    /// <summary>A purchase that the store has completed, or left over from an earlier run: it waits its turn for validation.</summary>
    public void ProcessPurchase(Purchase purchase)
    {
        if (!waiting.Contains(purchase))
            waiting.Enqueue(purchase);
        if (working is not { IsRunning: true })
            working = runner.StartRoutine(WorkThroughPurchases());
    }

    private IEnumerator WorkThroughPurchases()
    {
        for (; waiting.TryPeek(out var purchase); waiting.Dequeue())
        {
            // A left-over receipt turns up during sign-in, when there are no rows to write to and no shop to come back to.
            yield return Wait.Until(() => OpenScreens.IsInLobby);

            if (UserData.Instance.inventory.HasDelivered(purchase.Receipt))
            {
                Finish(purchase);
                continue;
            }

            spinner.Active = true;
            yield return IAPValidation(purchase);
            if (IsAccepted(purchase))
                SuccessInAppPurchase(purchase);
            spinner.Active = false;
        }
    }

    /// <summary>Has the server check the receipt once; one that it accepts is noted on the device until its goods are saved.</summary>
    public IEnumerator IAPValidation(Purchase purchase)
    {
        if (IsAccepted(purchase))
            yield break;

        BackendReply? reply = null;
        requests.Insist(new StoreOp.ValidateReceipt(purchase.Receipt, "googleReceipt"), answer => reply = answer);
        yield return Wait.Until(() => reply != null);

        if (reply!.StatusCode == "201")
        {
            // The server accepts a receipt once. Should the goods not be saved, only this note says that they are still owed.
            GameHost.Current.Preferences.Set(AcceptedKey(purchase), reply.Text("productId") ?? purchase.ProductId);
            yield return null;
            yield break;
        }

        Log(reply.IsSuccess ? $"INAPP_ERR_STATUSCODE : {reply.StatusCode}" : $"INAPP_UNRECOGNIZED : {purchase.ProductId}");
        if (Requests.IsWorthRepeating(reply))
            Tell.ServerError();
        else
            Store.Finish(purchase);
    }

    /// <summary>Grants the goods of an accepted receipt's own product, and lets the store forget it once they are saved.</summary>
    public void SuccessInAppPurchase(Purchase purchase)
    {
        var row = RowOf(GameHost.Current.Preferences.GetString(AcceptedKey(purchase)));
        if (row is null || !Grant(row, new PlayerChange().NoteReceipt(purchase.Receipt)))
            return;

        Finish(purchase);
        GUIManager.Instance.OpenUICashShopPopup();
    }

    private static void Finish(Purchase purchase)
    {
        Store.Finish(purchase);
        GameHost.Current.Preferences.Delete(AcceptedKey(purchase));
    }

    private bool Grant(CashShopData row, PlayerChange payment)
    {
        if (row.CashShop_Category == ShopCatalogue.PackageCategory)
            return PackageDelivery.Deliver(row, payment);

        return clickedCell.Live() is { } cell && cell.cashShopData == row
            ? cell.SuccessfullyPurchased(LOGTABLE.INAPP, row, payment)
            : CashShopItem.Deliver(LOGTABLE.INAPP, row, payment);
    }

    internal static void Log(string text) => Data.InsertLog(LOGTABLE.INAPP, CalculationOperator.NONE, 0, 0, [text]);

    private static CashShopData? RowOf(string itemCode) => Data.cashShopDatas.Find(row => row.CashShop_ItemCode == itemCode);

    private static bool IsAccepted(Purchase purchase) => GameHost.Current.Preferences.Has(AcceptedKey(purchase));

    private static string AcceptedKey(Purchase purchase) => "AcceptedReceipt " + purchase.Receipt;
}
