/*
 * Gives each test a temporary data folder, starts a server on it through Serve and connects
 * players through Game. Servers listen on a loopback port that the system picks. Games and the
 * host are remembered here, and DisposeAsync closes them before it deletes the folder.
 */
using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvel.Server.Tests.Backend;
using Quorvel.Server.Web;
using Quorvel.Services;

namespace Quorvel.Server.Tests.Hosting;

/// <summary>A data folder, and servers and games on it that talk over real sockets.</summary>
[Collection("Hosting")]
public abstract class HostingRig : IAsyncLifetime
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly List<GameServices> games = [];
    private ServerHost? host;

    protected string Data { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    public Task InitializeAsync()
    {
        // Blocking calls hold pool threads here, which the game's own thread never does.
        ThreadPool.SetMinThreads(workerThreads: 64, completionPortThreads: 64);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // Games go first, then the server, then the folder, because files still open can keep it
        // from being deleted.
        games.ForEach(game => game.Dispose());
        if (host != null)
            await host.DisposeAsync();
        Directory.Delete(Data, recursive: true);
    }

    protected static void RunUntil(Func<bool> condition, Action? frame = null)
    {
        // Checks the condition before the time limit and the frame, so one that already holds
        // returns without running a frame. Otherwise it tries again about every 5 milliseconds
        // until Patience runs out.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            Assert.True(watch.Elapsed < Patience, "What the test waited for never happened.");
            frame?.Invoke();
        }
    }

    /// <summary>
    /// Needs the folder's seat to be free. Only the last host is kept for disposal, so a test
    /// should call this once.
    /// </summary>
    protected async Task<Uri> Serve(RateLimits? limits = null, ServerOptions? options = null)
    {
        var seat = ServerSeat.TryTake(new ServerFolder(Data), [new IPEndPoint(IPAddress.Loopback, 0)])!;
        host = await ServerHost.Start(seat, BackendRig.Fixture, (options ?? new ServerOptions()) with { Limits = limits ?? RateLimits.Default });
        return host.Address;
    }

    protected GameServices Game(Uri server, string profile)
    {
        games.Add(RemoteServices.Connect(server, Path.Combine(Data, profile), NullLogger.Instance, isLocal: true));
        return games[^1];
    }
}
