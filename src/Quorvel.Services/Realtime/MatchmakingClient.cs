using Quorvel.Contracts.Matchmaking;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>The search for an opponent. Calls never fail; what came of them is told by events, inside <see cref="Poll"/>.</summary>
public sealed class MatchmakingClient
{
    private readonly ChannelConnection connection;

    public MatchmakingClient(IRealtimeTransport transport, Func<string?> sessionToken) =>
        connection = new ChannelConnection(
            RealtimeChannel.Matchmaking, transport, sessionToken, Handle, Ended, left: () => Left?.Invoke(MatchCode.Success));

    /// <summary>Answers every <see cref="Join"/> that was not followed by a <see cref="Leave"/>, with whether it succeeded.</summary>
    public event Action<bool>? Joined;

    public event Action<MatchResponse>? Responded;

    /// <summary>A partner was offered and taken: from now on the search can end only in a room, or in a new wait.</summary>
    public event Action? Accepted;

    /// <summary>With <see cref="MatchCode.Success"/> after <see cref="Leave"/>, with an error after a broken connection.</summary>
    public event Action<MatchCode>? Left;

    public void Join() => connection.Open(RealtimeAddress.SameServer);

    public void Request(MatchRequest request) => connection.Send(Frame.Of(FrameKind.RequestMatch, request));

    public void Cancel() => connection.Send(Frame.Empty(FrameKind.CancelMatch));

    /// <summary>Ends the search, if there is one. A room that was already found is not affected.</summary>
    public void Leave() => connection.Leave();

    public void Poll() => connection.Poll();

    private void Handle(Frame frame)
    {
        if (frame.Kind == FrameKind.Welcome)
            Joined?.Invoke(true);
        else if (frame.Kind == FrameKind.MatchResponse)
            Responded?.Invoke(frame.Read<MatchResponse>());
        else if (frame.Kind == FrameKind.MatchOffer)
            Accept();
    }

    private void Accept()
    {
        // Still here, so still searching: a cancel would have come before the offer was read.
        connection.Send(Frame.Empty(FrameKind.AcceptMatch));
        Accepted?.Invoke();
    }

    private void Ended(bool wasJoined)
    {
        if (wasJoined)
            Left?.Invoke(MatchCode.DisconnectFromRemote);
        else
            Joined?.Invoke(false);
    }
}
