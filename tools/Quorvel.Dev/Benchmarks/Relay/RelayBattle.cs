/*
 * Takes the two players of a battle through matchmaking and into a relay room, then hands them to
 * Traffic. Each player uses one link to search and a second one for the room. After the room has
 * started, Traffic sends through that link and Listen reports what arrives on it.
 */
using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Contracts.Relay;
using Quorvel.Services.Realtime;

namespace Quorvel.Dev.Benchmarks.Relay;

/// <summary>Two players who find each other and enter their room as the game does, but wait for frames instead of polling.</summary>
internal static class RelayBattle
{
    public static Task Start(Uri server, int battle, Traffic traffic)
    {
        var hub = new Uri(server, RealtimeHubRoute.Path);
        // Both players of a battle search with the same card, and no two battles share one.
        var card = $"card {battle}";
        return Task.WhenAll(Enter(hub, $"host {battle}", card, traffic), Enter(hub, $"guest {battle}", card, traffic));
    }

    private static async Task Enter(Uri hub, string player, string card, Traffic traffic)
    {
        using var search = Greet(hub, RealtimeChannel.Matchmaking, player);
        search.Send(Frame.Of(FrameKind.RequestMatch, new MatchRequest(PairingType.MMR, MatchModeType.OneOnOne, card)).Bytes);
        RoomTicket? ticket = null;
        // An offer is accepted and the wait goes on; the loop ends with the response that carries
        // a room.
        while (ticket is null)
        {
            var answer = await Next(search, FrameKind.MatchOffer, FrameKind.MatchResponse);
            if (answer.Kind == FrameKind.MatchOffer)
                search.Send(Frame.Empty(FrameKind.AcceptMatch).Bytes);
            else
                ticket = answer.Read<MatchResponse>().Room;
        }

        // Not disposed here, unlike the search link: Listen and the sender go on using it after
        // this method has returned.
        var room = Greet(hub, RealtimeChannel.Relay, player);
        room.Send(Frame.Of(FrameKind.JoinRoom, ticket.Token).Bytes);
        // The player joins the traffic after the start frame, so nothing is relayed before the
        // room has begun.
        await Next(room, FrameKind.InGameStart);
        _ = Listen(room, traffic.AddPlayer(message => room.Send(Frame.Raw(FrameKind.Relay, message).Bytes)));
    }

    private static HubLink Greet(Uri hub, RealtimeChannel channel, string player)
    {
        var link = new HubLink(hub);
        link.Send(Frame.Of(FrameKind.Hello, new Hello(channel, player)).Bytes);
        return link;
    }

    private static async Task<Frame> Next(HubLink link, params FrameKind[] kinds)
    {
        while (true)
        {
            // The pattern just names the frame and always matches; frames of other kinds are read
            // and dropped.
            if (new Frame(await link.Incoming.ReadAsync()) is var frame && kinds.Contains(frame.Kind))
                return frame;
        }
    }

    private static async Task Listen(HubLink room, Action<ReadOnlySpan<byte>> received)
    {
        await foreach (var bytes in room.Incoming.ReadAllAsync())
        {
            // The payload is unwrapped because Traffic reads the time stamp from the first eight
            // bytes of its own message.
            if (new Frame(bytes) is { Kind: FrameKind.Relay } frame)
                received(RelayedMessage.From(frame).Payload.Span);
        }
    }
}
