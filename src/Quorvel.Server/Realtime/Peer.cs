using System.Text.Json;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Realtime;

/// <summary>One connection: checks its greeting and its manners, and hands its frames to the channel it asked for.</summary>
public sealed class Peer
{
    private static readonly TimeSpan GreetingTime = TimeSpan.FromSeconds(10);

    // A dense song sends about 40 frames a second; the burst covers a connection that stalls and then catches up.
    private const double FramesPerSecond = 100;
    private const double FrameBurst = 400;

    private readonly RealtimeServer server;
    private readonly IPeerLink link;
    private readonly FrameAllowance allowance;
    private readonly ITimer greetingDeadline;
    private readonly Lock gate = new();
    private IRealtimeService? service;
    private string sessionToken = "";
    private volatile bool isClosed;

    internal Peer(RealtimeServer server, IPeerLink link, uint sessionId, TimeProvider time)
    {
        this.server = server;
        this.link = link;
        SessionId = sessionId;
        allowance = new FrameAllowance(time, FramesPerSecond, FrameBurst);
        greetingDeadline = time.After(GreetingTime, Close);
    }

    internal uint SessionId { get; }

    internal RealtimePlayer Player { get; private set; } = new("", "");

    public void Receive(byte[]? bytes)
    {
        lock (gate)
        {
            if (isClosed)
                return;

            if (bytes is not { Length: > 0 and <= Frame.MaxRequestLength } || !allowance.TryTake() || !Handle(new Frame(bytes)))
                Close();
        }
    }

    /// <summary>The connection has ended, for whatever reason. Safe to report twice.</summary>
    public void Disconnected()
    {
        lock (gate)
        {
            isClosed = true;
            greetingDeadline.Dispose();
            server.Forget(this);
            if (service is not { } left)
                return;

            service = null;
            server.Release(Player.AccountId);
            left.Disconnected(this);
        }
    }

    internal void Send(Frame frame) => link.Send(frame.Bytes);

    internal void Close()
    {
        isClosed = true;
        link.Close();
    }

    /// <summary>Hangs up on a player whose session has ended since the greeting.</summary>
    internal void CheckSession()
    {
        lock (gate)
        {
            if (!isClosed && service != null && !Reauthenticate())
                Close();
        }
    }

    /// <summary>Looks the player up again: a long-lived connection outlasts renames, log-outs and blocks.</summary>
    internal bool Reauthenticate()
    {
        if (server.Authenticate(sessionToken) is not { } player)
            return false;

        Player = player;
        return true;
    }

    private bool Handle(Frame frame)
    {
        try
        {
            return service?.Received(this, frame) ?? (frame.Kind == FrameKind.Hello && Greet(frame.Read<Hello>()));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private bool Greet(Hello hello)
    {
        sessionToken = hello.SessionToken;
        if (!Reauthenticate() || server.ServiceOf(hello.Channel) is not { } chosen || !server.TryAdmit(Player.AccountId))
            return false;

        greetingDeadline.Dispose();
        service = chosen;
        Send(Frame.Empty(FrameKind.Welcome));
        chosen.Connected(this);
        return true;
    }
}
