using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>One socket to the hub, pumped in the background between two queues.</summary>
public sealed class HubLink : IRealtimeLink
{
    // Minutes of battle traffic; past it the socket is no longer read, and the server hangs up.
    private const int ReceiveQueueLength = 8192;

    // The upload to the hub runs on the thread that queues the frame, up to where it would wait for the socket, rather than after a
    // trip through the thread pool, where a relayed message waits longest on a busy machine.
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(RealtimeHubRoute.SendQueueLength) { SingleReader = true, AllowSynchronousContinuations = true });

    // A reader that waits, rather than polls, wakes on the socket's own thread instead of after another trip through the thread pool.
    private readonly Channel<byte[]> incoming = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(ReceiveQueueLength) { SingleWriter = true, AllowSynchronousContinuations = true });
    private readonly CancellationTokenSource giveUp = new();
    private readonly ILogger log;

    /// <param name="log">Hears, from the link's own thread, why the link ended.</param>
    public HubLink(Uri hub, ILogger? log = null)
    {
        this.log = log ?? NullLogger.Instance;
        Finished = Task.Run(() => Run(hub));
    }

    /// <summary>Completes when the socket has been closed, by either side.</summary>
    public Task Finished { get; }

    /// <summary>The received frames, for a reader that would rather wait than poll.</summary>
    public ChannelReader<byte[]> Incoming => incoming.Reader;

    public bool HasEnded => incoming.Reader.Completion.IsCompleted;

    public void Send(byte[] frame)
    {
        if (!outgoing.Writer.TryWrite(frame))
            giveUp.Cancel();
    }

    public bool TryReceive([NotNullWhen(true)] out byte[]? frame) => incoming.Reader.TryRead(out frame);

    public void Dispose()
    {
        if (outgoing.Writer.TryComplete())
            giveUp.CancelAfter(RealtimeHubRoute.SilenceLimit);
    }

    private async Task Run(Uri hub)
    {
        await using var connection = new HubConnectionBuilder()
            .WithUrl(hub, HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
            .WithKeepAliveInterval(RealtimeHubRoute.Heartbeat)
            .WithServerTimeout(RealtimeHubRoute.SilenceLimit)
            .Build();
        try
        {
            using (var connecting = new CancellationTokenSource(RealtimeHubRoute.SilenceLimit))
                await connection.StartAsync(connecting.Token);

            await foreach (var frame in connection.StreamAsync<byte[]>(RealtimeHubRoute.Method, outgoing.Reader, giveUp.Token))
                await incoming.Writer.WriteAsync(frame, giveUp.Token);
        }
        catch (OperationCanceledException) when (giveUp.IsCancellationRequested)
        {
            log.LogInformation("The realtime link to {Hub} was closed from this side.", hub);
        }
        catch (Exception error)
        {
            // Refused, timed out or torn: to the owner they are all the end of the link, which it hears from HasEnded. Why is for
            // the log, and not an error of the game's.
            log.LogWarning(error, "The realtime link to {Hub} ended: {Reason}", hub, error.Message);
        }
        finally
        {
            outgoing.Writer.TryComplete();
            incoming.Writer.TryComplete();
        }
    }
}
