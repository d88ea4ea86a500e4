/*
 * Holds one channel's members and latest posts in memory, and passes a new post to all members,
 * its sender included. It takes no lock and Join does not check IsFull: ChatService does both,
 * calling in only while it holds its own lock.
 */
using Quorvel.Contracts.Chat;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Realtime;

namespace Quorvel.Server.Chat;

/// <summary>A public channel: who is in it, and its last few posts.</summary>
internal sealed class ChatChannel(string uuid, TimeProvider time)
{
    private const int MaxMembers = 200;
    private const int MaxPostsKept = 50;

    // Posts are invitations to a search that is soon over, so an old one would only mislead.
    private static readonly TimeSpan PostLife = TimeSpan.FromSeconds(30);

    private readonly List<Peer> members = [];
    private readonly Queue<(DateTimeOffset At, ChatPost Post)> history = new();

    public string Uuid => uuid;

    public bool IsFull => members.Count >= MaxMembers;

    public ChatChannelInfo Info =>
        new(uuid, RealtimeAddress.SameServer.Host, RealtimeAddress.SameServer.Port, members.Count, MaxMembers);

    public void Join(Peer peer)
    {
        members.Add(peer);
        peer.Send(Frame.Of(FrameKind.ChatJoin, SessionOf(peer)));
    }

    public void Leave(Peer peer) => members.Remove(peer);

    public void Post(Peer sender, string message)
    {
        var post = new ChatPost(SessionOf(sender), message);
        history.Enqueue((time.GetUtcNow(), post));
        // One post is added per call, so dropping one is enough to stay at the limit.
        if (history.Count > MaxPostsKept)
            history.Dequeue();

        var frame = Frame.Of(FrameKind.ChatPost, post);
        members.ForEach(member => member.Send(frame));
    }

    /// <summary>
    /// Expired posts are skipped here, not removed, so they count towards MaxPostsKept until newer
    /// ones push them out. The result runs from oldest to newest.
    /// </summary>
    public IReadOnlyList<ChatPost> Recent(int count) =>
        [.. history.Where(entry => time.GetUtcNow() - entry.At <= PostLife).TakeLast(count).Select(entry => entry.Post)];

    private static ChatSession SessionOf(Peer peer) => new(peer.SessionId, peer.Player.Nickname);
}
