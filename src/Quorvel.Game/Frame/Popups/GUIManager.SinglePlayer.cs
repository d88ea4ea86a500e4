using Quorvel.Game.SinglePlayer.Guide;
using Quorvel.Game.SinglePlayer.Walkthrough;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    public void OpenUILobbyTutorial() => Open<UILobbyTutorial>(GUIPrefabName.UILobbyTutorial, WalkthroughLayout.Build);

    public void DestroyUILobbyTutorial() => Close(GUIPrefabName.UILobbyTutorial);

    public void OpenUITutorialPopup() => Open<UITutorialPopup>(GUIPrefabName.UITutorialPopup, GuideLayout.Build);

    public void DestroyUITutorialPopup() => Close(GUIPrefabName.UITutorialPopup);
}
