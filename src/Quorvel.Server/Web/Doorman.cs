using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Quorvel.Server.Web;

/// <summary>Holds each network address to its <see cref="RateLimits"/>.</summary>
internal sealed class Doorman(RateLimits limits) : IDisposable
{
    private const int MinutesPerHour = 60;

    private readonly PartitionedRateLimiter<HttpContext> requests = PerAddress(limits.RequestBurst, limits.RequestsPerSecond, seconds: 1);
    private readonly PartitionedRateLimiter<HttpContext> entries =
        PerAddress(limits.EntriesPerMinute, limits.EntriesPerMinute, seconds: 60);

    // An hour's worth at once, refilled by the minute.
    private readonly PartitionedRateLimiter<HttpContext> logs =
        PerAddress(limits.LogsPerHour, PerMinute(limits.LogsPerHour), seconds: 60);

    public bool AdmitsRequest(HttpContext context) => Admits(requests, context);

    public bool AdmitsEntry(HttpContext context) => Admits(entries, context);

    /// <summary>The server holds each player to its own share besides.</summary>
    public bool AdmitsLog(HttpContext context) => Admits(logs, context);

    public void Dispose()
    {
        requests.Dispose();
        entries.Dispose();
        logs.Dispose();
    }

    private static int PerMinute(int perHour) => Math.Max(1, perHour / MinutesPerHour);

    private static bool Admits(PartitionedRateLimiter<HttpContext> limiter, HttpContext context)
    {
        using var lease = limiter.AttemptAcquire(context);
        return lease.IsAcquired;
    }

    private static PartitionedRateLimiter<HttpContext> PerAddress(int burst, int refill, int seconds) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => RateLimitPartition.GetTokenBucketLimiter(
            NetworkOf(context.Connection.RemoteIpAddress ?? IPAddress.None), _ => Bucket(burst, refill, seconds)));

    private static TokenBucketRateLimiterOptions Bucket(int burst, int refill, int seconds) => new()
    {
        TokenLimit = burst,
        TokensPerPeriod = refill,
        ReplenishmentPeriod = TimeSpan.FromSeconds(seconds),
    };

    /// <summary>Where the request comes from, as the limits count it.</summary>
    public static string NetworkOf(HttpContext context) => NetworkOf(context.Connection.RemoteIpAddress ?? IPAddress.None).ToString();

    /// <summary>A home is given a whole block of IPv6 addresses, and may use a new one for each connection.</summary>
    private static IPAddress NetworkOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
