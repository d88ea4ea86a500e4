using Quorvel.Game.Lobby.Nickname;
using Quorvel.Game.Lobby.ReceivedItems;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public void OpenUINicknameInput() => Open<UINicknameInput>(GUIPrefabName.UINicknameInput, NicknameLayout.Build);

    public void DestroyUINickname() => Close(GUIPrefabName.UINicknameInput);

    /// <summary>The caller fills it at once.</summary>
    public UIRecievedItemPopup OpenUIRecievedItemPopup() =>
        Open<UIRecievedItemPopup>(GUIPrefabName.UIRecievedItemPopup, ReceivedItemsLayout.Build);

    public void DestroyUIRecievedItemPopup() => Close(GUIPrefabName.UIRecievedItemPopup);

    public void OpenUIMissionPopup() { } // PENDING(lobby)

    public void OpenUIMailPopup() { } // PENDING(lobby)

    public void OpenUIDailyRewardPopup() { } // PENDING(lobby)
}
