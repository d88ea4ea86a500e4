/*
 * Counts pauses of the game and, on a resume, closes an open waiting room once the count has
 * reached the limit. BackEndServerManager calls Count on pausing and posts CheckOnResume to the
 * dispatcher on resuming.
 */
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match;

namespace Quorvel.Game.Backend;

/// <summary>Ends the search for an opponent when the player comes back to the waiting room from a third pause.</summary>
internal sealed class PauseWatch
{
    private const int PausesThatEndASearch = 3;

    /// <summary>
    /// Pauses outside the waiting room count too: two in the lobby and one while waiting make
    /// three.
    /// </summary>
    private int pauses;

    public void Count() => pauses++;

    public void CheckOnResume()
    {
        var gui = GUIManager.Instance;
        if (pauses < PausesThatEndASearch || gui.uiMatchLobbyPopup.Live() is not { Node.Active: true } waitingRoom)
            return;

        var (text, title) = (Localization.Get("System_Message16"), Localization.Get("Error"));
        waitingRoom.HideMatchLobbyPopup();
        if (GameHost.Current.Scenes.Find("CallController") is null)
        {
            GameManager.Instance.RemoveGameListiener();
            gui.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, text, title, Leave);
        }
        else
        {
            gui.OpenInGameMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, text, title, Leave);
        }
    }

    private void Leave()
    {
        // Only this resets the count, so it stays at the limit until the popup calls back.
        pauses = 0;
        BackEndMatchManager.Instance.ReturnToLobby();
    }
}
