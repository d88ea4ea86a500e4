using Quorvel.Game.Match.Albums;
using Quorvel.Game.Match.ModeChoice;
using Quorvel.Game.Match.WaitingRoom;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    /// <summary>The waiting room, once it has been made. Unlike the other popups it outlives the scene.</summary>
    public UIMatchLobbyPopup? uiMatchLobbyPopup { get; private set; }

    public UIBattleLobbyPopup? UIBattleLobbyPopupScript => Popup<UIBattleLobbyPopup>(GUIPrefabName.UIBattleLobbyPopup);

    /// <summary>Makes the waiting room, hidden, unless it exists.</summary>
    public UIMatchLobbyPopup CreateUIMatchLobbyPopup()
    {
        uiMatchLobbyPopup ??= Host.Scenes.Add(WaitingRoomLayout.Build().Hidden()).Require<UIMatchLobbyPopup>();
        uiMatchLobbyPopup.Node.SurvivesSceneChange = true;
        return uiMatchLobbyPopup;
    }

    public void OpenUIModeSelectPopup() => Open<UIModeSelectPopup>(GUIPrefabName.UIModeSelectPopup).Initialize();

    public void DestoryUIModeSelectPopup() => DestroyUIObject(GUIPrefabName.UIModeSelectPopup);

    public void OpenUIBattleLobbyPopup() => Open<UIBattleLobbyPopup>(GUIPrefabName.UIBattleLobbyPopup).Initialize();

    public void DestroyUIBattleLobbyPopup() => DestroyUIObject(GUIPrefabName.UIBattleLobbyPopup);
}
