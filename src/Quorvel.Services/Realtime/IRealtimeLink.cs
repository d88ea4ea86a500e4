using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Services.Realtime;

/// <summary>A reliable, ordered connection that never blocks or throws. Disposing it hangs up after what was sent.</summary>
public interface IRealtimeLink : IDisposable
{
    /// <summary>The connection is gone, and every frame that arrived has been taken.</summary>
    bool HasEnded { get; }

    void Send(byte[] frame);

    bool TryReceive([NotNullWhen(true)] out byte[]? frame);
}
