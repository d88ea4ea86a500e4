using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Relay;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match.Session;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Services.Realtime;

namespace Quorvel.Game.Match.Client;

/// <summary>From the ticket for a room to its result: follows the room's events and moves the game along with them.</summary>
internal sealed class MatchRoom
{
    private readonly BackEndMatchManager match;
    private readonly RelayClient service;
    private string roomToken = "";

    public MatchRoom(BackEndMatchManager match, RelayClient service)
    {
        this.match = match;
        this.service = service;
        service.Joined += OnJoinedServer;
        service.SessionListed += Roster.Replace;
        service.Accessed += OnAccess;
        service.Started += () => GameManager.Instance.ChangeState(GameManager.GameState.Start);
        service.Relayed += message => MatchController.instance?.OnRecieve(message);
        service.ResultReceived += OnResult;
        service.SessionWentOffline += OnSessionOffline;
        service.SuperGamerChanged += OnSuperGamerChanged;
        service.Left += OnLeft;
    }

    public RoomRoster Roster { get; } = new();

    /// <summary>Picked on the host only. Null for an album without songs, whose match then times out.</summary>
    public SoundTrackData? Song { get; private set; }

    public void Enter(RoomTicket ticket)
    {
        Roster.Close();
        Song = null;
        roomToken = ticket.Token;
        match.isJoinGameRoom = false;
        match.isOnMatchResult = false;
        service.Join(ticket.Address);
    }

    /// <summary>Runs at every arrival; the last time counts.</summary>
    public void ElectHost()
    {
        if (!match.SetHostSession() || !match.isHost)
            return;

        var songs = CommonManager.Instance.SoundTrackDatas.Where(song => song.Category_ID == match.matchStageNum).ToList();
        Song = songs.Count > 0 ? songs[GameHost.Current.Random.Next(songs.Count)] : null;
    }

    private static void MarkGameOver() => GameManager.Instance.ChangeState(GameManager.GameState.Over);

    private void OnJoinedServer()
    {
        if (match.isJoinGameRoom || roomToken.Length == 0)
            return;

        GUIManager.Instance.uiMatchLobbyPopup?.MatchCancelButtonActive(false);
        match.isConnectInGameServer = true;
        match.isJoinGameRoom = true;
        service.JoinRoom(roomToken);
    }

    private void OnAccess(RoomAccess access)
    {
        if (access is { Code: MatchCode.Success, Record: { } record })
        {
            Roster.Admit(record);
            ElectHost();
        }
        else
        {
            match.Exits.FailToLobby();
        }
    }

    private void OnResult(MatchCode code)
    {
        MarkGameOver();
        if (code != MatchCode.Success)
            match.Exits.ResultRefused();

        match.isOnMatchResult = true;
        Roster.Close();
    }

    private void OnSessionOffline(GameRecord record)
    {
        var isOpponent = !match.IsMySessionId(record.SessionId);
        End(() => match.Exits.PlayerDropped(isOpponent));
    }

    private void OnSuperGamerChanged(GameRecord record)
    {
        Roster.ChangeHost(record.SessionId);
        End(match.Exits.HostChanged);
    }

    private void OnLeft(MatchCode reason)
    {
        if (reason != MatchCode.Success)
            End(match.Exits.ConnectionLost);
    }

    /// <summary>
    /// Leaving first means that the player hears one piece of bad news, not two. The exit waits a frame,
    /// because the same poll may have asked for the battle scene, which would take a message away with the lobby.
    /// </summary>
    private void End(Action exit)
    {
        MarkGameOver();
        match.LeaveAllBackendMatch();
        GameHost.Current.Dispatcher.Post(exit);
    }
}
