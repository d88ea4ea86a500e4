using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Realtime;

/// <summary>One channel's logic. Calls for one peer come one at a time; calls for different peers may overlap.</summary>
internal interface IRealtimeService
{
    void Connected(Peer peer)
    {
    }

    /// <returns>False for a frame that no honest client sends here, which costs the peer its connection.</returns>
    bool Received(Peer peer, Frame frame);

    void Disconnected(Peer peer);
}
