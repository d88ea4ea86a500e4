/*
 * Joins a game's realtime link to its peer on the server without a socket. Frames, hang-ups and
 * cuts reach the other end through two queues, one for each direction, so they keep their order
 * and follow the transport's clock. With no delay and nothing ahead of it, a frame arrives inside
 * the sender's own call; otherwise a timer brings it.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Realtime;
using Quorvel.Services.Realtime;

namespace Quorvel.Testing.Realtime;

/// <summary>Both ends of one connection in memory.</summary>
internal sealed class MemoryLink : IRealtimeLink, IPeerLink
{
    // The server may not be called back from inside its own call, so its hang-ups take at least this long.
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(1);

    private readonly MemoryTransport network;
    private readonly Peer? peer;
    private readonly Wire toServer;
    private readonly Wire toClient;
    private readonly Queue<byte[]> received = new();
    private bool isOver;
    private bool isCut;

    public MemoryLink(MemoryTransport network, RealtimeServer? server)
    {
        this.network = network;
        toServer = new Wire(network.Clock);
        toClient = new Wire(network.Clock);
        peer = server?.Accept(this);
        // With no server to accept it, the link is over from the start and sends are dropped.
        isOver = peer is null;
    }

    /// <summary>
    /// Frames that arrived before the end can still be read.
    /// </summary>
    public bool HasEnded => isOver && received.Count == 0;

    public void Send(byte[] frame)
    {
        if (!isOver && network.Withhold?.Invoke(new Frame(frame)) != true)
            Carry(toServer, network.Delay, () => peer?.Receive(frame));
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => received.TryDequeue(out frame);

    public void Dispose()
    {
        isOver = true;
        received.Clear();
        Carry(toServer, network.Delay, () => peer?.Disconnected());
    }

    public void Cut()
    {
        // Carry checks this flag on arrival, so frames already under way are lost too. The notice
        // below goes straight to the wire, or it would be dropped with them.
        isCut = true;
        toServer.Deliver(RealtimeHubRoute.SilenceLimit, () =>
        {
            isOver = true;
            peer?.Disconnected();
        });
    }

    void IPeerLink.Send(byte[] frame) => Carry(toClient, network.Delay, () =>
    {
        if (!isOver)
            received.Enqueue(frame);
    });

    void IPeerLink.Close()
    {
        Carry(toClient, network.Delay, () => isOver = true);
        toServer.Deliver(Moment, () => peer?.Disconnected());
    }

    private void Carry(Wire wire, TimeSpan delay, Action arrive) => wire.Deliver(delay, () =>
    {
        if (!isCut)
            arrive();
    });

    /// <summary>One direction. Things arrive in the order they were sent, even when the delay changes in between.</summary>
    private sealed class Wire(TimeProvider clock)
    {
        // The timers are kept because one that is collected never fires.
        private readonly Queue<(DateTimeOffset Due, Action Arrive, ITimer? Timer)> inFlight = new();

        /// <summary>
        /// An entry waits for those ahead of it: if one is sent with 100 ms and then another with
        /// 10 ms, both arrive at 100 ms.
        /// </summary>
        public void Deliver(TimeSpan delay, Action arrive)
        {
            var timer = delay > TimeSpan.Zero ? clock.CreateTimer(_ => DeliverWhatIsDue(), null, delay, Timeout.InfiniteTimeSpan) : null;
            inFlight.Enqueue((clock.GetUtcNow() + delay, arrive, timer));
            DeliverWhatIsDue();
        }

        private void DeliverWhatIsDue()
        {
            // An entry leaves the queue before it runs, because its action may send again and
            // re-enter this loop.
            while (inFlight.TryPeek(out var next) && next.Due <= clock.GetUtcNow())
                inFlight.Dequeue().Arrive();
        }
    }
}
