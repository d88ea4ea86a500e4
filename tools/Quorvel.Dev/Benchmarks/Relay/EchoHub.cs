/*
 * Holds both ends of the echo measurement. On the server, Join puts a connection into its battle's
 * group and Echo sends a message back to that whole group, the sender included. On the client,
 * StartBattle opens the two connections of a battle and registers each with the Traffic that
 * drives it.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Dev.Benchmarks.Relay;

/// <summary>The yardstick: the least that a hub can do to show a message to both players of a battle.</summary>
internal sealed class EchoHub : Hub
{
    private const string Receive = "Receive";
    private const string BattleKey = "battle";

    public static async Task StartBattle(Uri hub, int battle, Traffic traffic)
    {
        for (var side = 0; side < 2; side++)
        {
            var connection = new HubConnectionBuilder()
                .WithUrl(hub, HttpTransportType.WebSockets, options => options.SkipNegotiation = true)
                .WithKeepAliveInterval(RealtimeHubRoute.Heartbeat)
                .Build();
            // The send is not awaited, so a slow connection does not hold up the shared sender; a
            // send that fails shows up as lost messages.
            var received = traffic.AddPlayer(message => _ = connection.SendAsync(nameof(Echo), message));
            connection.On<byte[]>(Receive, message => received(message));
            await connection.StartAsync();
            await connection.InvokeAsync(nameof(Join), $"{battle}");
        }
    }

    public Task Join(string battle)
    {
        // Kept with the connection, so Echo needs no battle in its arguments; Join has to come
        // first.
        Context.Items[BattleKey] = battle;
        return Groups.AddToGroupAsync(Context.ConnectionId, battle);
    }

    public Task Echo(byte[] message) => Clients.Group((string)Context.Items[BattleKey]!).SendAsync(Receive, message);
}
