/*
 * Turns chat calls into frames on one ChannelConnection, and the frames that Poll takes from it
 * into events. Status and channel questions open a link to the same server if none is open, while
 * Join may move to the channel's own server. IsInChannel decides whether posts and history
 * requests are sent or silently dropped.
 */
using Quorvel.Contracts.Chat;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>The public chat. A question is answered by an event inside <see cref="Poll"/>, or by <see cref="WentOffline"/>.</summary>
public sealed class ChatClient
{
    private readonly ChannelConnection connection;

    public ChatClient(IRealtimeTransport transport, Func<string?> sessionToken) =>
        connection = new ChannelConnection(RealtimeChannel.Chat, transport, sessionToken, Handle, Ended);

    public event Action<ChatStatus>? StatusReceived;

    public event Action<IReadOnlyList<ChatChannelInfo>>? ChannelsListed;

    /// <summary>We are in the channel, as this session.</summary>
    public event Action<ChatSession>? Joined;

    public event Action<IReadOnlyList<ChatPost>>? RecentPostsReceived;

    /// <summary>Somebody posted, perhaps we ourselves.</summary>
    public event Action<ChatPost>? Posted;

    public event Action? WentOffline;

    public bool IsInChannel { get; private set; }

    public void RequestStatus() => Ask(FrameKind.ChatStatus);

    public void RequestChannels() => Ask(FrameKind.ChatChannels);

    public void Join(ChatChannelInfo channel)
    {
        var address = new RealtimeAddress(channel.ServerHostName, channel.ServerPort);
        // Outside a channel, an open link can only be one that Ask opened to the same server, so a
        // same-server channel reuses it and pending answers still arrive. Otherwise Open hangs up
        // first and unread replies are lost.
        if (IsInChannel || !connection.IsOpen || address != RealtimeAddress.SameServer)
            connection.Open(address);

        // Set before the server answers, so a Post made right after Join is sent behind it.
        IsInChannel = true;
        connection.Send(Frame.Of(FrameKind.ChatJoin, channel.Uuid));
    }

    public void RequestRecentPosts(int count) => SendInChannel(Frame.Of(FrameKind.ChatRecentPosts, count));

    public void Post(string message) => SendInChannel(Frame.Of(FrameKind.ChatPost, message));

    /// <summary>
    /// Raises no WentOffline, since Close does not call Ended.
    /// </summary>
    public void Leave()
    {
        IsInChannel = false;
        connection.Close();
    }

    public void Poll() => connection.Poll();

    private void Ask(FrameKind question)
    {
        if (!connection.IsOpen)
            connection.Open(RealtimeAddress.SameServer);

        connection.Send(Frame.Empty(question));
    }

    private void SendInChannel(Frame frame)
    {
        if (IsInChannel)
            connection.Send(frame);
    }

    /// <summary>
    /// A JsonException from here makes the connection end, so a malformed frame leads to
    /// WentOffline. Kinds without a case, such as Welcome, are ignored.
    /// </summary>
    private void Handle(Frame frame)
    {
        switch (frame.Kind)
        {
            case FrameKind.ChatStatus:
                StatusReceived?.Invoke(frame.Read<ChatStatus>());
                break;
            case FrameKind.ChatChannels:
                ChannelsListed?.Invoke(frame.Read<ChatRows<ChatChannelInfo>>().Rows);
                break;
            case FrameKind.ChatJoin:
                Joined?.Invoke(frame.Read<ChatSession>());
                break;
            case FrameKind.ChatRecentPosts:
                RecentPostsReceived?.Invoke(frame.Read<ChatRows<ChatPost>>().Rows);
                break;
            case FrameKind.ChatPost:
                Posted?.Invoke(frame.Read<ChatPost>());
                break;
        }
    }

    private void Ended(bool wasWelcomed)
    {
        // Cleared before the event, because a handler may call Join at once and clearing later
        // would undo it.
        IsInChannel = false;
        WentOffline?.Invoke();
    }
}
