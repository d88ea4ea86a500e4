/*
 * Ties each SignalR connection to one HubPeerLink: connecting creates it, Exchange trades the
 * client's stream for the server's, and disconnecting closes it. SignalR makes a new hub object
 * for each call, so the link lives in Context.Items, which lasts as long as the connection.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Realtime;

/// <summary>Carries frames between a socket and the <see cref="RealtimeServer"/>.</summary>
internal sealed class RealtimeHub(RealtimeServer server) : Hub
{
    private const string LinkKey = "link";
    private const string StartedKey = "started";

    private HubPeerLink Link => (HubPeerLink)Context.Items[LinkKey]!;

    public override Task OnConnectedAsync()
    {
        Context.Items[LinkKey] = new HubPeerLink(server, Context);
        return Task.CompletedTask;
    }

    [HubMethodName(RealtimeHubRoute.Method)]
    public ChannelReader<byte[]> Exchange(ChannelReader<byte[]> incoming)
    {
        lock (Link)
        {
            // TryAdd succeeds for the first call only; a second one finds the key and falls
            // through to the abort.
            if (Context.Items.TryAdd(StartedKey, true))
                return Link.Exchange(incoming);
        }

        Context.Abort();
        throw new HubException("A connection has one exchange.");
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Link.Close();
        return Task.CompletedTask;
    }
}
