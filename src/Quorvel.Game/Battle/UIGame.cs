using Quorvel.Contracts.Relay;
using Quorvel.Game.Backend;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Result;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle;

/// <summary>The battle screen. This part is its life: set-up, countdown, entry fee and game over.</summary>
public sealed partial class UIGame : Component, ILaneJudge
{
    private const int MissingPlayersSeconds = 4;

    private readonly EntryFee entryFee = EntryFee.OfPlayer(isAsync: true);
    private CallController call = null!;
    private BattleHud hud = null!;
    private SandBoxAI? ai;
    private bool isGameOverProcess;
    private GameOverFlow? gameOverFlow;
    private int trophiesStaked;

    // The match sets both records before the song is prepared, and nothing reads them earlier.
    public Player playerData { get; set; } = null!;

    public Player enemyData { get; set; } = null!;

    public bool HasBothPlayers => playerData != null && enemyData != null;

    public CharacterCustom playerCharacter { get; private set; } = null!;

    public CharacterCustom enemyCharacter { get; private set; } = null!;

    /// <summary>The music has started.</summary>
    public bool isGameStart { get; set; }

    public bool isGameOver { get; private set; }

    public bool isGameOverDisconnect { get; private set; }

    /// <summary>Filled at the end of a song that was played out, and reported when the lobby is prepared.</summary>
    public MatchGameResult? matchGameResult { get; private set; }

    /// <summary>False once the match has been left, for instance because the opponent dropped during the countdown.</summary>
    public bool IsStillInMatch => TestBattle.IsOn || (!isGameOver && Match.isJoinGameRoom);

    private static BackEndMatchManager Match => BackEndMatchManager.Instance;

    /// <summary>What the running game over plays for, or else what the match plays for now.</summary>
    private MatchStakes CurrentStakes => gameOverFlow?.Stakes ?? MatchStakes.CopyOf(Match, trophiesStaked);

    public IEnumerator InitUIGame()
    {
        for (int waited = 0; !HasBothPlayers; waited++)
        {
            if (waited == MissingPlayersSeconds)
            {
                Match.ReturnToLobby();
                yield break;
            }

            yield return Wait.Seconds(1);
        }

        SetScore();
        SetPlayerInfo(playerData.nickName, isEnemy: false);
        SetCharacter(playerData.user.costume, isEnemy: false);
        SetPlayerInfo(enemyData.nickName, isEnemy: true);
        SetCharacter(enemyData.user.costume, isEnemy: true);
        hud.Introduce(playerData, enemyData, TestBattle.IsOn ? "" : SoundTrackData.TitleLine(Match.matchSongTitle, Match.matchSongSinger));
        if (!call.skill.isLoadSkill)
            yield return call.skill.Init_SkillController();

        ai = enemyData.Node.Get<SandBoxAI>();
        ai?.StopRoutines();
        ai?.StartRoutine(ai.AIComboCheckCor());
        hud.StartStage(call.rhythm.noteSpeed);
        LanePictures.DecodeAhead([call.MainCameraTf, call.UICameraTf], after: "ResultUI");
    }

    /// <summary>The countdown, at whose end the fee and the trophies at stake are taken.</summary>
    public IEnumerator WaitTimer()
    {
        yield return hud.Countdown.Run();
        if (IsStillInMatch && !TestBattle.IsOn)
            TakeStakes();
        yield return null;
    }

    /// <summary>Gives back what the countdown took, for a battle whose music never started.</summary>
    public void RefundEntry() => entryFee.Refund();

    /// <summary>Ends the battle, once: result, rewards and the way back to the lobby.</summary>
    public IEnumerator GameOver(bool isDisconnect, bool isEnemyDisconnect)
    {
        if (isGameOverProcess || !IsAlive)
            yield break;
        isGameOverProcess = isGameOver = true;
        isGameOverDisconnect = isDisconnect;
        call.rhythm.UnloadTimeline();
        StopRestartCoroutine();
        if (isDisconnect)
        {
            playerData.isResult = true;
            call.rhythm.audioCom.Stop();
        }

        // A disconnect resets the match values while the flow is still running. And the flow runs on this screen, whoever
        // asked for it, so that it ends with the scene.
        var ending = !isDisconnect ? BattleEnding.SongOver : isEnemyDisconnect ? BattleEnding.OpponentLeft : BattleEnding.PlayerLeft;
        gameOverFlow = new GameOverFlow(call, MatchStakes.CopyOf(Match, trophiesStaked), ending);
        yield return StartRoutine(gameOverFlow.Run());
    }

    /// <summary>The two characters and the banner show who has won.</summary>
    /// <remarks>Kept without a caller: the game over shows the outcome itself; this shows it apart.</remarks>
    public void ResultCharacterAni(bool isWin) => new ResultScreen(call).ResultCharacterAni(isWin);

