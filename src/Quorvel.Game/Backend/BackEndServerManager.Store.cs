using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Backend.Social;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.CashShop;
using Quorvel.Services.StandIns;

namespace Quorvel.Game.Backend;

public sealed partial class BackEndServerManager
{
    public void InitPurchasing() => Purchases.SetUp();

    /// <inheritdoc cref="Purchases.OnInitialized"/>
    /// <remarks>Kept without a caller: the store tells <see cref="Purchases"/>, which listens to it for this client.</remarks>
    public void OnInitialized() => Store.Purchases.OnInitialized();

    /// <inheritdoc cref="Purchases.OnInitializeFailed"/>
    /// <remarks>Kept without a caller: the store tells <see cref="Purchases"/>, which listens to it for this client.</remarks>
    public void OnInitializeFailed(string error) => Purchases.OnInitializeFailed(error);

    /// <inheritdoc cref="Purchases.OnPurchaseFailed"/>
    /// <remarks>Kept without a caller: the store tells <see cref="Purchases"/>, which listens to it for this client.</remarks>
    public void OnPurchaseFailed(string i, string p) => Purchases.OnPurchaseFailed(i, p);

    /// <inheritdoc cref="Purchases.ProcessPurchase"/>
    /// <remarks>Kept without a caller: the store tells <see cref="Purchases"/>, which listens to it for this client.</remarks>
    public void ProcessPurchase(Purchase args) => Purchases.ProcessPurchase(args);

    /// <inheritdoc cref="Purchases.IAPValidation"/>
    /// <remarks>Kept without a caller: purchases are validated in turn by <see cref="Purchases"/>.</remarks>
    public IEnumerator IAPValidation(Purchase receipt) => Purchases.IAPValidation(receipt);

    /// <inheritdoc cref="Purchases.SuccessInAppPurchase"/>
    /// <remarks>Kept without a caller: purchases are delivered in turn by <see cref="Purchases"/>.</remarks>
    public void SuccessInAppPurchase(Purchase purchase) => Purchases.SuccessInAppPurchase(purchase);

    /// <summary>Starts a store purchase. What is delivered, and how, follows from the receipt and its shop row.</summary>
    public void OnClickPurchase(string _itemCode, CashShopItem? _item = null) => Purchases.Buy(_itemCode, _item);

    /// <summary>The prizes of one box. A failed draw says nothing and gives an empty list: whoever opens the box decides.</summary>
    public List<Item> GetProbabilities(CashShopData cashShopData) => Draws.LuckyBox(cashShopData) ?? [];

    /// <inheritdoc cref="Store.Draws.WinnerBoxAsync"/>
    public void GetBoxProbabilityAsync(Action<CashShopData?> action) => Draws.WinnerBoxAsync(action);

    /// <summary>Waits for the draw of a battle's winner box. Null when nothing could be drawn.</summary>
    /// <remarks>Kept without a caller: a battle draws its box without holding the frame; this is the same draw, waiting for it.</remarks>
    public CashShopData? GetBoxProbability() => Draws.WinnerBox();

    /// <summary>The whole number in a text, or 0.</summary>
    /// <remarks>Kept without a caller: cells are read through the typed readers; this is the loose form for a text.</remarks>
    public static int GetINTValue(string value) => TypedCells.ParseInt(value) ?? 0;

    public List<DiscountItem> GetSpecialStoreItemProbability() => Draws.SpecialOffers();

    /// <summary>Gives the daily Drazz gift to the friend whose account id is <paramref name="inDate"/>.</summary>
    /// <param name="nickName">The friend's name, which the gift does not need.</param>
    public void SendDrazz(string nickName, string inDate, Action? action) => Gifts.SendDrazz(nickName, inDate, action);

    /// <inheritdoc cref="Gifts.IESendDrazz"/>
    /// <remarks>Kept without a caller: <see cref="SendDrazz"/> starts it through <see cref="Gifts"/>.</remarks>
    public IEnumerator IESendDrazz(string nickName, string inDate, Action? action) => Gifts.IESendDrazz(nickName, inDate, action);

    /// <inheritdoc cref="Gifts.UpdateInvenDrazz"/>
    /// <remarks>Kept without a caller: a gift pays for itself through <see cref="Gifts"/>.</remarks>
    public void UpdateInvenDrazz(double sendDrazz, Action? action) => Gifts.UpdateInvenDrazz(sendDrazz, action);

    /// <inheritdoc cref="Accounts.Account.GetGamerIndateByNickname"/>
    /// <remarks>Kept without a caller: the gift to a player known by name looks the player up through <see cref="Account"/>.</remarks>
    public void GetGamerIndateByNickname(string userNickName, Action<BackendReply>? success, Action<BackendReply>? error) =>
        Account.GetGamerIndateByNickname(userNickName, success, error);
}
