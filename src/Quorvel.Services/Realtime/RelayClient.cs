using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;
using Quorvel.Contracts.Relay;

namespace Quorvel.Services.Realtime;

/// <summary>The battle room. Calls never fail; what came of them is told by events, inside <see cref="Poll"/>.</summary>
public sealed class RelayClient
{
    private readonly ChannelConnection connection;

    // Kept after leaving: the result screen still asks who was who.
    private readonly Dictionary<uint, string> nicknames = [];

    public RelayClient(IRealtimeTransport transport, Func<string?> sessionToken) =>
        connection = new ChannelConnection(
            RealtimeChannel.Relay,
            transport,
            sessionToken,
            Handle,
            ended: _ => Left?.Invoke(MatchCode.DisconnectFromRemote),
            left: () => Left?.Invoke(MatchCode.Success));

    /// <summary>The in-game server let us in. A failure is reported by <see cref="Left"/>.</summary>
    public event Action? Joined;

    public event Action<IReadOnlyList<GameRecord>>? SessionListed;

    public event Action<RoomAccess>? Accessed;

    public event Action? Started;

    public event Action<RelayedMessage>? Relayed;

    public event Action<MatchCode>? ResultReceived;

    public event Action<GameRecord>? SessionWentOffline;

    /// <summary>The room has a new host. A room of two never does: the one who is left hears only that the other went offline.</summary>
    public event Action<GameRecord>? SuperGamerChanged;

    /// <summary>With <see cref="MatchCode.Success"/> after <see cref="Leave"/>, with an error after a broken connection.</summary>
    public event Action<MatchCode>? Left;

    public bool IsConnected => connection.IsWelcomed;

    public uint MySessionId { get; private set; }

    public string NicknameOf(uint sessionId) => nicknames.GetValueOrDefault(sessionId, "");

    public void Join(RealtimeAddress address)
    {
        nicknames.Clear();
        MySessionId = 0;
        connection.Open(address);
    }

    public void JoinRoom(string roomToken) => connection.Send(Frame.Of(FrameKind.JoinRoom, roomToken));

    /// <summary>Sends to everyone in the room, ourselves included. Outside a room it does nothing.</summary>
    public void Send(ReadOnlySpan<byte> payload) => connection.Send(Frame.Raw(FrameKind.Relay, payload));

    public void ReportEnd(MatchGameResult result) => connection.Send(Frame.Of(FrameKind.MatchEnd, result));

    public void Leave() => connection.Leave();

    public void Poll() => connection.Poll();

    private void Handle(Frame frame)
    {
        switch (frame.Kind)
        {
            case FrameKind.Welcome:
                Joined?.Invoke();
                break;
            case FrameKind.SessionList:
                var list = frame.Read<SessionList>();
                MySessionId = list.OwnSessionId;
                foreach (var record in list.Records)
                    nicknames[record.SessionId] = record.Nickname;
                SessionListed?.Invoke(list.Records);
                break;
            case FrameKind.Access:
                var access = frame.Read<RoomAccess>();
                if (access.Record is { } joiner)
                    nicknames[joiner.SessionId] = joiner.Nickname;
                Accessed?.Invoke(access);
                break;
            case FrameKind.InGameStart:
                Started?.Invoke();
                break;
            case FrameKind.Relay:
                Relayed?.Invoke(RelayedMessage.From(frame));
                break;
            case FrameKind.MatchResult:
                ResultReceived?.Invoke(frame.Read<MatchCode>());
                break;
            case FrameKind.SessionOffline:
                SessionWentOffline?.Invoke(frame.Read<GameRecord>());
                break;
            case FrameKind.SuperGamerChanged:
                SuperGamerChanged?.Invoke(frame.Read<GameRecord>());
                break;
        }
    }
}
