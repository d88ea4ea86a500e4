using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Goods;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.SpecialStore;

/// <summary>One offer of the special store. It can be bought once.</summary>
public sealed class SpecialPriceItem : Component
{
    private const string NoticeTitle = "BTN_Setting_SoundSetting5";

    private DiscountItem offer = new();

    /// <summary>Null when the offer names neither a skill nor a costume; the cell then stays blank.</summary>
    private Item? goods;
    private string title = "";

    /// <summary>The question names the goods as the item chart does.</summary>
    private string itemTitle = "";
    private Price price;

    public void Intialize(DiscountItem discountItem)
    {
        offer = discountItem;
        ShowBought();

        var itemRow = CommonManager.Instance.GetItem(offer.UID);
        var item = new Item(itemRow, offer.Amount);
        item.SetItem();
        if (item.tableData is not (CostumeData or CSkillData) || GoodsLook.Of(item.tableData) is not { } look)
            return;

        var fullPrice = DailyOffers.FullPrice(offer, item.tableData);
        (goods, title, price) = (item, Localization.Get(look.Title), DailyOffers.Discounted(fullPrice, offer.Discount));
        itemTitle = Localization.Get(itemRow?.Language_Title ?? look.Title);

        look.Show(Node.Find<Widget>(CardParts.BaseName), Node.Find<SpriteView>(look.IsCostume ? "CostumeImage" : "SkillImage"));
        Node.Find("ItemTitle").Reading(title);
        Node.Find("ItemAmount").Reading($"{offer.Amount}");
        Node.Find("ItemDiscountLabel").Reading($"{offer.Discount}%");
        Node.Find("ItemOriginalPrice").ShowPrice(fullPrice);
        Node.Find("ItemDiscountPrice").ShowPrice(price);
    }

    protected override void OnCreate() => Node.Require<HitBox>().Clicked += ItemBuyOnClick;

    private void ShowBought() => Node.Live()?.Find("ItemPurchased").Active = offer.bPurchased;

    private void ItemBuyOnClick()
    {
        if (RefuseIfBought() || goods is null || !price.IsInGameMoney)
            return;

        var question = string.Join("\n\n",
            $"[FF9F2D]{itemTitle}[-] x[ff0000]{offer.Amount}[-]",
            Localization.Format(price.QuestionKey, price.ToString()),
            Localization.Get("System_Message170"));
        Checkout.Offer(price, NoticeTitle, question, "System_Message288", () => ItemPurchase(goods));
    }

    private void ItemPurchase(Item item)
    {
        // A double click asks twice.
        if (RefuseIfBought())
            return;

        var payment = price.Pay().Counting(counters => DailyOffers.MarkBought(counters, offer.Slot));
        if (Checkout.Conclude(Handover.GrantAndShow(payment, [item], "SpecialStore"), price, NoticeTitle))
            ShowBought();
    }

    private bool RefuseIfBought()
    {
        if (offer.bPurchased)
            Checkout.Say(Localization.Get("System_Message432"));
        return offer.bPurchased;
    }
}
