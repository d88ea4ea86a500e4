using Quorvel.Game.Lobby.Attendance;
using Quorvel.Game.Lobby.Coupons;
using Quorvel.Game.Lobby.Mailbox;
using Quorvel.Game.Lobby.Missions;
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

    public void OpenUIMissionPopup()
    {
        if (Popup(GUIPrefabName.UIMissionPopup) is null)
            Open<UIMissionPopup>(GUIPrefabName.UIMissionPopup, MissionLayout.Build).Initialize();
    }

    /// <summary>Rebuilds the mission page, if it is open.</summary>
    /// <remarks>Kept without a caller: the mission page is built afresh whenever it opens; this rebuilds it while open, for a mission counted with the page on screen.</remarks>
    public void MissionInit() => Popup<UIMissionPopup>(GUIPrefabName.UIMissionPopup)?.Initialize();

    public void DestroyUIMissionPopup() => Close(GUIPrefabName.UIMissionPopup);

    public void OpenUIMailPopup()
    {
        if (Popup(GUIPrefabName.UIMailPopup) is null)
            Open<Mail>(GUIPrefabName.UIMailPopup, MailLayout.Build).Initialize();
    }

    public void DestroyUIMailPopup() => Close(GUIPrefabName.UIMailPopup);

    public void OpenUICouponPopup() => Open<UICoupon>(GUIPrefabName.UICouponPopup, CouponLayout.Build);

    public void DestroyUICouponPopup() => Close(GUIPrefabName.UICouponPopup);

    public void OpenUIDailyRewardPopup() => Open<UIDailyRewardPopup>(GUIPrefabName.UIDailyRewardPopup, AttendanceLayout.Build);

    public void DestroyUIDailyRewardPopup() => Close(GUIPrefabName.UIDailyRewardPopup);
}
