namespace Quorvel.Server.Web;

/// <summary>How much one network address may ask.</summary>
/// <param name="EntriesPerMinute">New accounts and passphrase checks, which cost the server most and are what a guesser repeats.</param>
public sealed record RateLimits(int RequestsPerSecond, int RequestBurst, int EntriesPerMinute)
{
    /// <summary>Room for a household that starts its games together, each with a first download of some 170 files.</summary>
    public static RateLimits Default { get; } = new(RequestsPerSecond: 200, RequestBurst: 2000, EntriesPerMinute: 30);

    /// <summary>For benchmarks, whose many players share one address.</summary>
    public static RateLimits None { get; } = new(int.MaxValue, int.MaxValue, int.MaxValue);
}
