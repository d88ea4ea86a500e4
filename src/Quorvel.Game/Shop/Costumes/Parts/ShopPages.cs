/*
 * Sells the costume parts whose Limited is zero. Tapping a part runs Toggle, which tries it on,
 * while DrawDetails fills the card with its price and ownership. The card's button starts Offer,
 * which asks through Checkout and passes Buy as the step to run on agreement. Buy commits payment
 * and part together, and only then dresses the model and celebrates.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Shop.Costumes.Rules;
using Quorvel.Game.Shop.Payment;

namespace Quorvel.Game.Shop.Costumes.Parts;

/// <summary>The parts on sale: a tap tries one on, and its card sells it.</summary>
internal sealed class ShopPages() : PartPages(prefix: "")
{
    protected override void OnCreate() => Node.OnClick("ItemReinforceButton", Offer);

    protected override bool Lists(CostumeData part) => part.Limited == 0;

    protected override void DrawDetails(CostumeData part)
    {
        Node.ShowPrice("ItemReinforceIcon", "ItemReinforceLabel", part.Price);
        bool isOwned = Shop.Player.Owned(part) != null;
        Node.Find("ItemOwned").Active = isOwned;
        Node.Find("ItemEdition").Active = !part.IsForSale;

        // A part already owned can still be bought again, as a spare copy that upgrades its passive: a quieter offer.
        var buy = Node.Find("ItemReinforceButton");
        // CanBuy alone decides whether the button shows; ownership changes just its colour and
        // caption.
        buy.Active = Shop.Player.CanBuy(part);
        buy.Require<ButtonLook>().Color = isOwned ? Theme.Secondary : Theme.Action;
        Node.Find<UILocalize>("ItemReinforceCaption").key = isOwned ? "Costume_BuyCopy" : "Buy";
    }

    protected override void Toggle(CostumeData part)
    {
        Shop.ShopCostume.Toggle(part);
        Shop.ModelTryOn();
    }

    private void Offer()
    {
        if (Selected is not { } part || Checkout.IsBusy)
            return;

        SoundManager.Instance.OpenSFX();
        // A price outside in-game money never reaches Checkout here: the player gets a warning
        // whose OK handler closes the shop popup.
        if (!part.Price.IsInGameMoney)
        {
            GUIManager.Instance.OpenUISystemMessage(
                UISystemMessage.WarningStyle.WARNING_OK,
                Localization.Get("System_Message401"),
                "Error",
                GUIManager.Instance.DestroyUIMCShopPopup);
            return;
        }

        string question = Localization.Format("System_Message402", $"[ff0000]{Localization.Get(part.Language_Title)}[-]");
        Checkout.Offer(part.Price, shortageTitle: "Buy", question, title: "System_Message288", () => Buy(part));
    }

    private void Buy(CostumeData part)
    {
        var result = part.Price.Pay("Costume", $"UID : {part.UID}").AddCostume(part.Costume_Key ?? "", part.Costume_Value ?? "", 1).Commit();
        // Conclude stands first so that the result is handled even if this page has gone
        // meanwhile; IsAlive then keeps the steps below from running on a dead page.
        if (!Checkout.Conclude(result, part.Price, shortageTitle: "Buy") || !IsAlive)
            return;

        SoundManager.Instance.Play(part.Price.Money == MoneyEnum.DIA ? "FX_Dia" : "FX_Drazz");
        Shop.ShopCostume.HandOver(part);
        Shop.ModelTryOn();
        Shop.Cheer();
        Tell.Toast("Costume_Bought");
    }
}
