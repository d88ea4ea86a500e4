using Quorvel.Game.Lobby.Profile;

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
}
