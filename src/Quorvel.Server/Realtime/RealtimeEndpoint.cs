/*
 * Registers one shared RealtimeServer with SignalR and maps its hub to a route. AddRealtime
 * belongs before the host is built and MapRealtime after, because the hub gets its server from the
 * registered services.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Realtime;

/// <summary>Puts a <see cref="RealtimeServer"/> on a web host.</summary>
public static class RealtimeEndpoint
{
    public static void AddRealtime(this IServiceCollection services, RealtimeServer server) =>
        services.AddSingleton(server).AddSignalR(options =>
        {
            options.KeepAliveInterval = RealtimeHubRoute.Heartbeat;
            options.ClientTimeoutInterval = RealtimeHubRoute.SilenceLimit;

            // Room for the longest frame in base 64, inside its envelope.
            options.MaximumReceiveMessageSize = 2 * Frame.MaxRequestLength;
        });

    /// <summary>
    /// WebSockets is the only transport offered, so a client that cannot open one fails to connect
    /// instead of falling back to long polling.
    /// </summary>
    public static void MapRealtime(this IEndpointRouteBuilder app) =>
        app.MapHub<RealtimeHub>("/" + RealtimeHubRoute.Path, options => options.Transports = HttpTransportType.WebSockets);
}
