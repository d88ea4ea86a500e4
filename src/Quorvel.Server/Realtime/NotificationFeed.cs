using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Realtime;

/// <summary>Pushes news to the players who are listening. Nothing is kept for those who are not.</summary>
public sealed class NotificationFeed : IRealtimeService
{
    private readonly Dictionary<string, List<Peer>> listeners = [];
    private readonly Lock gate = new();

    /// <summary>A player's first listener came (true), or their last one went (false).</summary>
    public event Action<RealtimePlayer, bool>? PresenceChanged;

    public void Publish(string accountId, Notification notification)
    {
        lock (gate)
        {
            foreach (var peer in listeners.GetValueOrDefault(accountId) ?? [])
                peer.Send(Frame.Of(FrameKind.Notification, notification));
        }
    }

    void IRealtimeService.Connected(Peer peer)
    {
        lock (gate)
        {
            if (!listeners.TryAdd(peer.Player.AccountId, [peer]))
            {
                listeners[peer.Player.AccountId].Add(peer);
                return;
            }
        }

        PresenceChanged?.Invoke(peer.Player, true);
    }

    bool IRealtimeService.Received(Peer peer, Frame frame) => false;

    void IRealtimeService.Disconnected(Peer peer)
    {
        lock (gate)
        {
            var own = listeners[peer.Player.AccountId];
            own.Remove(peer);
            if (own.Count > 0)
                return;

            listeners.Remove(peer.Player.AccountId);
        }

        PresenceChanged?.Invoke(peer.Player, false);
    }
}
