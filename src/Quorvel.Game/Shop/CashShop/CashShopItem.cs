using System.Globalization;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Goods;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.CashShop;

/// <summary>A package, or a pack of DIA or Drazz, in the cash shop.</summary>
public sealed class CashShopItem : Component
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    private bool onePlusEvent;

    /// <summary>False once an album's offer has run out.</summary>
    private bool isBuy = true;

    public CashShopData cashShopData { get; private set; } = new();

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private bool IsPackage => cashShopData.CashShop_Category == ShopCatalogue.PackageCategory;

    private bool IsForRealMoney => cashShopData.CostType == "CASH";

    private bool IsSoldOut => IsPackage && cashShopData.Repurchase == 0 && Backend.count.PurchasedUID.Contains(cashShopData.UID);

    private Price Price => Price.Of(cashShopData.CostType ?? "", cashShopData.CostValue);

    /// <summary>Absent from a pack.</summary>
    private Node? TimeLeft => Node.TryFind("TimeLeft");

    /// <summary>A pack's title has a place for the amount that it holds.</summary>
    public static string TitleOf(CashShopData row) => Localization.Format(row.Language_Title ?? "", Label.Amount(row.CashShop_GetItem_Value));

    /// <summary>Like <see cref="SuccessfullyPurchased"/>, for a store purchase whose cell is gone, as after a restart.</summary>
    public static bool Deliver(LOGTABLE logType, CashShopData row, PlayerChange payment) =>
        ShopDelivery.Deliver(logType, row, payment, isDoubled: new OnePlusOne(row, Backend.count).Check(Backend.time));

    /// <summary>An eight-digit chart date, "20260131", as "2026-01-31"; an empty text when it is no such date.</summary>
    public static string FormatStrToDate(string text) =>
        DateText.ParseExact(text, "yyyyMMdd")?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "";

    public void Initalize(CashShopData row)
    {
        cashShopData = row;
        Node.Find("ItemTitle").Reading(TitleOf(row));
        Node.Find<SpriteView>("ItemImage").SpriteName = row.Icon ?? "";
        Node.Find("ItemHot").Active = row.HOT == 1;
        Node.TryFind("PackageInfoButton")?.Position = row.HOT == 1 ? ShopCellLayout.InfoButtonBesideHot : ShopCellLayout.InfoButtonPlace;
        Node.Find("ItemNew").Active = row.CashShop_NewMark == 1;
        Node.Find("ItemSale").Active = row.CashShop_ValueBuyMark_Discount != "";
        Node.Find("ItemSaleLabel").Reading(row.CashShop_ValueBuyMark_Discount ?? "");
        CheckOnePlusEvent();
        ShowPrice();

        if (row.CashShop_Category == ShopCatalogue.DiaPackCategory)
            Node.UseDiaCard();
        if (IsPackage)
            CreatePackageItemInfo(row);
        if (Backend.count.MapRecorededTime.TryGetValue(row.Open_Trophy_Condition, out var end))
            ShowTimeLeft(end - Backend.time);
    }

    /// <summary>Lists what a package holds, on its cell and on the panel behind its info button.</summary>
    public void CreatePackageItemInfo(CashShopData row) => Node.Get<PackageContents>()?.List(row);

    /// <summary>Counts down the time left to buy an album's offer, once a second; a cell without a countdown ignores it.</summary>
    public void ShowTimeLeft(TimeSpan span)
    {
        if (TimeLeft is not { } timeLeft)
            return;

        timeLeft.Active = true;
        StartRoutine(CountDown(timeLeft, Backend.time + span));
    }

    /// <summary>Grants, shows, logs and records the row in one write with its payment.</summary>
    /// <returns>False when nothing was saved. The player has been told, and a store purchase is still owed.</returns>
    public bool SuccessfullyPurchased(LOGTABLE logType, CashShopData row, PlayerChange payment)
    {
        if (!ShopDelivery.Deliver(logType, row, payment, isDoubled: onePlusEvent))
            return false;

        onePlusEvent = false;

        // A delivery may have rebuilt the shop while this cell's question was open.
        if (this.Live() is null)
            return true;

        Node.Find("ItemOnePlus").Active = false;
        TimeLeft?.Hidden();
        Node.Require<PushButton>().Interactable = !IsSoldOut;
        return true;
    }

    protected override void OnCreate() => Node.Require<HitBox>().Clicked += BuyOnClick;

    /// <summary>Each tick reads the server's clock, so a frame that stalls for minutes cannot stretch the offer.</summary>
    private IEnumerator CountDown(Node timeLeft, DateTime end)
    {
        for (var span = end - Backend.time; span > TimeSpan.Zero; span = end - Backend.time)
        {
            var left = span - Tick;
            timeLeft.Find("TimeLeftLabel").Reading($"{(int)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}");
            yield return Wait.Seconds((float)Tick.TotalSeconds);
        }

        // The label keeps the last time it showed.
        isBuy = false;
        timeLeft.Tinted(Theme.Disabled).Parent!.Find("PricePlate").Tinted(Theme.Disabled);
        StopRoutines();
    }

    private void CheckOnePlusEvent()
    {
        var offer = new OnePlusOne(cashShopData, Backend.count);
        onePlusEvent = offer.Check(Backend.time);
        Node.Find("ItemOnePlus").Active = onePlusEvent && offer.HasBadge;
    }

    private void ShowPrice()
    {
        var storePrice = cashShopData.inAppLocalizedPrice;
        if (IsForRealMoney && storePrice != "")
            Node.Find("CashPrice").Reading(storePrice).Active = true;
        else if (IsForRealMoney)
            Node.Find("CashPrice").Active = true;
        else if (cashShopData.CostType == "DIA")
            Node.Find("DiamondPrice").ShowPrice(Price);
    }

    private void BuyOnClick()
    {
        if (!isBuy)
        {
            Checkout.Say(Localization.Get("Package_Popup5"));
            return;
        }

        SoundManager.Instance.OpenSFX();
        if (!IsForRealMoney && !Price.IsInGameMoney)
        {
            Checkout.CloseShopOverUnknownPrice();
            return;
        }

        var goodsKey = IsPackage && Price.Money != MoneyEnum.DRAZZ ? cashShopData.Language_Title ?? ""
            : IsForRealMoney ? "CashShop_Dia"
            : "CashShop_Drazz";
        var goods = Localization.Format(goodsKey, Label.Amount(cashShopData.CashShop_GetItem_Value));
        Checkout.Ask(Localization.Format("System_Message402", goods), "Buy", PurchaseOnClick, no: IsForRealMoney ? HideStoreSpinner : null);
    }

    /// <summary>A store purchase that was still being checked when the player said no must not leave its spinner over the shop.</summary>
    private static void HideStoreSpinner() => Backend.Node.TryFind("loadingImg")?.Active = false;

    private void PurchaseOnClick()
    {
        SoundManager.Instance.OpenSFX();
        if (IsSoldOut)
            Checkout.Say(Localization.Get("System_Message460"), "BTN_Setting_SoundSetting5");
        else if (IsForRealMoney)
            Backend.OnClickPurchase(cashShopData.CashShop_ItemCode ?? "", this);
        else
            SuccessfullyPurchased(LOGTABLE.NONE, cashShopData, Price.Pay("cashShopData", $"UID : {cashShopData.UID}"));
    }
}
