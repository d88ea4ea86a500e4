/*
 * Drives the chat client through a chain of replies: Connect asks for the status, an available
 * status asks for the channels, and the first channel with room is joined and its recent posts
 * requested. Posts from other sessions then wait in a bounded queue until TakeOldest hands them
 * out one by one. The session id learnt on joining tells own posts from others', so nothing is
 * queued while it is 0.
 */
using Quorvel.Contracts.Chat;
using Quorvel.Services.Realtime;

namespace Quorvel.Game.Match.Invitations;

/// <summary>Finds a public channel with room, joins it, and queues the posts of others: the recent ones, then the new ones.</summary>
internal sealed class ChatFeed : IDisposable
{
    private const int RecentPosts = 15;
    private const int MaxQueued = 50;

    private readonly ChatClient chat;
    private readonly Action wentOffline;
    private readonly Queue<ChatPost> posts = new();
    private uint mySessionId;

    public ChatFeed(ChatClient chat, Action wentOffline)
    {
        this.chat = chat;
        this.wentOffline = wentOffline;
        chat.StatusReceived += OnStatus;
        chat.ChannelsListed += OnChannels;
        chat.Joined += OnJoined;
        chat.RecentPostsReceived += OnRecentPosts;
        chat.Posted += OnPost;
        chat.WentOffline += OnOffline;
    }

    public bool IsAvailable { get; private set; }

    public void Connect() => chat.RequestStatus();

    public void Post(string text) => chat.Post(text);

    public ChatPost? TakeOldest() => posts.TryDequeue(out var post) ? post : null;

    public void Dispose()
    {
        chat.StatusReceived -= OnStatus;
        chat.ChannelsListed -= OnChannels;
        chat.Joined -= OnJoined;
        chat.RecentPostsReceived -= OnRecentPosts;
        chat.Posted -= OnPost;
        chat.WentOffline -= OnOffline;
        chat.Leave();
    }

    private void OnStatus(ChatStatus status)
    {
        IsAvailable = status.ChatServerStatus.ChatServer == ChatStatus.Available;
        if (IsAvailable)
            chat.RequestChannels();
    }

    private void OnChannels(IReadOnlyList<ChatChannelInfo> channels)
    {
        if (channels.FirstOrDefault(channel => channel.JoinedUserCount < channel.MaxUserCount) is not { } open)
            return;

        if (!chat.IsInChannel)
            chat.Join(open);
        chat.RequestRecentPosts(RecentPosts);
    }

    private void OnJoined(ChatSession session) => mySessionId = session.SessionId;

    private void OnRecentPosts(IReadOnlyList<ChatPost> recent)
    {
        // The history replaces what was waiting, so posts fetched again after a reconnect don't
        // stand in the queue twice.
        posts.Clear();
        foreach (var post in recent)
            OnPost(post);
    }

    private void OnPost(ChatPost post)
    {
        // A full queue drops the newcomer, not the oldest: with 50 waiting, the 51st is lost.
        if (mySessionId != 0 && post.Sender.SessionId != mySessionId && posts.Count < MaxQueued)
            posts.Enqueue(post);
    }

    private void OnOffline()
    {
        IsAvailable = false;
        // Shuts the queue to new posts until the next join; those already waiting can still be
        // taken.
        mySessionId = 0;
        wentOffline();
    }
}
