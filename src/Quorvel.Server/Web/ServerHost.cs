/*
 * Runs a game server on Kestrel, over sockets that were listening before it existed. Start loads
 * the content and opens the database first, then the constructor joins the game server, the commit
 * thread and the request pipeline. A request passes the forwarded address step and the rate limit
 * before it reaches an endpoint. DisposeAsync gives up the seat last, so nobody else can take the
 * folder while the database is still open.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Charts;
using Quorvel.Server.Realtime;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Web;

/// <summary>A <see cref="GameServer"/> on real sockets.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    /// <summary>
    /// Bounds how long stopping waits for connections that are still open.
    /// </summary>
    private static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(1);

    private readonly ServerSeat seat;
    private readonly Database database;
    private readonly GroupCommit commits;
    private readonly Doorman doorman;
    private readonly WebApplication app;

    private ServerHost(ServerSeat seat, Database database, GameData data, ServerOptions options)
    {
        (this.seat, this.database) = (seat, database);
        Address = seat.Address;
        Server = new GameServer(database, data, options);
        commits = new GroupCommit(Server);
        doorman = new Doorman(options.Limits);
        // Build reads the seat and Server.Realtime, so both must be set by now.
        app = Build(options.Log);

        var endpoints = new HttpEndpoints(Server, commits, doorman);

        // Believed only from loopback, where a proxy that adds TLS would be.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        // Comes after the forwarded headers, which replace the connection's remote address, so the
        // limit is checked with the replaced one in place.
        app.Use(endpoints.Limit);
        app.MapPost($"/{Wire.Path}", endpoints.Post);
        app.MapRealtime();
        // Catches every other GET path; routing prefers the more specific routes, whatever the
        // order here.
        app.MapGet("/{**path}", endpoints.Get);
    }

    public Uri Address { get; }

    public GameServer Server { get; }

    /// <param name="seat">Becomes the host's, and is given up when the host stops or fails to start.</param>
    public static async Task<ServerHost> Start(ServerSeat seat, string contentFolder, ServerOptions options)
    {
        Database? database = null;
        try
        {
            var data = GameData.Load(contentFolder);
            database = seat.Folder.OpenDatabase();
            var host = new ServerHost(seat, database, data, options);
            await host.app.StartAsync();
            return host;
        }
        catch
        {
            // Still null when loading the content or opening the database failed; the seat is
            // released in either case, which frees the folder and port.
            database?.Dispose();
            seat.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        Server.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        // Must follow the app's stop, since requests still running may add calls and a completed
        // queue throws on adding. It waits for the writer to finish the queued calls, which is why
        // the database closes only afterwards.
        commits.Dispose();
        doorman.Dispose();
        database.Dispose();
        seat.Dispose();
    }

    private WebApplication Build(ILogger log)
    {
        // The empty builder reads no settings files or environment variables, which could quietly open other addresses.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        // Kestrel asks for a socket for each address it listens on, and gets the bound one with
        // that local address. The addresses must therefore come from the seat itself: SocketOf
        // throws for an unknown one.
        builder.WebHost.UseKestrelCore().UseSockets(sockets => sockets.CreateBoundListenSocket = seat.SocketOf).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = HttpEndpoints.MaxRequestLength;
            foreach (var endPoint in seat.EndPoints)
                kestrel.Listen(endPoint);
        });
        builder.Logging.AddProvider(new OneLog(log)).SetMinimumLevel(LogLevel.Warning);
        builder.Services.AddRouting().AddSingleton<IHostLifetime, NoSignals>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownLimit);
        builder.Services.AddRealtime(Server.Realtime);
        return builder.Build();
    }

    private sealed class OneLog(ILogger log) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => log;

        /// <summary>
        /// The logger belongs to the caller and outlives the host.
        /// </summary>
        public void Dispose()
        {
        }
    }

    /// <summary>Ctrl-C is the business of the program around the server.</summary>
    private sealed class NoSignals : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
