using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Changes;

namespace Quorvel.Game.Shop.Payment;

/// <summary>What the shops say to the player before and after a payment. Titles are keys.</summary>
public static class Checkout
{
    /// <summary>A message is open or about to open. The second half of a double click must not put the same question again.</summary>
    public static bool IsBusy => GUIManager.Instance.Popup<UIMessagePopup>(GUIManager.GUIPrefabName.UIMessagePopup) is { IsBusy: true };

    public static void Say(string text, string title = "") =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, text, Title(title));

    public static void Ask(string question, string title, Action yes, Action? no = null) =>
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_YESNO, question, Localization.Get(title), yes, no);

    /// <summary>Asks the question, unless the player is short of the price and is told so.</summary>
    public static void Offer(Price price, string shortageTitle, string question, string title, Action yes)
    {
        if (price.IsAffordable)
            Ask(question, title, yes);
        else
            Say(Localization.Get(price.ShortageKey), shortageTitle);
    }

    /// <summary>Tells the player why a purchase did not go through. The balance may have dropped since the question was asked.</summary>
    /// <returns>Whether it did.</returns>
    public static bool Conclude(ChangeResult result, Price price, string shortageTitle)
    {
        if (result == ChangeResult.Refused && !price.IsAffordable)
            Say(Localization.Get(price.ShortageKey), shortageTitle);
        else if (result is ChangeResult.Refused or ChangeResult.Failed)
            Tell.ServerError();
        return result == ChangeResult.Saved;
    }

    /// <summary>For a cash-shop row whose price makes no sense to this version of the game.</summary>
    public static void CloseShopOverUnknownPrice() => GUIManager.Instance.OpenUISystemMessage(
        UISystemMessage.WarningStyle.WARNING_OK,
        Localization.Get("System_Message401"),
        Localization.Get("System_Message107"),
        GUIManager.Instance.DestroyUICashShopPopup);

    private static string Title(string key) => key == "" ? "" : Localization.Get(key);
}
