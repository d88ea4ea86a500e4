using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Match.Protocol;
using Quorvel.Services;

namespace Quorvel.Game.Battle;

/// <summary>A battle cannot be paused: it survives the window being minimised twice, and the third time forfeits it.</summary>
public sealed partial class UIGame
{
    private const int PauseLimit = 3;
    private const float ForfeitScore = -1;
    private const float LongestPauseSeconds = 60;

    private int PauseCount;
    private bool pauseGameOver;
    private Routine? restartCoroutine;
    private Routine? restartSyncCoroutine;

    /// <remarks>
    /// Kept without a caller: tells the opponent through the server's messages that this side paused; in a battle the relay carries the
    /// pause, so nothing sends this today.
    /// </remarks>
    public void SendPauseMessage() => MessageOpponent("INGAME_PAUSE");

    /// <remarks>Kept without a caller: nothing sends the end of a pause on its own.</remarks>
    public void SendUnPauseMessage()
    {
        if (!Match.isSandBox)
            MessageOpponent("INGAME_UNPAUSE");
        else
            SendUnPause();
    }

    public void SendUnPause()
    {
        if (!isGameOver)
            Send(new GameUnPauseMsg(playerData.sessionId));
    }

    /// <summary>Counts down the time that a paused opponent has to come back.</summary>
    /// <remarks>
    /// Kept without a caller: the waiting label's countdown on its own, for a pause that shows it without the rest of the pause handling.
    /// </remarks>
    public IEnumerator IESetPauseText()
    {
        for (float left = LongestPauseSeconds; left >= 0; left -= Clock.Delta)
        {
            hud.WaitingLabel.Text = Localization.Format("Pause_Time", Label.Amount((int)left));
            yield return null;
        }
    }

    /// <summary>Counts in again after a pause, and goes on from where the given side's music stands.</summary>
    /// <remarks>Kept without a caller: nothing restarts the count-in for a given side.</remarks>
    public void WaitTimerRestart(uint sessionId)
    {
        StopRestartCoroutine();
        restartCoroutine = StartRoutine(IEWaitTimerRestart());
        if (isGameStart)
            restartSyncCoroutine = StartRoutine(IEWaitTimerRestartSync(sessionId == playerData.sessionId ? playerData : enemyData));
    }

    protected override void OnPause(bool paused)
    {
        if (paused && !isGameOver && ++PauseCount == PauseLimit)
            Forfeit();
        else if (!paused && PauseCount >= PauseLimit && !pauseGameOver)
            ExplainForfeit();
    }

    private void Forfeit()
    {
        Match.LeaveAllBackendMatch();
        isGameOver = isGameOverDisconnect = true;
        playerData?.score = ForfeitScore;
        GameManager.Instance.ChangeState(GameManager.GameState.Over);

        string entry = $"GamerIndate : {BackEndServerManager.Instance.myIndate}, PauseCount : {PauseCount}";
        Host.Get<GameServices>().Backend.Send(new AccountOp.InsertLog("InGamePause", new Columns { [entry] = "" }), _ => { });
    }

    private void ExplainForfeit()
    {
        pauseGameOver = true;
        if (isGameStart)
            StartRoutine(GameOver(isDisconnect: true, isEnemyDisconnect: false));
        GUIManager.Instance.OpenUISystemMessage(
            UISystemMessage.WarningStyle.WARNING_OK, Localization.Get("System_Message510"), "", isGameStart ? null : LeaveForLobby, null);

        static void LeaveForLobby()
        {
            GameManager.Instance.RemoveGameListiener();
            Match.ReturnToLobby();
        }
    }

    private void MessageOpponent(string text)
    {
        if (!Match.isSandBox)
            Host.Get<GameServices>().Backend.Send(new MessageOp.Send(enemyData.gamerIndate, text), _ => { });
    }

    private IEnumerator IEWaitTimerRestart()
    {
        SetPauseText(false);
        yield return hud.Countdown.Run();
        restartSyncCoroutine?.Stop();
        yield return null;
        call.rhythm.isPause = false;
        call.rhythm.audioCom.Resume();
    }

    private IEnumerator IEWaitTimerRestartSync(Player side)
    {
        while (true)
        {
            if (side.timeSamples > 0)
                call.rhythm.audioCom.TimeSamples = side.timeSamples;
            yield return null;
        }
    }

    private void StopRestartCoroutine()
    {
        restartCoroutine?.Stop();
        restartSyncCoroutine?.Stop();
        hud.Countdown.Hide();
    }
}
