using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>Opens realtime connections: sockets in a real run, memory in tests. Disposing it hangs them all up.</summary>
public interface IRealtimeTransport : IDisposable
{
    /// <summary>Returns at once. A server that cannot be reached shows as a link that ends without a frame.</summary>
    IRealtimeLink Open(RealtimeAddress address);
}
