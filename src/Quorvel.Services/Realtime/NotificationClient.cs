/*
 * Holds one connection to the same server and passes its notification frames on through Received.
 * An unasked end stores its time in brokenAt, and Poll reconnects from that, so without polling
 * there is neither news nor a retry.
 */
using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>The signed-in player's news. Between <see cref="Connect"/> and <see cref="Disconnect"/> it mends a broken connection.</summary>
public sealed class NotificationClient
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(5);

    private readonly ChannelConnection connection;
    private readonly TimeProvider time;
    /// <summary>
    /// Null when no retry is pending; Disconnect clears it so that Poll does not reconnect.
    /// </summary>
    private long? brokenAt;

    public NotificationClient(IRealtimeTransport transport, Func<string?> sessionToken, TimeProvider? time = null)
    {
        this.time = time ?? TimeProvider.System;
        connection = new ChannelConnection(
            RealtimeChannel.Notifications, transport, sessionToken, Handle, ended: _ => brokenAt = this.time.GetTimestamp());
    }

    /// <summary>Raised only inside <see cref="Poll"/>.</summary>
    public event Action<Notification>? Received;

    public void Connect()
    {
        brokenAt = null;
        connection.Open(RealtimeAddress.SameServer);
    }

    public void Disconnect()
    {
        brokenAt = null;
        connection.Close();
    }

    public void Poll()
    {
        // After a break, a poll at 4 seconds waits and one at 5 reconnects. A failed attempt sets
        // brokenAt anew, which starts another full delay.
        if (brokenAt is { } since && time.GetElapsedTime(since) >= RetryDelay)
            Connect();

        connection.Poll();
    }

    private void Handle(Frame frame)
    {
        if (frame.Kind == FrameKind.Notification)
            Received?.Invoke(frame.Read<Notification>());
    }
}
