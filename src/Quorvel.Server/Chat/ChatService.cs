/*
 * Serves the chat frames of connected peers and keeps track of which channel each has joined.
 * Received handles a frame according to its kind and to whether the peer has a seat, which TryJoin
 * creates and Disconnected removes. The lock guards the channel list, the seats and the channels
 * themselves, which have no lock of their own.
 */
using Quorvel.Contracts.Chat;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Realtime;

namespace Quorvel.Server.Chat;

/// <summary>The public chat channels. A new one opens whenever all the others are full.</summary>
internal sealed class ChatService(TimeProvider time) : IRealtimeService
{
    private const int MaxPostLength = 512;
    private const double PostsPerSecond = 0.5;
    private const double PostBurst = 5;

    private readonly List<ChatChannel> channels = [];
    private readonly Dictionary<Peer, Seat> seats = [];
    private readonly Lock gate = new();

    public bool Received(Peer peer, Frame frame)
    {
        // Only posting checks the session again, and it does so before the lock is taken, so other
        // peers do not wait for it.
        if (frame.Kind == FrameKind.ChatPost && !peer.Reauthenticate())
            return false;

        lock (gate)
        {
            var seat = seats.GetValueOrDefault(peer);
            switch (frame.Kind)
            {
                case FrameKind.ChatStatus:
                    peer.Send(Frame.Of(frame.Kind, new ChatStatus(new ChatStatus.Servers(ChatStatus.Available))));
                    return true;
                case FrameKind.ChatChannels:
                    peer.Send(Frame.Of(frame.Kind, new ChatRows<ChatChannelInfo>(ListChannels())));
                    return true;
                case FrameKind.ChatJoin when seat is null:
                    return TryJoin(peer, frame.Read<string>());
                case FrameKind.ChatRecentPosts when seat is not null:
                    peer.Send(Frame.Of(frame.Kind, new ChatRows<ChatPost>(seat.Channel.Recent(frame.Read<int>()))));
                    return true;
                // An empty, overlong or too frequent post is dropped without an answer, yet still
                // counts as handled. Length is tested first, so a post of the wrong size uses up
                // none of the allowance.
                case FrameKind.ChatPost when seat is not null:
                    if (frame.Read<string>() is { Length: > 0 and <= MaxPostLength } message && seat.Posts.TryTake())
                        seat.Channel.Post(peer, message);
                    return true;
                default:
                    return false;
            }
        }
    }

    public void Disconnected(Peer peer)
    {
        lock (gate)
        {
            if (seats.Remove(peer, out var seat))
                seat.Channel.Leave(peer);
        }
    }

    private List<ChatChannelInfo> ListChannels()
    {
        // TrueForAll is also true for an empty list, so the first listing opens public-1. Channels
        // are not removed, which keeps the numbers unique.
        if (channels.TrueForAll(channel => channel.IsFull))
            channels.Add(new ChatChannel($"public-{channels.Count + 1}", time));

        return channels.ConvertAll(channel => channel.Info);
    }

    private bool TryJoin(Peer peer, string uuid)
    {
        // The pattern fails for an unknown channel as well as a full one, which may have filled up
        // since it was listed.
        if (channels.Find(channel => channel.Uuid == uuid) is not { IsFull: false } chosen)
            return false;

        seats[peer] = new Seat(chosen, new FrameAllowance(time, PostsPerSecond, PostBurst));
        chosen.Join(peer);
        return true;
    }

    private sealed record Seat(ChatChannel Channel, FrameAllowance Posts);
}
