/*
 * Opens and closes the two tutorial popups through the shared Open and DestroyUIObject; opening
 * one that is already open reuses it and builds nothing new.
 */
using Quorvel.Game.SinglePlayer.Guide;
using Quorvel.Game.SinglePlayer.Walkthrough;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public void OpenUILobbyTutorial() => Open<UILobbyTutorial>(GUIPrefabName.UILobbyTutorial);

    public void DestroyUILobbyTutorial() => DestroyUIObject(GUIPrefabName.UILobbyTutorial);

    public void OpenUITutorialPopup() => Open<UITutorialPopup>(GUIPrefabName.UITutorialPopup);

    public void DestroyUITutorialPopup() => DestroyUIObject(GUIPrefabName.UITutorialPopup);
}
