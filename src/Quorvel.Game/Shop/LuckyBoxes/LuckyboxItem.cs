using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Shop.Goods;
using Quorvel.Game.Shop.Payment;
using Quorvel.Rules.Boxes;

namespace Quorvel.Game.Shop.LuckyBoxes;

/// <summary>A lucky box in the cash shop: the free one of the day, or one for DIA or Drazz.</summary>
public sealed class LuckyboxItem : Component
{
    private const string BuyTitle = "Buy";

    public CashShopData cashShopData { get; private set; } = new();

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static bool IsFreeBoxTaken => DailyFreeBox.IsTaken(Backend.count, Backend.time);

    private bool IsFree => cashShopData.CostType == "FREE";

    private Price Price => Price.Of(cashShopData.CostType ?? "", cashShopData.CostValue);

    public void Initalize(CashShopData row)
    {
        cashShopData = row;
        Node.Find<SpriteView>("LuckyboxImage").SpriteName = row.Icon ?? "";
        Node.Find("LuckyboxTitle").Reading(Localization.Get(row.Language_Title));
        Node.Find("LuckyboxNew").Active = row.CashShop_NewMark == 1;
        Node.Find("ItemHot").Active = row.HOT == 1;
        ShowCover();
        ShowContents();

        if (IsFree)
        {
            Node.Find("FreePrice").Reading(Localization.Get("Free"));
            Node.Find("PricePlate").Tinted(Theme.Gain);
        }
        else if (Price.IsInGameMoney)
        {
            Node.Find("LuckyboxPrice").ShowPrice(Price);
        }
    }

    protected override void OnCreate() => Node.Require<HitBox>().Clicked += BuyOnClick;

    /// <summary>
    /// Whether today's free box may be taken. If so, the change notes the day, to be saved in one write with the box's
    /// prizes; a box that could not be saved is still there to be taken.
    /// </summary>
    public PlayerChange? CheckDailyLuckyBox()
    {
        if (IsFreeBoxTaken)
            return null;

        var now = Backend.time;
        return new PlayerChange().Counting(counters => DailyFreeBox.Take(counters, now));
    }

    /// <summary>Opens the box that has been paid for, in the same write as its payment, and shows the shop as it now is.</summary>
    public void SuccessfullyPurchasedLB(PlayerChange payment)
    {
        if (!Checkout.Conclude(GUIManager.Instance.OpenUILuckyboxPopup(cashShopData, payment), Price, BuyTitle))
            return;

        ShowCover();
        GUIManager.Instance.OpenUICashShopPopup();
    }

    private static bool FreeLuckyBox(CashShopData row) => row.CashShop_ItemCode == FreeBox.Code && IsFreeBoxTaken;

    private void ShowCover() => Node.Find("ItemDisableCover").Active = IsFree && FreeLuckyBox(cashShopData);

    private void ShowContents()
    {
        var wear = CommonManager.Instance.LuckyBoxWearRandDatas.Find(row => row.ItemType == cashShopData.CashShop_GetItem_Type);
        var (least, most) = CostumeDraws.Range(wear?.Min ?? 0, wear?.Max ?? 0);
        Node.Find("PrizeCount").Reading(Localization.Format("LuckyBox_Prizes", cashShopData.CashShop_GetItem_Value));
        Node.Find("CostumeCount").Reading(Localization.Format("LuckyBox_Costumes", least == most ? $"{most}" : $"{least}-{most}"));
    }

    private void BuyOnClick()
    {
        if (IsFree)
        {
            TakeFreeBox();
        }
        else if (Price.IsInGameMoney)
        {
            var question = Localization.Format("System_Message402", Localization.Get(cashShopData.Language_Title));
            Checkout.Offer(Price, BuyTitle, question, BuyTitle,
                () => SuccessfullyPurchasedLB(Price.Pay("payData_CashShopData", $"UID : {cashShopData.UID}")));
        }
        else
        {
            Checkout.CloseShopOverUnknownPrice();
        }
    }

    private void TakeFreeBox()
    {
        if (CheckDailyLuckyBox() is not { } today)
        {
            Checkout.Say($"{Localization.Get("System_Message428")}\n\n{Localization.Get("System_Message429")}");
            return;
        }

        SuccessfullyPurchasedLB(today.Then(() => Backend.AddMissionCount(MissionType.Weekly, MissionIds.WeeklyFreeBox)));
    }
}
