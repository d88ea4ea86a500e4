using System.Net;
using Microsoft.Extensions.Logging;

namespace Quorvel.Server.Web;

/// <summary>
/// The server of a data folder, for a game on the same machine. The first game hosts it. Later ones join, and stand by to take it
/// over at the same address when its host quits: only a battle in progress is lost.
/// </summary>
public sealed class EmbeddedServer : IDisposable
{
    private static readonly TimeSpan StandbyInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>A host writes its address just after it takes the lock.</summary>
    private static readonly TimeSpan AnnouncementTime = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource stopping = new();
    private readonly Task running;

    private EmbeddedServer(ServerFolder folder, ServerSeat? seat, string contentFolder, ServerOptions options)
    {
        IsHost = seat != null;
        Address = seat?.Address ?? AwaitAnnouncement(folder);
        running = Task.Run(async () =>
        {
            try
            {
                await using var host = await ServerHost.Start(seat ?? await StandBy(folder), contentFolder, options);
                await Task.Delay(Timeout.Infinite, stopping.Token);
            }
            catch (OperationCanceledException)
            {
                // The game is closing.
            }
            catch (Exception error)
            {
                Failure = error;
                options.Log.LogError(error is ServerException ? null : error, "The local server could not start: {Reason}", error.Message);
            }
        });
    }

    /// <summary>Can be connected to at once; the first answer comes when the server is up.</summary>
    public Uri Address { get; }

    public bool IsHost { get; private set; }

    /// <summary>Why the server did not come up in the background, if it did not.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Returns within milliseconds, and starts the server in the background.</summary>
    /// <exception cref="ServerException">The folder cannot be used.</exception>
    public static EmbeddedServer StartOrJoin(string dataFolder, string contentFolder, ILogger log)
    {
        var folder = new ServerFolder(dataFolder);

        // Games that joined the previous host still call its port.
        var preferred = new IPEndPoint(IPAddress.Loopback, folder.Address?.Port ?? ServerSeat.DefaultPort);
        var seat = ServerSeat.TryTake(folder, [preferred], orAnyPort: true);
        return new EmbeddedServer(folder, seat, contentFolder, new ServerOptions { Log = log });
    }

    public void Dispose()
    {
        stopping.Cancel();
        running.Wait();
    }

    private static Uri AwaitAnnouncement(ServerFolder folder) => SpinWait.SpinUntil(() => folder.Address != null, AnnouncementTime)
        ? folder.Address!
        : throw new ServerException($"Another server holds {folder.Location}, but has not said where it listens.");

    private async Task<ServerSeat> StandBy(ServerFolder folder)
    {
        while (true)
        {
            await Task.Delay(StandbyInterval, stopping.Token);

            // A game opens no port to the network, not even to succeed a server that had one.
            if (Address.IsLoopback && ServerSeat.TryTake(folder, [new IPEndPoint(IPAddress.Parse(Address.Host), Address.Port)]) is { } seat)
            {
                IsHost = true;
                return seat;
            }
        }
    }
}
