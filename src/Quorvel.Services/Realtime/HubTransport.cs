using Quorvel.Contracts.Realtime;

namespace Quorvel.Services.Realtime;

/// <summary>Realtime connections to the hub of the server at <paramref name="server"/>.</summary>
public sealed class HubTransport(Uri server) : IRealtimeTransport
{
    public IRealtimeLink Open(RealtimeAddress address)
    {
        var hub = new UriBuilder(server);
        hub.Path = $"{hub.Path.TrimEnd('/')}/{RealtimeHubRoute.Path}";
        if (address != RealtimeAddress.SameServer)
            (hub.Host, hub.Port) = (address.Host, address.Port);

        return new HubLink(hub.Uri);
    }
}
