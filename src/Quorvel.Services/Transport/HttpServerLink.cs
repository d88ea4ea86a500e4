/*
 * Sends posts and downloads over one HttpClient, each as an HttpExchange on the thread pool. Posts
 * form a chain through lastPost and wait for those before them, while downloads run alongside. The
 * client's own timeout is off; instead Send and ReadBody move a deadline on the exchange's
 * cancellation source. Failures leave as exceptions, which HttpExchange turns into its error text.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Mime;
using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Transport;

public sealed class HttpServerLink : IServerLink
{
    private const int MaxBodyLength = 256 * 1024 * 1024;
    private const int ChunkLength = 64 * 1024;

    /// <summary>How long the server may stay silent. A download may take any time, as long as it keeps coming.</summary>
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan ReconnectInterval = TimeSpan.FromMilliseconds(100);

    private readonly HttpClient http;
    private readonly TimeSpan connectPatience;
    private Task lastPost = Task.CompletedTask;

    /// <param name="connectPatience">How long to keep knocking when nothing listens.</param>
    public HttpServerLink(Uri server, TimeSpan connectPatience = default)
    {
        this.connectPatience = connectPatience;
        // Without the final slash, a relative address would replace the last part of the path: a
        // root of /game must give /game/pages/terms, not /pages/terms.
        Root = new Uri(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
        // A proxy would look for a loopback address on its own machine, so a local server is
        // reached directly.
        http = new HttpClient(new SocketsHttpHandler { UseProxy = !server.IsLoopback, AutomaticDecompression = DecompressionMethods.All })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        if (CultureInfo.CurrentCulture.Name is { Length: > 0 } culture)
            http.DefaultRequestHeaders.AcceptLanguage.TryParseAdd(culture);
    }

    public Uri Root { get; }

    public IExchange Post(byte[] request)
    {
        var earlier = lastPost;
        var exchange = new HttpExchange(async giveUp =>
        {
            // No deadline runs yet, so time spent behind earlier posts does not count as the
            // server's silence.
            await earlier.WaitAsync(giveUp.Token);

            // A refusal comes with a failure status too, and its body says why.
            using var response = await Send(() => PostOf(request), giveUp);
            return await ReadBody(response, giveUp);
        });

        // Should this one be given up while it waits, the next still has to wait for those before it.
        lastPost = Task.WhenAll(earlier, exchange.Completion);
        return exchange;
    }

    public IExchange Get(string address) => new HttpExchange(async giveUp =>
    {
        // Without its leading slash the address lands below Root and not at the top of the host.
        // An absolute address replaces Root altogether, hence the check of the scheme.
        if (!Uri.TryCreate(Root, address.TrimStart('/'), out var uri) || uri.Scheme is not ("http" or "https"))
            throw new HttpRequestException($"{address} is not a web address");

        using var response = await Send(() => new HttpRequestMessage(HttpMethod.Get, uri), giveUp);
        return await ReadBody(response.EnsureSuccessStatusCode(), giveUp);
    });

    public void Dispose() => http.Dispose();

    private static async Task<byte[]> ReadBody(HttpResponseMessage response, CancellationTokenSource giveUp)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(giveUp.Token);
        using var body = new MemoryStream();
        // An announced 300 bytes get a buffer of 300, an unknown length gets the full 64 KiB, and
        // 0 still gets one byte.
        byte[] chunk = new byte[Math.Clamp(response.Content.Headers.ContentLength ?? ChunkLength, 1, ChunkLength)];
        while (await stream.ReadAsync(chunk, giveUp.Token) is > 0 and var length)
        {
            if (body.Length > MaxBodyLength)
                throw new IOException("the answer is too large");

            body.Write(chunk, 0, length);
            giveUp.CancelAfter(SilenceLimit);
        }

        giveUp.CancelAfter(Timeout.Infinite);
        return body.ToArray();
    }

    private HttpRequestMessage PostOf(byte[] request) => new(HttpMethod.Post, new Uri(Root, Wire.Path))
    {
        Content = new ByteArrayContent(request) { Headers = { ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Json) } },
    };

    /// <summary>
    /// One silence limit covers all tries and the wait for the headers, so patience beyond 10
    /// seconds ends in a cancellation. With the default patience of zero, the first connection
    /// error goes straight to the caller. The message is built anew for each try because HttpClient
    /// refuses to send the same one twice.
    /// </summary>
    private async Task<HttpResponseMessage> Send(Func<HttpRequestMessage> build, CancellationTokenSource giveUp)
    {
        giveUp.CancelAfter(SilenceLimit);
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            try
            {
                using var message = build();
                return await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, giveUp.Token);
            }
            catch (HttpRequestException error)
                when (error.HttpRequestError == HttpRequestError.ConnectionError && Stopwatch.GetElapsedTime(start) < connectPatience)
            {
                // Without a connection nothing was sent, so trying again cannot run anything twice.
                await Task.Delay(ReconnectInterval, giveUp.Token);
            }
        }
    }
}