    /// <summary>Adds the box points of a win or a loss, and saves them.</summary>
    /// <remarks>Kept without a caller: the game over hands the box points out itself.</remarks>
    public void SendFreeBoxCount(bool isWin) => new BattleRewards(CurrentStakes).SendFreeBoxCount(isWin);

    /// <summary>Counts up what the battle won or lost. After a disconnect the winner is the side that stayed.</summary>
    /// <remarks>Kept without a caller: the game over counts the money up itself.</remarks>
    public IEnumerator ResultMoneyAni(bool isDisconnect, bool isEnemy) =>
        new ResultScreen(call).ResultMoneyAni(CurrentStakes, isDisconnect ? isEnemy : playerData.score > enemyData.score);

    /// <summary>The last steps of the game over: the report of the match's end and the way back to the lobby.</summary>
    /// <remarks>Kept without a caller: the game over takes these steps itself.</remarks>
    public IEnumerator GoToLobby(bool isDisconnect) =>
        (gameOverFlow ?? new GameOverFlow(call, CurrentStakes, isDisconnect ? BattleEnding.PlayerLeft : BattleEnding.SongOver)).GoToLobby();

    /// <summary>The button that leads back to the lobby; before a game over it goes at once.</summary>
    /// <remarks>Kept without a caller: the result screen's button is wired to the game over's own.</remarks>
    public void ReturnToLobby()
    {
        if (gameOverFlow is { } flow)
            flow.ReturnToLobby();
        else
            Host.Scenes.Load(GameManager.LOBBY);
    }

    public void OnMusicStart()
    {
        isGameStart = true;
        hud.ShowComboGroup();
    }

    public void SetPauseText(bool isActive) => hud.WaitingLabel.Node.Active = isActive;

    /// <summary>Saves the counters of the trophies that battles have won.</summary>
    /// <remarks>
    /// Kept without a caller: the record of the trophy counters is saved with the rest of the counters, and nothing fills it yet.
    /// </remarks>
    public void SendGetTrophyCount() => BackEndServerManager.Instance.UpdateCountTableAsync(nameof(Count2));

    /// <summary>True while one of the lobby's four box slots is free for a box that the battle wins.</summary>
    public bool CheckLuckyBox() => WinnerBox.HasFreeSlot;

    /// <summary>Draws the box that the battle has won, and then stores it.</summary>
    internal IEnumerator CreateLuckyBoxRandom(ResultScreen screen) => WinnerBox.Draw(box => CreateLuckyBox(screen, box));

    /// <summary>Shows the box that was drawn, and puts it into the first free slot of the lobby.</summary>
    internal void CreateLuckyBox(ResultScreen screen, CashShopData box)
    {
        screen.ShowBox(box);
        WinnerBox.Store(box);
    }

    /// <summary>The result to report to the match: the higher score wins and a draw goes to the opponent. The AI has no session.</summary>
    public void SendResultToBackend()
    {
        List<uint> mine = [playerData.sessionId];
        List<uint> theirs = enemyData.sessionId == 0 ? [] : [enemyData.sessionId];
        matchGameResult = playerData.score > enemyData.score ? new MatchGameResult(mine, theirs) : new MatchGameResult(theirs, mine);
    }

    protected override void OnCreate()
    {
        call = CallController.Find();
        playerCharacter = Node.Find<CharacterCustom>("playerCharacter");
        enemyCharacter = Node.Find<CharacterCustom>("enemyCharacter");
        hud = new BattleHud(Node, call.MainCameraTf);
        GameManager.InGame += SendResult;
        GameManager.InGame += SendSync;
    }

    protected override void OnDestroy()
    {
        GameManager.InGame -= SendResult;
        GameManager.InGame -= SendSync;
    }

    /// <summary>A side's nickname, and its flag: ours is the device's country, the opponent's that of their account.</summary>
    public void SetPlayerInfo(string nickName, bool isEnemy) =>
        hud.ShowPlayer(nickName, isEnemy ? enemyData.user.countryCode : PlayerRegistry.CountryCode.ToString(), isEnemy);

    /// <summary>Dresses a side's character and lets it idle.</summary>
    public void SetCharacter(IReadOnlyDictionary<string, CUserCostume> costumeDic, bool isEnemy)
    {
        var character = isEnemy ? enemyCharacter : playerCharacter;
        character.InitCustomSkin(costumeDic);
        character.PlayAnimation(CharacterAnimations.Idle);
    }

    private void TakeStakes()
    {
        var owned = UserData.Instance.inventory;
        Match.isZeroCurTrophy = owned.trophy <= 0;
        trophiesStaked = entryFee.TakeStakes(owned.drazz, owned.trophy, Match.matchDrazz, Match.matchLoseTrophy);
    }
}
