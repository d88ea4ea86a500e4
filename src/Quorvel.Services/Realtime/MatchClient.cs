namespace Quorvel.Services.Realtime;

/// <summary>The match service: a search on one connection, then a room on another, which may be on another machine.</summary>
public sealed class MatchClient(IRealtimeTransport transport, Func<string?> sessionToken)
{
    public MatchmakingClient Matchmaking { get; } = new(transport, sessionToken);

    public RelayClient Room { get; } = new(transport, sessionToken);

    public void Poll()
    {
        Matchmaking.Poll();
        Room.Poll();
    }
}
