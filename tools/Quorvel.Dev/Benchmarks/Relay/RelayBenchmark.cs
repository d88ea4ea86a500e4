/*
 * Provides the command that compares the relay with a bare echo hub under the same load. Run hosts
 * both hubs in this process on a local port, connects all battles to each, and then lets the two
 * Traffic objects play in turn. Clients and server share the process, so the processor and
 * thread-pool figures cover both sides. The figures are printed once the last round is over.
 */
using System.CommandLine;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;
using Quorvel.Server.Realtime;

namespace Quorvel.Dev.Benchmarks.Relay;

/// <summary>
/// Many battles at once over real sockets, through the relay and through a hub that does nothing but echo to the same two players.
/// The two take turns, so that whatever else the machine is doing weighs on both.
/// </summary>
internal static class RelayBenchmark
{
    private const int FullSize = 1000;
    private const int Rounds = 7;
    private const int RoundSeconds = 3;
    private const string EchoPath = "/echo";

    public static Command Create()
    {
        var battles = new Option<int>("--battles") { DefaultValueFactory = _ => FullSize };
        var command = new Command("relay", "Lost messages and latency of many battles at once") { battles };
        // At least one battle, since Traffic cannot send or divide without players.
        command.SetAction((parsed, _) => Run(Math.Max(1, parsed.GetValue(battles))));
        return command;
    }

    private static async Task Run(int battles)
    {
        // Whatever token a client presents becomes its player, so the names made up for the
        // battles are enough.
        using var realtime = new RealtimeServer(
            TimeProvider.System, authenticate: token => new RealtimePlayer(token, token), sandboxTimeoutOfCard: _ => TimeSpan.FromMinutes(1));
        await using var app = BuildHost(realtime);
        await app.StartAsync();

        // Port 0 lets the system choose a free port, so the real address is known only after the
        // start.
        var server = new Uri(app.Urls.Single());
        var (relay, echo) = (new Traffic(), new Traffic());
        // Everyone is connected before the first round, because Traffic walks its list of players
        // without a lock while it sends. It also means that each hub is measured with the other's
        // idle connections open.
        await Connect(battles, battle => RelayBattle.Start(server, battle, relay));
        await Connect(battles, battle => EchoHub.StartBattle(new Uri(server, EchoPath), battle, echo));

        // The first round only warms the compiler up.
        for (var round = 0; round <= Rounds; round++)
        {
            await relay.Play(RoundSeconds, isMeasured: round > 0);
            await echo.Play(RoundSeconds, isMeasured: round > 0);
        }

        Figures.Print("battles", realtime.OpenRooms);
        // This rate and the lost messages are totals over all rounds, the warm-up included; the
        // latencies and the costs per message leave it out.
        Figures.Print("messages_per_second", relay.SentPerSecond);
        Figures.Print("lost_messages", relay.Lost);
        Figures.Print("echo_lost_messages", echo.Lost);
        Figures.Print("relay_p50_ms", relay.P50);
        Figures.Print("relay_p99_ms", relay.P99);
        Figures.Print("echo_p50_ms", echo.P50);
        Figures.Print("echo_p99_ms", echo.P99);
        Figures.Print("relay_worst_round_p99_ms", relay.WorstP99);
        Figures.Print("echo_worst_round_p99_ms", echo.WorstP99);
        // Compares the median rounds of both, not their worst ones.
        Figures.Print("relay_p99_ratio", relay.P99 / echo.P99);
        Figures.Print("relay_pool_items_per_message", relay.PoolItemsPerMessage);
        Figures.Print("echo_pool_items_per_message", echo.PoolItemsPerMessage);
        Figures.Print("relay_cpu_us_per_message", relay.ProcessorTimePerMessage);
        Figures.Print("echo_cpu_us_per_message", echo.ProcessorTimePerMessage);
    }

    private static WebApplication BuildHost(RealtimeServer realtime)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Log lines would land among the printed figures and add work to each message.
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Services.AddRealtime(realtime);

        var app = builder.Build();
        app.MapRealtime();
        app.MapHub<EchoHub>(EchoPath);
        return app;
    }

    /// <summary>
    /// Parallel.ForAsync starts about as many battles at a time as there are processors, so a
    /// thousand do not connect in one burst.
    /// </summary>
    private static Task Connect(int battles, Func<int, Task> start) =>
        Parallel.ForAsync(0, battles, async (battle, _) => await start(battle));
}
