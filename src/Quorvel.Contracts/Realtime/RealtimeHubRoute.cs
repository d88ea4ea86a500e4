namespace Quorvel.Contracts.Realtime;

/// <summary>What the hub and its clients must agree on.</summary>
public static class RealtimeHubRoute
{
    public const string Path = "realtime";

    /// <summary>The hub's only method: a stream of frames in, a stream of frames out.</summary>
    public const string Method = "Exchange";

    /// <summary>The frames either side queues for a peer that does not read, before it hangs up.</summary>
    public const int SendQueueLength = 512;

    public static TimeSpan Heartbeat => TimeSpan.FromSeconds(2);

    /// <summary>A peer silent for this long is gone.</summary>
    public static TimeSpan SilenceLimit => TimeSpan.FromSeconds(8);
}
