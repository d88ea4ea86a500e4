namespace Quorvel.Engine.Bundles;

/// <summary>Fetches texts and bundles. It is a service of the host: <c>Host.Get&lt;Web&gt;()</c>.</summary>
/// <param name="client">Its base address is the game's server, against which relative addresses are resolved.</param>
/// <param name="inBackground">False to finish each request inside the call, for a game on stepped time.</param>
public sealed class Web(HttpClient client, BundleCache cache, bool inBackground) : IDisposable
{
    public Uri Server => client.BaseAddress!;

    public BundleCache Cache => cache;

    public WebRequest Get(string address) => Start(request => request.Bytes = Fetch(new Uri(Server, address), request.Cancellation));

    /// <param name="version">Null to go past the cache.</param>
    /// <param name="checksum">0 for no check.</param>
    public WebRequest GetBundle(string address, int? version = null, uint checksum = 0) => Start(request =>
    {
        var uri = new Uri(Server, address);
        request.Bundle = (version == null ? null : cache.Open(uri, version.Value, checksum)) ?? Download(uri, version, checksum, request);
    });

    public void Dispose() => client.Dispose();

    private Bundle Download(Uri uri, int? version, uint checksum, WebRequest request)
    {
        byte[] bytes = Fetch(uri, request.Cancellation);
        var bundle = Bundle.FromBytes(BundleCache.BundleNameOf(uri), bytes);
        if (checksum != 0 && BundleFormat.Checksum(bytes) != checksum)
            throw new BundleException($"{bundle.Name} arrived damaged.");
        return version == null ? bundle : cache.Store(uri, version.Value, bytes);
    }

    private WebRequest Start(Action<WebRequest> work)
    {
        var request = new WebRequest();
        if (inBackground)
            Task.Run(() => request.Run(work));
        else
            request.Run(work);
        return request;
    }

    private byte[] Fetch(Uri uri, CancellationToken cancellation)
    {
        // Only a server on this machine may point the game at this machine's files.
        if (uri.IsFile && Server.IsLoopback)
            return File.ReadAllBytes(uri.LocalPath);

        using var response = client.Send(new HttpRequestMessage(HttpMethod.Get, uri), cancellation).EnsureSuccessStatusCode();
        using var body = new MemoryStream();
        response.Content.CopyTo(body, null, cancellation);
        return body.ToArray();
    }
}
