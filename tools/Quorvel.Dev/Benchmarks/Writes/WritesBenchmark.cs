/*
 * Runs an embedded server and a bare SQLite loop in the same folder and prints the average rate of
 * each and their ratio. Run signs up the clients at once, then in each round lets them write
 * together for RoundLength and gives BareCommitLoop the same length after them. When the rounds
 * are over, the clients compare their rows with the writes they had acknowledged.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using Quorvel.Server;
using Quorvel.Server.Web;

namespace Quorvel.Dev.Benchmarks.Writes;

/// <summary>
/// Durable row updates from many signed-in players over real sockets, against SQLite alone committing the same rows one by one.
/// The two take turns, so that whatever else the machine is doing weighs on both.
/// </summary>
internal static class WritesBenchmark
{
    private const int Clients = 64;
    private const int WarmUpRounds = 2;
    private const int Rounds = 4;

    private static readonly TimeSpan RoundLength = TimeSpan.FromSeconds(2);

    public static Command Create() =>
        ServerBenchmark.Create("writes", $"Durable row updates a second from {Clients} clients, against a bare commit loop", Run);

    private static async Task Run(string folder, TextWriter output)
    {
        var seat = ServerSeat.TryTake(new ServerFolder(folder), [new IPEndPoint(IPAddress.Loopback, 0)])!;
        // The clients share one address and write without a pause, so rate limits would decide the
        // result.
        await using var host = await ServerHost.Start(seat, Game.ContentLocation.Folder, new ServerOptions { Limits = RateLimits.None });
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = host.Address };
        using var bare = new BareCommitLoop(Path.Combine(folder, "bare.db"), Clients);
        var clients = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => WritingClient.SignUp(http)));

        double served = 0, committed = 0;
        // Rounds -2 and -1 run in full but are not counted; rounds 0 to 3 each add a quarter of
        // their rate, so the sums end as averages.
        for (int round = -WarmUpRounds; round < Rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            int[] writes = await Task.WhenAll(clients.Select(client => client.WriteFor(RoundLength)));
            // The elapsed time is read before the bare loop starts. It includes the last writes
            // that ran past the two seconds, as their count does.
            double serverRate = writes.Sum() / watch.Elapsed.TotalSeconds, bareRate = bare.CommitsPerSecond(RoundLength);
            if (round >= 0)
                (served, committed) = (served + (serverRate / Rounds), committed + (bareRate / Rounds));
        }

        Print("clients", Clients);
        Print("lost_writes", (await Task.WhenAll(clients.Select(client => client.CountLost()))).Sum());
        Print("writes_per_second", served);
        Print("bare_commits_per_second", committed);
        Print("writes_ratio", served / committed);

        void Print(string name, double value) => output.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
    }
}
