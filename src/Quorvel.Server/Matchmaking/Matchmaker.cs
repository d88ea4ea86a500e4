using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Realtime;

namespace Quorvel.Server.Matchmaking;

/// <summary>Pairs players who ask for the same card, first come first served. Whoever outwaits the card gets a room alone.</summary>
internal sealed class Matchmaker(
    TimeProvider time,
    Func<string, TimeSpan?> sandboxTimeoutOfCard,
    Func<IReadOnlyList<string>, RoomTicket> openRoom) : IRealtimeService
{
    // The second player on a card is paired at once, so there is never more than one search per card.
    private readonly List<Search> searches = [];
    private readonly Lock gate = new();

    public bool Received(Peer peer, Frame frame)
    {
        switch (frame.Kind)
        {
            case FrameKind.RequestMatch:
                Request(peer, frame.Read<MatchRequest>());
                return true;
            case FrameKind.CancelMatch:
                Cancel(search => search.Peer == peer);
                return true;
            default:
                return false;
        }
    }

    public void Disconnected(Peer peer) => Take(search => search.Peer == peer);

    private void Request(Peer peer, MatchRequest request)
    {
        if (request.Type != PairingType.MMR)
            Respond(peer, MatchCode.InvalidMatchType);
        else if (request.Mode != MatchModeType.OneOnOne)
            Respond(peer, MatchCode.InvalidModeType);
        else if (sandboxTimeoutOfCard(request.CardId) is not { } timeout)
            Respond(peer, MatchCode.InvalidOperation);
        else
            Enqueue(peer, request.CardId, timeout);
    }

    private void Enqueue(Peer peer, string cardId, TimeSpan timeout)
    {
        lock (gate)
        {
            // An account searches once, or a player whose old connection lingers would be paired with themselves.
            Take(search => search.Peer == peer);
            Cancel(search => search.Peer.Player.AccountId == peer.Player.AccountId);

            Respond(peer, MatchCode.InProgress);
            if (Take(search => search.CardId == cardId) is { } waiting)
            {
                SendToRoom(waiting, peer);
                return;
            }

            var started = new Search(peer, cardId);
            searches.Add(started);
            started.Deadline = time.After(timeout, () =>
            {
                if (Take(search => search == started) is not null)
                    SendToRoom(peer);
            });
        }
    }

    private void Cancel(Predicate<Search> which)
    {
        if (Take(which) is { } peer)
            Respond(peer, MatchCode.Canceled);
    }

    private Peer? Take(Predicate<Search> which)
    {
        lock (gate)
        {
            if (searches.Find(which) is not { } search)
                return null;

            searches.Remove(search);
            search.Deadline?.Dispose();
            return search.Peer;
        }
    }

    private void SendToRoom(params Peer[] peers)
    {
        var room = openRoom([.. peers.Select(peer => peer.Player.AccountId)]);
        foreach (var peer in peers)
            Respond(peer, MatchCode.Success, room);
    }

    private static void Respond(Peer peer, MatchCode code, RoomTicket? room = null) =>
        peer.Send(Frame.Of(FrameKind.MatchResponse, new MatchResponse(code, room)));

    private sealed class Search(Peer peer, string cardId)
    {
        public Peer Peer => peer;

        public string CardId => cardId;

        public ITimer? Deadline { get; set; }
    }
}
