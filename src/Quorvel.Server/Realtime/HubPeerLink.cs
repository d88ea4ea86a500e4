using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Realtime;

/// <summary>A hub connection as a peer's link, with a bounded queue so that a slow reader holds up no one else.</summary>
internal sealed class HubPeerLink : IPeerLink
{
    private static readonly TimeSpan TimeToFlush = TimeSpan.FromSeconds(2);

    // The socket's writer wakes on the thread that queued the frame, rather than after another trip through the thread pool, and
    // gives that thread back as soon as it would have to wait for the socket. A relayed message then waits in one queue fewer.
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(RealtimeHubRoute.SendQueueLength) { SingleReader = true, AllowSynchronousContinuations = true });

    private readonly HubCallerContext connection;
    private readonly Peer peer;

    public HubPeerLink(RealtimeServer server, HubCallerContext connection)
    {
        this.connection = connection;
        peer = server.Accept(this);
    }

    public ChannelReader<byte[]> Exchange(ChannelReader<byte[]> incoming)
    {
        _ = ReadAll(incoming);
        return outgoing.Reader;
    }

    public void Send(byte[] frame)
    {
        if (!outgoing.Writer.TryWrite(frame))
            Close();
    }

    public void Close()
    {
        if (outgoing.Writer.TryComplete())
            _ = Task.Run(HangUp);
    }

    private async Task HangUp()
    {
        try
        {
            peer.Disconnected();
        }
        finally
        {
            await Task.Delay(TimeToFlush);
            connection.Abort();
        }
    }

    private async Task ReadAll(ChannelReader<byte[]> incoming)
    {
        try
        {
            await foreach (var frame in incoming.ReadAllAsync())
                peer.Receive(frame);

            // Before our side of the exchange ends, so that a client that waits for that knows its room has been told.
            peer.Disconnected();
        }
        catch (Exception error) when (error is OperationCanceledException or HubException)
        {
            // The socket broke, or the client sent something other than frames. Either way it is over.
        }
        finally
        {
            Close();
        }
    }
}
