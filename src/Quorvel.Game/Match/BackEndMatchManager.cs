using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Relay;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Template;
using Quorvel.Game.Match.Client;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Services;
using Quorvel.Services.Realtime;

namespace Quorvel.Game.Match;

/// <summary>
/// The game's one client of the match service. The work is shared between the cards, the search, the room and the ways out;
/// this is the face that they show to the screens and the battle.
/// </summary>
public sealed partial class BackEndMatchManager : Singleton<BackEndMatchManager>
{
    private MatchClient service = null!;
    private MatchCards cards = null!;
    private MatchSearch search = null!;
    private MatchRoom room = null!;

    /// <summary>The match service has answered the report of the battle's end, or the battle has given up waiting for it.</summary>
    public bool isOnMatchResult { get; set; }

    public bool isConnectInGameServer { get; set; }

    /// <summary>We are in a room, or have asked to be. During a battle, false means that the match has been left.</summary>
    public bool isJoinGameRoom { get; set; }

    public bool isConnectMatchServer => search.IsJoined;

    public IReadOnlyList<MatchInfo> matchInfos => cards.All;

    public PairingType nowMatchType => search.SentType;

    public MatchModeType nowModeType => search.SentMode;

    /// <summary>The opponent is the AI.</summary>
    public bool isSandBox => room.Roster.IsSandBox;

    public bool isHost => IsMySessionId(hostSession);

    public uint hostSession => room.Roster.HostSession;

    /// <summary>In ascending order; null before the room has been joined and after its result.</summary>
    public IReadOnlyList<uint>? sessionIdList => room.Roster.Sessions;

    /// <summary>The host's pick.</summary>
    public SoundTrackData? selectSongData => room.Song;

    internal MatchExits Exits { get; private set; } = null!;

    public static BackEndMatchManager? GetInstance() => Existing;

    /// <summary>Loads the match cards, and then goes on with <paramref name="func"/>.</summary>
    public void GetMatchList(Action? func) => cards.Load(func);

    public void RequestMatchMaking(PairingType matchType, MatchModeType modeType, int albumUID) =>
        search.Request(matchType, modeType, albumUID);

    /// <summary>Does nothing while joined. Whether the join worked is told by the service, and the search waits for that.</summary>
    public void JoinMatchMakingServer() => search.JoinServer();

    /// <summary>Takes the search out of the queue. The service's answer then ends it as any other refusal does.</summary>
    /// <remarks>Kept without a caller: no screen takes a search out of the queue this way.</remarks>
    public void CancelRegistMatchMaking() => service.Matchmaking.Cancel();

    /// <summary>Safe at any time, connected or not.</summary>
    public void LeaveAllBackendMatch()
    {
        isConnectInGameServer = false;
        isJoinGameRoom = false;
        LeaveInGameServer();
        search.Abandon();
    }

    public void LeaveInGameServer() => service.Room.Leave();

    public void LeaveMatchMakingServer() => search.LeaveServer();

    /// <summary>Hides the waiting room, forgets the match, leaves every service and loads the lobby.</summary>
    public void ReturnToLobby() => Exits.ReturnToLobby();

    /// <summary>Sends to everyone in the room, ourselves included. Outside a room nothing happens.</summary>
    public void SendDataToInGame<T>(T msg)
        where T : Message => service.Room.Send(BackEndServerManager.DataToJsonData(msg));

    /// <summary>Sets <see cref="isOnMatchResult"/> when the service has answered, or at once when there is no one to ask.</summary>
    public void ReportMatchEnd(MatchGameResult result)
    {
        if (service.Room.IsConnected)
            service.Room.ReportEnd(result);
        else
            isOnMatchResult = true;
    }

    public bool IsMySessionId(uint session) => session != 0 && session == service.Room.MySessionId;

    public string GetNickNameBySessionId(uint session) => service.Room.NicknameOf(session);

    public bool IsSessionListNull() => sessionIdList is null or [];

    /// <summary>
    /// The roster names the host as each player arrives, and a room that is not full is one against the AI, so there is
    /// always a host to go by; electing one ends the search for an opponent.
    /// </summary>
    public bool SetHostSession()
    {
        LeaveMatchMakingServer();
        return true;
    }

    /// <summary>The battle scene hands back the list that it has read, so that both go by the same members.</summary>
    public void SetPlayerSessionList(IReadOnlyList<uint> sessions) => room.Roster.SetSessions(sessions);

    protected override void Init()
    {
        var services = Host.Get<GameServices>();
        service = services.Match;
        Exits = new MatchExits(this);
        cards = new MatchCards(services.Backend);
        room = new MatchRoom(this, service.Room);
        search = new MatchSearch(this, service.Matchmaking, cards, room);
        GameManager.OnGameReady += room.ElectHost;
    }

    protected override void OnUpdate() => service.Poll();

    protected override void OnQuit() => LeaveAllBackendMatch();
}
