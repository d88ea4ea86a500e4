using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Profile;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.Shop.LuckyBoxes;

namespace Quorvel.Game.Frame.Popups;

// PENDING: delete each member here when you write the real one, and the file with the last.
public sealed partial class GUIManager
{
    // PENDING(social)
    public UIPlayerInfoPopup? UIPlayerInfoPopupScript => Popup<UIPlayerInfoPopup>(GUIPrefabName.UIPlayerInfoPopup);

    public void OpenUIPlayerInfoPopup() { }

    public void OpenUISettingPopup() { }

    public void OpenUISkillPopup() { }

    public void OpenUIFriendPopup() { }

    // PENDING(costumes)
    public void OpenUIMCShopPopup() { }

    // PENDING(single)
    public void OpenUILobbyTutorial() { }

    // PENDING(shop)
    public void OpenUICashShopPopup() { }

    public void OpenUIAdvertisement() { }

    public void OpenUISpecailStore() { }

    /// <summary>Draws the box and grants its prizes in one write with the payment. The popup opens only when that is saved.</summary>
    /// <param name="payment">What the player gives for the box. What to say of a refusal or a failure is the caller's business.</param>
    public ChangeResult OpenUILuckyboxPopup(CashShopData data, PlayerChange? payment = null)
    {
        if (ItemGrant.Open([new Item(data, 1)]) is not { } grant)
            return ChangeResult.Failed;

        var result = (payment ?? new PlayerChange()).Grant(grant).Commit();
        if (result == ChangeResult.Saved)
            OpenUILuckyboxPopup().Initialize(grant.Items[0]);
        return result;
    }

    public UILuckyboxPopup OpenUILuckyboxPopup() =>
        Open<UILuckyboxPopup>(GUIPrefabName.UILuckyboxPopup, () => new Node("").With(new UILuckyboxPopup()));

    public void DestroyUILuckyboxPopup() => Close(GUIPrefabName.UILuckyboxPopup);
}
