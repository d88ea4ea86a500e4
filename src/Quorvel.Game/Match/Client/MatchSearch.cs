using Quorvel.Contracts.Matchmaking;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Match.WaitingRoom;
using Quorvel.Services.Realtime;

namespace Quorvel.Game.Match.Client;

/// <summary>From the wish to play an album to the ticket for a room.</summary>
internal sealed class MatchSearch
{
    private readonly BackEndMatchManager match;
    private readonly MatchmakingClient service;
    private readonly MatchCards cards;
    private readonly MatchRoom room;
    private Wish? unsent;
    private bool isAwaitingResponse;
    private bool isOffered;

    public MatchSearch(BackEndMatchManager match, MatchmakingClient service, MatchCards cards, MatchRoom room)
    {
        this.match = match;
        this.service = service;
        this.cards = cards;
        this.room = room;
        service.Joined += OnJoined;
        service.Accepted += OnAccepted;
        service.Responded += OnResponse;
        service.Left += OnLeft;
    }

    public bool IsJoined { get; private set; }

    private static UIMatchLobbyPopup? WaitingRoom => GUIManager.Instance.uiMatchLobbyPopup;

    /// <summary>Of the last request that was sent; None before the first.</summary>
    public PairingType SentType { get; private set; }

    public MatchModeType SentMode { get; private set; }

    /// <summary>Ignored while an earlier request has not been answered.</summary>
    public void Request(PairingType type, MatchModeType mode, int album)
    {
        if (isAwaitingResponse)
            return;

        isAwaitingResponse = true;
        unsent = new Wish(type, mode, album);
        if (IsJoined)
            SendRequest();
        else
            match.JoinMatchMakingServer();
    }

    public void JoinServer()
    {
        if (!IsJoined)
            service.Join();
    }

    /// <summary>Ends the search at whatever stage it is, so that no late answer can revive it.</summary>
    public void Abandon()
    {
        isAwaitingResponse = isOffered = false;
        unsent = null;
        LeaveServer();
    }

    public void LeaveServer()
    {
        IsJoined = false;
        service.Leave();
    }

    private void OnJoined(bool succeeded)
    {
        // A failure shows nothing here: the waiting room gives up at its own time-out.
        IsJoined = succeeded;
        if (succeeded)
            SendRequest();
        else
            Abandon();
    }

    private void SendRequest()
    {
        if (unsent is not { } wish)
            return;

        unsent = null;
        if (cards.OfAlbum(wish.Album) is { } card)
        {
            service.Request(new MatchRequest(wish.Type, wish.Mode, card.inDate));
            match.LeaveInGameServer();
            (SentType, SentMode) = (wish.Type, wish.Mode);
        }
        else
        {
            cards.Load(then: null);
            match.LeaveAllBackendMatch();
        }
    }

    /// <summary>The rival has been found and agreed to; a cancel now would leave them waiting in a room.</summary>
    private void OnAccepted()
    {
        isOffered = true;
        WaitingRoom?.MatchCancelButtonActive(false);
    }

    private void OnResponse(MatchResponse response)
    {
        isAwaitingResponse = false;
        var wasOffered = isOffered;
        isOffered = false;
        switch (response.Code)
        {
            case MatchCode.InProgress when wasOffered:
                // The rival went before the room opened: the search goes on, and may be cancelled again.
                WaitingRoom?.MatchCancelButtonActive(true);
                break;
            case MatchCode.Success when response.Room is { } ticket:
                room.Enter(ticket);
                break;
            case MatchCode.Success or MatchCode.Exception:
                match.Exits.FailToLobby();
                break;
            case MatchCode.InvalidOperation:
                // Refused before anything was asked for: whatever the service holds for us must go.
                if (SentType == PairingType.None || SentMode == MatchModeType.None)
                    service.Cancel();
                match.LeaveAllBackendMatch();
                break;
            case MatchCode.InvalidMatchType or MatchCode.InvalidModeType or MatchCode.Canceled:
                match.LeaveAllBackendMatch();
                break;
        }
    }

    private void OnLeft(MatchCode reason)
    {
        IsJoined = false;
        if (reason is MatchCode.Exception or MatchCode.NetworkTimeout or MatchCode.DisconnectFromRemote or MatchCode.NetworkOffline)
            match.Exits.FailInPlace();
    }

    private sealed record Wish(PairingType Type, MatchModeType Mode, int Album);
}
