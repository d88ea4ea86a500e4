using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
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

        // Only a costume or a skill of the item chart is for sale here; a passive skill is not.
        if (CommonManager.Instance.GetItem(offer.UID) is not { PackageType: PackageTypes.Costume or PackageTypes.Skill } itemRow)
            return;

        var item = new Item(itemRow, offer.Amount);
        item.SetItem();
        if (item.tableData is not (CostumeData or CSkillData) || GoodsLook.Of(item.tableData) is not { } look)
            return;

        (goods, title) = (item, Localization.Get(look.Title));
        itemTitle = Localization.Get(itemRow.Language_Title);
        if (look.IsCostume)
            CostumeItem(item, look);
        else
            SkillItem(item, look);
    }

    protected override void OnCreate() => Node.Require<HitBox>().Clicked += ItemBuyOnClick;

    private void CostumeItem(Item item, GoodsLook look) => Fill(item, look, "CostumeImage");

    private void SkillItem(Item item, GoodsLook look) => Fill(item, look, "SkillImage");

    /// <summary>Costumes and skills differ only in their picture, their colours and where their full price comes from.</summary>
    private void Fill(Item item, GoodsLook look, string picture)
    {
        var fullPrice = DailyOffers.FullPrice(offer, item.tableData!);
        price = DailyOffers.Discounted(fullPrice, offer.Discount);
        look.Show(Node.Find<Widget>(CardParts.BaseName), Node.Find<SpriteView>(picture));
        Node.Find("ItemTitle").Reading(title);
        Node.Find("ItemAmount").Reading($"{offer.Amount}");
        Node.Find("ItemDiscountLabel").Reading($"{offer.Discount}%");
        Node.Find("ItemOriginalPrice").ShowPrice(fullPrice);
        Node.Find("ItemDiscountPrice").ShowPrice(price);
    }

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

        WhenSuccessfullyPaid(price.Pay(), item);
    }

    /// <summary>Grants the goods and marks the offer bought, in the same write that pays for them.</summary>
    private void WhenSuccessfullyPaid(PlayerChange payment, Item item)
    {
        payment.Counting(counters => DailyOffers.MarkBought(counters, offer.Slot));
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
