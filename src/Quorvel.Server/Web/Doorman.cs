using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Quorvel.Server.Web;

/// <summary>Holds each network address to its <see cref="RateLimits"/>.</summary>
internal sealed class Doorman(RateLimits limits) : IDisposable
{
    private readonly PartitionedRateLimiter<HttpContext> requests = PerAddress(limits.RequestBurst, limits.RequestsPerSecond, seconds: 1);
    private readonly PartitionedRateLimiter<HttpContext> entries =
        PerAddress(limits.EntriesPerMinute, limits.EntriesPerMinute, seconds: 60);

    public bool AdmitsRequest(HttpContext context) => Admits(requests, context);

    public bool AdmitsEntry(HttpContext context) => Admits(entries, context);

    public void Dispose()
    {
        requests.Dispose();
        entries.Dispose();
    }

    private static bool Admits(PartitionedRateLimiter<HttpContext> limiter, HttpContext context)
    {
        using var lease = limiter.AttemptAcquire(context);
        return lease.IsAcquired;
    }

    private static PartitionedRateLimiter<HttpContext> PerAddress(int burst, int refill, int seconds) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => RateLimitPartition.GetTokenBucketLimiter(
            context.Connection.RemoteIpAddress ?? IPAddress.None,
            _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = burst,
                TokensPerPeriod = refill,
                ReplenishmentPeriod = TimeSpan.FromSeconds(seconds),
            }));
}
