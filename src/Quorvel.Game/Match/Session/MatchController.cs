using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Match.Session;

/// <summary>The network side of the battle scene: sets the players up, agrees on song and start, and delivers the messages.</summary>
public sealed partial class MatchController : Component
{
    /// <summary>How long any one step may keep the player waiting before the match is given up.</summary>
    public const float PatienceSeconds = 20;

    private const float CountdownSeconds = 3;
    private const float ReadyRepeatSeconds = 1;
    private const uint AiSession = 0;
    private const int MaxPlayers = 4;

    private readonly Dictionary<uint, Player> players = [];
    private BackEndMatchManager match = null!;
    private CallController call = null!;
    private Routine? opening;
    private uint mySessionId;
    private uint enemySessionId;
    private bool isGameReady;
    private bool isStartAnnounced;
    private SoundTrackData? chosenSong;
    private SelectTimelineMsg? songChoice;
    private MusicTimeline? selectTimeline;

    public static MatchController? instance => GameHost.Current.State<Registration>().Controller.Live();

    /// <summary>A missing timeline is ignored.</summary>
    public void SetselectTimeline(MusicTimeline? timeline)
    {
        if (timeline is null)
            return;

        selectTimeline = timeline;
        if (timeline.Tracks.FirstOrDefault(track => track.Id.AsSpan().ContainsAny('N', 'H')) is { } notes)
            call.rhythm.eventLyricsID = notes.Id;
    }

    protected override void OnCreate()
    {
        instance?.Destroy();
        Host.State<Registration>().Controller = this;
    }

    protected override void OnFirstFrame()
    {
        // The developers' scenes open the battle without a match.
        if (BackEndMatchManager.GetInstance() is not { } client || UserData.Instance.nickName.Length == 0)
            return;

        match = client;
        call = Host.Scenes.Find("CallController")!.Require<CallController>();

        // A host without a room has nobody to host.
        if (match.isHost && match.IsSessionListNull())
            GiveUpOnOpponent();
        else
            opening = StartRoutine(OpenBattle());
    }

    protected override void OnUpdate()
    {
        // Whoever left the match has told the player; going on would set up a battle behind that message.
        if (opening is { IsRunning: true } && !match.isJoinGameRoom)
            StopRoutines();
    }

    protected override void OnDestroy()
    {
        // Any server error may send the player to the lobby, and knows nothing of matches.
        if (opening is not null && match.isJoinGameRoom)
            match.Exits.CloseWaitingRoom();

        CommonManager.ReleaseClip(selectTimeline?.SourceClip);
    }

    private IEnumerator OpenBattle()
    {
        yield return Await(() => match.sessionIdList is not null);
        if (match.sessionIdList is not { Count: > 0 and <= MaxPlayers } sessions)
        {
            GiveUpOnOpponent();
            yield break;
        }

        match.SetPlayerSessionList(sessions);
        if (!match.isSandBox && sessions.Count == 1)
        {
            GiveUpOnOpponent();
            yield break;
        }

        yield return MeetPlayers();
        yield return AgreeOnSong();
        yield return ResourceBundle.Instance.GetTimeline(songChoice!);
        if (selectTimeline is null)
        {
            GiveUpOnSong();
            yield break;
        }

        yield return Await(() => selectTimeline is not null && isStartAnnounced);

        sync = new MusicSync(selectTimeline!.SampleRate, AllowedLag());
        StartRoutine(call.rhythm.Init_RhythmBattle(selectTimeline));
        yield return Await(() => call.rhythm.isPlayerReady);
        yield return Await(() => call.rhythm.isPlayerStartEnd, CountdownSeconds + PatienceSeconds);
    }

    private IEnumerator MeetPlayers()
    {
        mySessionId = match.sessionIdList!.FirstOrDefault(match.IsMySessionId);
        enemySessionId = match.sessionIdList!.LastOrDefault(session => session != mySessionId);

        CUserData? opponent = null;
        if (!match.isSandBox)
        {
            var nickname = match.GetNickNameBySessionId(enemySessionId);
            OpponentProfile.Fetch(nickname, profile => opponent = profile);
            yield return Await(() => opponent is not null);
            GUIManager.Instance.uiMatchLobbyPopup?.WhenSuccessfullyMatched(opponent!, nickname);
        }

        GameManager.Instance.ChangeState(GameManager.GameState.InGame);
        if (mySessionId != AiSession)
            SetPlayerInfo(mySessionId, UserData.Instance.user);
        SetPlayerInfo(opponent is null ? AiSession : enemySessionId, opponent ?? new CUserData());
    }

    private IEnumerator AgreeOnSong()
    {
        if (match.isHost)
        {
            yield return Await(() => isGameReady || match.isSandBox);
            SendTimelineIndex();
            SendGameStart();
        }
        else
        {
            StartRoutine(RepeatReady());
        }

        // The host too takes the song from the echo, so that both start loading together.
        yield return Await(() => chosenSong is not null);
    }

    /// <summary>The host hears nothing until its own scene is up, so once is not enough.</summary>
    private IEnumerator RepeatReady()
    {
        while (chosenSong is null)
        {
            SendGameReady(mySessionId, isReady: true);
            yield return Wait.Seconds(ReadyRepeatSeconds);
        }
    }

    public void SendGameReady(uint sessionId, bool isReady) => match.SendDataToInGame(new GameReadyMsg(sessionId, isReady));

    /// <summary>The host's choice of song. Without one, the guest's load finds no song and the match is given up.</summary>
    public void SendTimelineIndex() => match.SendDataToInGame(new SelectTimelineMsg(match.matchStageNum, match.selectSongData?.UID ?? -1));

    public void SendGameStart() => match.SendDataToInGame(new GameStartMsg());

    /// <summary>Waits for the condition. If it does not come in time the match is over, and the waiting routine never goes on.</summary>
    private IEnumerator Await(Func<bool> condition, float seconds = PatienceSeconds)
    {
        var deadline = Clock.UnscaledTime + seconds;
        yield return Wait.Until(() => condition() || Clock.UnscaledTime >= deadline);
        if (condition())
            yield break;

        GiveUpOnOpponent();
        yield return null;
    }

    private void GiveUpOnOpponent()
    {
        if (match.isJoinGameRoom)
            match.Exits.OpponentMissing();
        StopRoutines();
    }

    /// <summary>A song that this side does not have, or cannot load, leaves nothing to play: the match is left at once.</summary>
    private void GiveUpOnSong()
    {
        if (match.isJoinGameRoom)
            match.Exits.FailToLobby();
        StopRoutines();
    }

    /// <summary>
    /// Makes the record of the side that plays under a session. Session 0 is the AI: it brings its own profile, and no message of
    /// the relay speaks for it.
    /// </summary>
    public void SetPlayerInfo(uint sessionId, CUserData userData)
    {
        var node = Host.Scenes.Add(new Node(sessionId == AiSession ? "Player_None" : $"Player_{sessionId}"));
        var player = node.Add(new Player());
        if (sessionId != AiSession)
        {
            players[sessionId] = player;
            StartRoutine(player.Init_Player(match.IsMySessionId(sessionId), sessionId, userData, ""));
            return;
        }

        var ai = node.Add(new SandBoxAI());
        ai.InitAI(match.matchStageNum);
        StartRoutine(player.Init_Player(false, AiSession, ai.sandBoxData, ai.sandBoxNickName));
    }

    private sealed class Registration
    {
        public MatchController? Controller { get; set; }
    }
}
