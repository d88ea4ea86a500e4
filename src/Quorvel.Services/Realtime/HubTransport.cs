using Microsoft.Extensions.Logging;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>Realtime connections to the hub of the server at <paramref name="server"/>.</summary>
/// <param name="log">Hears why each link ended.</param>
public sealed class HubTransport(Uri server, ILogger? log = null) : IRealtimeTransport
{
    private static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(1);

    private readonly List<HubLink> links = [];

    public IRealtimeLink Open(RealtimeAddress address)
    {
        var hub = new UriBuilder(server);
        hub.Path = $"{hub.Path.TrimEnd('/')}/{RealtimeHubRoute.Path}";
        if (address != RealtimeAddress.SameServer)
            (hub.Host, hub.Port) = (address.Host, address.Port);

        links.RemoveAll(link => link.Finished.IsCompleted);
        links.Add(new HubLink(hub.Uri, log));
        return links[^1];
    }

    /// <summary>
    /// Waits until the server has noticed. It may be running inside this very game and stop next,
    /// and an opponent must hear that we left before they lose the server too.
    /// </summary>
    public void Dispose()
    {
        links.ForEach(link => link.Dispose());
        Task.WaitAll([.. links.Select(link => link.Finished)], GoodbyeTime);
    }
}
