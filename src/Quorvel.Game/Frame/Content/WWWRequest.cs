using Quorvel.Engine.Bundles;
using Quorvel.Services.Transport;

namespace Quorvel.Game.Frame.Content;

/// <summary>One bundle on its way from the cache or the server. It counts as fetched only when it opens and its checksum is right.</summary>
/// <param name="state">Null for an address that the index does not list, which is never cached.</param>
public sealed class WWWRequest(Uri url, int priority, BundleBuildState? state, BundleConfiger configer)
{
    private IExchange? exchange;
    private int triedTimes;

    public Uri Url => url;

    public int Priority => priority;

    public bool IsStarted => triedTimes > 0;

    public bool IsFinished => Bundle != null || Error != null;

    public Bundle? Bundle { get; private set; }

    /// <summary>Set once the last try has failed.</summary>
    public string? Error { get; private set; }

    private uint Checksum => configer.useCRC ? state?.crc ?? 0 : 0;

    private int? CachedVersion => configer.useCache ? state?.version : null;

    internal void Advance(IWebClient web, BundleCache cache)
    {
        try
        {
            if (exchange == null)
                CreatWWW(web, cache);
            if (exchange is { IsDone: true })
                Bundle = Accept(exchange.Body ?? throw new BundleException(exchange.Error ?? "No answer."), cache);
        }
        catch (Exception error) when (error is BundleException or IOException or UnauthorizedAccessException)
        {
            exchange = null;
            if (triedTimes > configer.downloadRetryTime)
                Error = error.Message;
        }

        if (IsFinished)
            exchange = null;
    }

    /// <summary>Sends a try, from the cache when the bundle is there at its version.</summary>
    private void CreatWWW(IWebClient web, BundleCache cache)
    {
        triedTimes++;
        Bundle = CachedVersion is { } version ? cache.Open(url, version, Checksum) : null;
        if (Bundle == null)
            exchange = web.Get(url.AbsoluteUri);
    }

    private Bundle Accept(byte[] bytes, BundleCache cache)
    {
        var bundle = Bundle.FromBytes(BundleCache.BundleNameOf(url), bytes);
        if (Checksum != 0 && BundleFormat.Checksum(bytes) != Checksum)
            throw new BundleException($"{bundle.Name} arrived damaged.");
        return CachedVersion is { } version ? cache.Store(url, version, bytes) : bundle;
    }
}
