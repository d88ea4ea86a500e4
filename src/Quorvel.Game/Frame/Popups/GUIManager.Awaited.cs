using Quorvel.Game.Lobby.Profile;
using Quorvel.Game.Lobby.ReceivedItems;

namespace Quorvel.Game.Frame.Popups;

// PENDING(lobby, shop): delete each member here when you write the real one, and the file with the last.
public sealed partial class GUIManager
{
    public UIPlayerInfoPopup? UIPlayerInfoPopupScript => Popup<UIPlayerInfoPopup>(GUIPrefabName.UIPlayerInfoPopup);

    public void OpenUINicknameInput() { }

    public UIRecievedItemPopup OpenUIRecievedItemPopup() => new();

    public void OpenUICashShopPopup() { }
}
