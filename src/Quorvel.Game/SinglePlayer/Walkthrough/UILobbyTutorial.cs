/*
 * Turns the pages of the lobby walkthrough and records that it is over. OnCreate wires the buttons
 * and opens page 0; LobbyTutoPage does all the turning, and both ways out, finishing and skipping,
 * end in QuitLobbytutorial.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.SinglePlayer.Walkthrough;

/// <summary>Shows a new player around the lobby, once.</summary>
public sealed class UILobbyTutorial : Component
{
    /// <summary>
    /// WalkthroughLayout builds this many pages, Page0 to Page11, and LobbyTutoPage looks up every
    /// one of them.
    /// </summary>
    public const int MAX_PAGE = 12;

    private int nPage;

    public void QuitLobbytutorial()
    {
        BackEndServerManager.Instance.count.LobbyTutorial = true;
        BackEndServerManager.Instance.UpdateCountTable();
        GUIManager.Instance.DestroyUILobbyTutorial();
    }

    protected override void OnCreate()
    {
        Node.Find("ChatBoxItemLabel").Reading(Localization.Format("System_Message518", "Quorvel", "1"));
        Node.OnClick("LobbyTutoLeft", () => LobbyTutoPage(nPage - 1));
        Node.OnClick("LobbyTutoRight", () => LobbyTutoPage(nPage + 1));
        Node.OnClick("LobbyTutoExit", LobbyTutoExitOnClick);
        Node.OnClick("TutoFinish", QuitLobbytutorial);
        LobbyTutoPage(0);
    }

    private void LobbyTutoPage(int wanted)
    {
        // A step beyond either end stays on the end page: -1 becomes 0, and 12 becomes 11.
        nPage = Math.Clamp(wanted, 0, MAX_PAGE - 1);
        Node.Find("LobbyTutoLeft").Active = nPage > 0;
        Node.Find("LobbyTutoRight").Active = Node.Find("LobbyTutoExit").Active = nPage < MAX_PAGE - 1;
        for (int page = 0; page < MAX_PAGE; page++)
            Node.Find($"Page{page}").Active = page == nPage;
    }

    /// <summary>
    /// Only a yes quits and records the walkthrough as done.
    /// </summary>
    private void LobbyTutoExitOnClick() => GUIManager.Instance.OpenMessagePopup(
        UIMessagePopup.PopupStyle.POPUP_YESNO, Localization.Get("Skip_Title"), Localization.Get("Game_Guide21"), QuitLobbytutorial);
}
