using Quorvel.Game.Lobby.Attendance;
using Quorvel.Game.Lobby.Coupons;
using Quorvel.Game.Lobby.Mailbox;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.Lobby.Nickname;
using Quorvel.Game.Lobby.ReceivedItems;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public void OpenUINicknameInput() => Open<UINicknameInput>(GUIPrefabName.UINicknameInput);

    public void DestroyUINickname() => DestroyUIObject(GUIPrefabName.UINicknameInput);

    /// <summary>The caller fills it at once.</summary>
    public UIRecievedItemPopup OpenUIRecievedItemPopup() =>
        Open<UIRecievedItemPopup>(GUIPrefabName.UIRecievedItemPopup);

    /// <param name="obj">The popup's own object, which its close button passes; the one open is closed all the same.</param>
    public void DestroyUIRecievedItemPopup(Node? obj) => DestroyUIObject(GUIPrefabName.UIRecievedItemPopup);

    public void OpenUIMissionPopup()
    {
        if (Popup(GUIPrefabName.UIMissionPopup) is null)
            Open<UIMissionPopup>(GUIPrefabName.UIMissionPopup).Initialize();
    }

    /// <summary>Rebuilds the mission page, if it is open.</summary>
    /// <remarks>Kept without a caller: the mission page is built afresh whenever it opens; this rebuilds it while open, for a mission counted with the page on screen.</remarks>
    public void MissionInit() => Popup<UIMissionPopup>(GUIPrefabName.UIMissionPopup)?.Initialize();

    public void DestroyUIMissionPopup() => DestroyUIObject(GUIPrefabName.UIMissionPopup);

    public void OpenUIMailPopup()
    {
        if (Popup(GUIPrefabName.UIMailPopup) is null)
            Open<Mail>(GUIPrefabName.UIMailPopup).Initialize();
    }

    /// <param name="obj">The popup's own object, which its close button passes; the one open is closed all the same.</param>
    public void DestroyUIMailPopup(Node? obj) => DestroyUIObject(GUIPrefabName.UIMailPopup);

    public void OpenUICouponPopup() => Open<UICoupon>(GUIPrefabName.UICouponPopup);

    public void DestroyUICouponPopup() => DestroyUIObject(GUIPrefabName.UICouponPopup);

    public void OpenUIDailyRewardPopup() => Open<UIDailyRewardPopup>(GUIPrefabName.UIDailyRewardPopup);

    /// <param name="obj">The popup's own object, which its close button passes; the one open is closed all the same.</param>
    public void DestroyUIDailyRewardPopup(Node? obj) => DestroyUIObject(GUIPrefabName.UIDailyRewardPopup);
}
