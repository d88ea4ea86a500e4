/*
 * Opens and closes the profile, settings, skills and friends popups through the shared Open, which
 * reuses a popup that is already open, and DestroyUIObject, which plays the close click even when
 * there is nothing to close.
 */
using Quorvel.Game.Lobby.Friends;
using Quorvel.Game.Lobby.Profile;
using Quorvel.Game.Lobby.Settings;
using Quorvel.Game.Lobby.Skills;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public UIPlayerInfoPopup? UIPlayerInfoPopupScript => Popup<UIPlayerInfoPopup>(GUIPrefabName.UIPlayerInfoPopup);

    /// <summary>
    /// Initialize runs on every call, so a profile already open is set up again.
    /// </summary>
    public void OpenUIPlayerInfoPopup() => Open<UIPlayerInfoPopup>(GUIPrefabName.UIPlayerInfoPopup).Initialize();

    public void DestroyUIPlayerInfoPopup() => DestroyUIObject(GUIPrefabName.UIPlayerInfoPopup);

    public void OpenUISettingPopup() => Open<UISettingPopup>(GUIPrefabName.UISettingPopup);

    public void DestroyUISettingPopup() => DestroyUIObject(GUIPrefabName.UISettingPopup);

    /// <summary>
    /// A bar page, like friends: building it first closes any bar page that is active.
    /// </summary>
    public void OpenUISkillPopup() => Open<UISkillPopup>(GUIPrefabName.UISkillPopup);

    public void DestroyUISkillPopup() => DestroyUIObject(GUIPrefabName.UISkillPopup);

    public void OpenUIFriendPopup() => Open<UIFriendPopup>(GUIPrefabName.UIFriendPopup);

    public void DestroyUIFriendPopup() => DestroyUIObject(GUIPrefabName.UIFriendPopup);
}
