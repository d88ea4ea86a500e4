using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Realtime;

namespace Quorvel.Server.Matchmaking;

/// <summary>
/// Pairs players who ask for the same card, first come first served. Whoever outwaits the card gets a room alone.
/// </summary>
/// <remarks>
/// A player may leave while their partner's request is on its way, so a pair is only offered: the room opens when both have
/// accepted. One who leaves or cancels first never accepts, and their partner is told that the search goes on. A player who
/// has accepted can no longer cancel, so that the room, once it opens, is not left waiting for them.
/// </remarks>
internal sealed class Matchmaker(
    TimeProvider time,
    Func<string, TimeSpan?> sandboxTimeoutOfCard,
    Func<IReadOnlyList<string>, RoomTicket> openRoom) : IRealtimeService
{
    /// <summary>A live client accepts at once; this is for one that has died unnoticed, or does not know how.</summary>
    private static readonly TimeSpan OfferLimit = TimeSpan.FromSeconds(3);

    // In the order they came. A card has at most one search that is not in an offer.
    private readonly List<Search> searches = [];
    private readonly Lock gate = new();

    public bool Received(Peer peer, Frame frame)
    {
        // A search pairs two sessions, so each step of one checks that the session still stands.
        if (frame.Kind is FrameKind.RequestMatch or FrameKind.AcceptMatch && !peer.Reauthenticate())
            return false;

        switch (frame.Kind)
        {
            case FrameKind.RequestMatch:
                Request(peer, frame.Read<MatchRequest>());
                return true;
            case FrameKind.CancelMatch:
                Cancel(search => search.Peer == peer);
                return true;
            case FrameKind.AcceptMatch:
                Accept(peer);
                return true;
            default:
                return false;
        }
    }

    public void Disconnected(Peer peer) => Withdraw(search => search.Peer == peer);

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
            Withdraw(search => search.Peer == peer);
            Cancel(search => search.Peer.Player.AccountId == peer.Player.AccountId);

            Respond(peer, MatchCode.InProgress);
            var started = new Search(peer, cardId);
            searches.Add(started);
            started.Deadline = time.After(timeout, () => TimeOut(started));
            PairIfPossible(started);
        }
    }

    private void PairIfPossible(Search search)
    {
        if (searches.Find(other => other != search && other.IsFree && other.CardId == search.CardId) is not { } partner)
            return;

        var offer = new Offer(partner, search);
        partner.Offer = search.Offer = offer;
        offer.Deadline = time.After(OfferLimit, () => Expire(offer));
        partner.Peer.Send(Frame.Empty(FrameKind.MatchOffer));
        search.Peer.Send(Frame.Empty(FrameKind.MatchOffer));
    }

    private void Accept(Peer peer)
    {
        lock (gate)
        {
            if (searches.Find(search => search.Peer == peer) is not { Offer: { } offer } accepting)
                return;

            accepting.HasAccepted = true;
            if (!offer.First.HasAccepted || !offer.Second.HasAccepted)
                return;

            offer.Deadline?.Dispose();
            Remove(offer.First);
            Remove(offer.Second);
            SendToRoom(offer.First.Peer, offer.Second.Peer);
        }
    }

    /// <summary>Whoever has not accepted in time is taken for gone.</summary>
    private void Expire(Offer offer)
    {
        lock (gate)
        {
            if (offer.First.Offer != offer || offer.Second.Offer != offer)
                return;

            foreach (var silent in new[] { offer.First, offer.Second }.Where(search => !search.HasAccepted))
                Cancel(search => search == silent);
        }
    }

    private void TimeOut(Search search)
    {
        lock (gate)
        {
            search.IsOverdue = true;

            // An offer that is under way decides; if it fails, the search ends then.
            if (searches.Contains(search) && search.IsFree)
            {
                Remove(search);
                SendToRoom(search.Peer);
            }
        }
    }

    private void Cancel(Predicate<Search> which)
    {
        if (Withdraw(which) is { } peer)
            Respond(peer, MatchCode.Canceled);
    }

    /// <summary>Ends a search. A partner it was offered to searches on, or gets a room alone if their time is up.</summary>
    private Peer? Withdraw(Predicate<Search> which)
    {
        lock (gate)
        {
            if (searches.Find(which) is not { } search)
                return null;

            Remove(search);
            if (search.Offer is { } offer)
            {
                offer.Deadline?.Dispose();
                var partner = offer.First == search ? offer.Second : offer.First;
                partner.Offer = null;
                partner.HasAccepted = false;
                if (partner.IsOverdue)
                {
                    TimeOut(partner);
                }
                else
                {
                    // Back in the queue, and free to cancel again.
                    Respond(partner.Peer, MatchCode.InProgress);
                    PairIfPossible(partner);
                }
            }

            return search.Peer;
        }
    }

    private void Remove(Search search)
    {
        searches.Remove(search);
        search.Deadline?.Dispose();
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

        public Offer? Offer { get; set; }

        public bool HasAccepted { get; set; }

        /// <summary>The card's time ran out while an offer was under way.</summary>
        public bool IsOverdue { get; set; }

        public bool IsFree => Offer is null;
    }

    /// <param name="First">The one who waited longer.</param>
    private sealed record Offer(Search First, Search Second)
    {
        public ITimer? Deadline { get; set; }
    }
}
