/*
 * Opens battle rooms under random tokens and passes each peer's frames to the room it sits in.
 * OpenRoom files a room and returns its ticket; a peer then sends JoinRoom with that token, and
 * its later frames go to that room. A room's entry goes when the room closes, a seat only when its
 * peer disconnects, so a seat can outlast its room, which by then ignores relayed payloads.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Contracts.Relay;
using Quorvel.Server.Realtime;

namespace Quorvel.Server.Relay;

/// <summary>The battle rooms, and which connection sits in which. Rooms share nothing, not even a lock.</summary>
internal sealed class RelayService(TimeProvider time) : IRealtimeService
{
    private const int TokenLength = 32;

    private readonly ConcurrentDictionary<string, Room> rooms = new();
    private readonly ConcurrentDictionary<Peer, Room> seats = new();

    public int RoomCount => rooms.Count;

    public RoomTicket OpenRoom(IReadOnlyList<string> accountIds)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength);
        rooms[token] = new Room(time, accountIds, closed: () => rooms.TryRemove(token, out _));
        return new RoomTicket(RealtimeAddress.SameServer, token);
    }

    public void CloseRooms()
    {
        foreach (var room in rooms.Values)
            room.Close();
    }

    public bool Received(Peer peer, Frame frame)
    {
        seats.TryGetValue(peer, out var room);
        switch (frame.Kind)
        {
            case FrameKind.JoinRoom when room is null:
                // The room admits by account id and shows the nickname, so both are refreshed here
                // rather than taken from the greeting.
                if (!peer.Reauthenticate())
                    return false;
                Join(peer, frame.Read<string>());
                return true;
            case FrameKind.Relay:
                // Without a seat the payload is dropped but still counts as accepted, so a peer
                // whose join was refused keeps its connection.
                room?.Relay(peer, frame.Body);
                return true;
            case FrameKind.MatchEnd when room is not null:
                room.ReportEnd(peer, frame.Read<MatchGameResult>());
                return true;
            default:
                return false;
        }
    }

    public void Disconnected(Peer peer)
    {
        if (seats.TryRemove(peer, out var room))
            room.Leave(peer);
    }

    private void Join(Peer peer, string token)
    {
        if (rooms.TryGetValue(token, out var room) && room.TryJoin(peer))
            seats[peer] = room;
        else
            peer.Send(Frame.Of(FrameKind.Access, new RoomAccess(MatchCode.InvalidOperation)));
    }
}
