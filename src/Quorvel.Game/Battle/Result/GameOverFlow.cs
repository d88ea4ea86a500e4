/*
 * Drives the end of a battle as one chain of coroutines. Run decides who won, shows the outcome
 * with its payments, hands out the extras and ends in GoToLobby, which reports the match and loads
 * the lobby behind the result screen. With a fee of zero, the payments, mission counts, extras and
 * match report are skipped. isWin is set in Run before the steps that read it. syncLobby stays
 * null until OfferLobby starts the background load, and by that ReturnToLobby tells its two cases
 * apart.
 */
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Battle.Result;

/// <summary>Everything from the end of a battle to the button that leads back to the lobby.</summary>
internal sealed class GameOverFlow(CallController call, MatchStakes stakes, BattleEnding ending)
{
    private const float LongestWaitForResult = 10;
    private const float OutcomeSeconds = 3;
    private const float FiguresSeconds = 4;
    private const float RewardsSeconds = 5;
    private const float LongestWaitForReport = 5;

    private readonly Player me = call.uiGame.playerData;
    private readonly Player enemy = call.uiGame.enemyData;
    private readonly ResultScreen screen = new(call);
    private readonly BattleRewards rewards = new(stakes);
    private bool isWin;
    private SceneLoad? syncLobby;

    public MatchStakes Stakes => stakes;

    private bool WasPlayedOut => ending == BattleEnding.SongOver;

    private bool HasStakes => stakes.Fee > 0;

    private static BackEndMatchManager Match => BackEndMatchManager.Instance;

    public IEnumerator Run()
    {
        if (WasPlayedOut)
            yield return WaitUpTo(LongestWaitForResult, () => me.isResult && enemy.isResult);
        // Both flags are set even when the wait ran out, so the winner is then decided on whatever
        // score the enemy's record holds by now.
        me.isResult = enemy.isResult = true;

        // A draw is a loss for both.
        isWin = WasPlayedOut ? me.score > enemy.score : ending == BattleEnding.OpponentLeft;
        yield return ShowOutcome();
        if (HasStakes)
            yield return HandOutExtras();
        yield return GoToLobby();
    }

    /// <summary>Reports the match's end, when something was played for, and offers the way back once the lobby is loaded.</summary>
    public IEnumerator GoToLobby()
    {
        if (HasStakes)
        {
            yield return Wait.Seconds(RewardsSeconds);
            yield return ReportMatchEnd();
        }

        yield return OfferLobby();
    }

    /// <summary>The button that leads back. Before the lobby has been loaded aside, it is loaded at once.</summary>
    public void ReturnToLobby()
    {
        if (syncLobby is null)
        {
            GameHost.Current.Scenes.Load(GameManager.LOBBY);
            return;
        }

        // The match is forgotten and left before the hold is lifted, because lifting it lets the
        // lobby scene take over.
        Match.ResetMatchInfo();
        Match.LeaveAllBackendMatch();
        syncLobby.IsHeld = false;
    }

    /// <summary>
    /// Runs on unscaled time, so a changed game speed does not stretch the limit. The caller is not
    /// told whether the condition or the limit ended the wait.
    /// </summary>
    private static IEnumerator WaitUpTo(float seconds, Func<bool> isDone)
    {
        var clock = GameHost.Current.Clock;
        double limit = clock.UnscaledTime + seconds;
        yield return Wait.Until(() => isDone() || clock.UnscaledTime > limit);
    }

    private IEnumerator ShowOutcome()
    {
        screen.Open(stakes.SongLine);
        // Init_Result reads both sides' skills for their icons, so it has to wait until they are
        // loaded.
        yield return Wait.Until(() => call.skill.isLoadSkill);
        call.result.Init_Result();
        screen.ResultCharacterAni(isWin);
        UserData.Instance.UpdateUserGameCount(isWin);
        if (isWin && HasStakes)
            yield return rewards.PayWin();
        if (WasPlayedOut && HasStakes)
            call.uiGame.SendResultToBackend();

        if (WasPlayedOut)
            yield return Wait.Seconds(OutcomeSeconds);
        // A side that left earns no judgement counts, while one whose opponent left still does.
        if (HasStakes && ending != BattleEnding.PlayerLeft)
            BattleRewards.CountJudgements(me.Tally);
        yield return Wait.Seconds(FiguresSeconds);
        screen.HideFigures();
    }

    private IEnumerator HandOutExtras()
    {
        yield return screen.ResultMoneyAni(stakes, isWin);
        if (ending != BattleEnding.PlayerLeft)
            rewards.SendFreeBoxCount(isWin);
        if (WasPlayedOut && call.uiGame.CheckLuckyBox() && WinnerBox.IsEarned(isWin, call.uiGame.Passive, GameHost.Current.Random))
        {
            screen.ShowBoxWait();
            call.uiGame.StartRoutine(call.uiGame.CreateLuckyBoxRandom(screen));
        }
    }

    private IEnumerator ReportMatchEnd()
    {
        if (call.uiGame.matchGameResult is { } result)
            Match.ReportMatchEnd(result);

        // Without a result to report, this still waits for the flag, for 5 s at the longest.
        yield return WaitUpTo(LongestWaitForReport, () => Match.isOnMatchResult);
        Match.isOnMatchResult = true;
    }

    private IEnumerator OfferLobby()
    {
        call.result.SocialUIGo.Active = false;
        GameManager.Instance.RemoveGameListiener();
        Match.LeaveInGameServer();

        var load = syncLobby = GameHost.Current.Scenes.LoadInBackground(GameManager.LOBBY);
        // Held, the loaded lobby waits behind the result screen until ReturnToLobby lets it in.
        load.IsHeld = true;
        yield return Wait.Until(() => load.Progress >= SceneLoad.ReadyProgress);
        screen.ShowLobbyButton(ReturnToLobby);
    }
}
