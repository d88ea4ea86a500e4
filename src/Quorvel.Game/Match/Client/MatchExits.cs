using Quorvel.Game.Battle;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Match.Client;

/// <summary>
/// Every way in which a match ends early. Once the music has started it ends on the result screen; before that, with a message.
/// Either way the match is left at once, not when the player gets round to pressing OK.
/// </summary>
internal sealed class MatchExits(BackEndMatchManager match)
{
    private const string ConnectionErrorText = "System_Message16";
    private const string OpponentLeftText = "System_Message336";
    private const string ErrorTitle = "Error";

    private static UIGame? BattleScreen => GameHost.Current.Scenes.Find("CallController")?.Get<CallController>()?.uiGame;

    public void ReturnToLobby()
    {
        CloseWaitingRoom();
        GameManager.Instance.ChangeScene(GameManager.LOBBY);
    }

    public void FailToLobby() => Tell(ConnectionErrorText, ErrorTitle, ReturnToLobby);

    /// <summary>In the lobby the player keeps the screen they came from; the battle scene is nowhere to stay.</summary>
    public void FailInPlace() => Tell(ConnectionErrorText, ErrorTitle, () =>
    {
        if (BattleScreen is null)
            CloseWaitingRoom();
        else
            ReturnToLobby();
    });

    /// <summary>The other side never came, or fell silent before the music.</summary>
    public void OpponentMissing() => Tell(OpponentLeftText, "", ReturnToLobby);

    public void PlayerDropped(bool isOpponent)
    {
        if (TryEndBattle(isOpponent))
            return;

        if (BattleScreen is null)
            FailToLobby();
        else
            OpponentMissing();
    }

    /// <summary>Another side now hosts: whatever was agreed with the old host no longer holds.</summary>
    public void HostChanged()
    {
        if (!TryEndBattle(isOpponentAtFault: true))
            OpponentMissing();
    }

    public void ResultRefused()
    {
        if (!TryEndBattle(isOpponentAtFault: false))
            FailToLobby();
    }

    public void ConnectionLost()
    {
        // The opponent is being paid the win, so this side's song must not play on to a win of its own.
        TryEndBattle(isOpponentAtFault: false);
        FailInPlace();
    }

    private bool TryEndBattle(bool isOpponentAtFault)
    {
        if (BattleScreen is not { isGameStart: true } battle)
            return false;

        battle.StartRoutine(battle.GameOver(isDisconnect: true, isEnemyDisconnect: isOpponentAtFault));
        Leave();
        return true;
    }

    private void Tell(string textKey, string title, Action ok)
    {
        // The countdown takes the fee before it is certain that the other side is still there.
        if (BattleScreen is { isGameStart: false } battle)
            battle.RefundEntry();

        Leave();
        GameManager.Instance.RemoveGameListiener();
        GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, Localization.Get(textKey), title, ok);
    }

    /// <summary>The player has stopped looking; the waiting room hides itself.</summary>
    public void AbandonSearch()
    {
        Leave();
        GameManager.Instance.RemoveGameListiener();
    }

    public void CloseWaitingRoom()
    {
        GameManager.Instance.RemoveGameListiener();
        GUIManager.Instance.uiMatchLobbyPopup?.HideMatchLobbyPopup();
        Leave();
    }

    private void Leave()
    {
        match.ResetMatchInfo();
        match.LeaveAllBackendMatch();
    }
}
