using Quorvel.Contracts.Realtime;
using Quorvel.Server.Realtime;
using Quorvel.Services.Realtime;

namespace Quorvel.Testing.Realtime;

/// <summary>One player's network: the same frames as a socket would carry, in memory and on the test's clock.</summary>
/// <param name="server">The running server, or null while it is down.</param>
public sealed class MemoryTransport(Func<RealtimeServer?> server, TimeProvider clock) : IRealtimeTransport
{
    private readonly List<MemoryLink> links = [];
    private bool isLost;

    /// <summary>How long a frame takes, each way.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>Picks outgoing frames that never arrive, to play a peer that falls silent.</summary>
    public Func<Frame, bool>? Withhold { get; set; }

    internal TimeProvider Clock => clock;

    public IRealtimeLink Open(RealtimeAddress address)
    {
        var link = new MemoryLink(this, isLost ? null : server());
        links.RemoveAll(old => old.HasEnded);
        links.Add(link);
        return link;
    }

    /// <summary>Pulls the cable: frames vanish, and both ends find out only when the heartbeat has been missed.</summary>
    public void LoseConnection()
    {
        isLost = true;
        links.ForEach(link => link.Cut());
    }

    /// <summary>Lets new connections through again. Those that were cut stay cut.</summary>
    public void Restore() => isLost = false;

    public void Dispose() => links.ForEach(link => link.Dispose());
}
