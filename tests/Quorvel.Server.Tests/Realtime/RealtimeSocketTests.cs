/*
 * Plays a whole match over real loopback sockets, against a ServerHost that keeps its data in a
 * temporary folder. Ann's realtime link runs through a Cable, a small TCP forwarder, while Bob
 * connects directly, so that cutting the cable strikes Ann alone. Until polls all contenders on
 * real time while it waits, and the host must be disposed before its folder is deleted.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Tests.Backend;
using Quorvel.Server.Web;
using Quorvel.Services;
using Quorvel.Services.Realtime;

namespace Quorvel.Server.Tests.Realtime;

public sealed class RealtimeSocketTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvel-").FullName;
    private readonly List<Contender> contenders = [];
    private ServerHost host = null!;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the tests take the real one from
        // host.Address.
        var seat = ServerSeat.TryTake(new ServerFolder(Path.Combine(folder, "server")), [new IPEndPoint(IPAddress.Loopback, 0)])!;
        host = await ServerHost.Start(seat, BackendRig.Fixture, new ServerOptions());
    }

    public async Task DisposeAsync()
    {
        await host.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Two_players_sign_in_match_and_relay_until_one_drops(bool fallsSilent)
    {
        using var cable = new Cable(host.Address);
        var ann = SignInAndSearch("Ann", cable.Address);
        // Bob starts only after Ann's search is acknowledged, which fixes the order in which they
        // enter matchmaking.
        await Until(() => ann.Heard.Contains("response InProgress"));
        var bob = SignInAndSearch("Bob", host.Address);
        await Until(() => ann.Heard.Contains("start") && bob.Heard.Contains("start"));

        string[] lines = [.. Enumerable.Range(0, 100).Select(number => $"line {number}")];
        Array.ForEach(lines, ann.Say);
        await Until(() => contenders.TrueForAll(contender => contender.Heard[^1] == "Ann: line 99"));
        // The last hundred entries must match one by one, so a lost, doubled or swapped line fails
        // here.
        Assert.All(contenders, contender => Assert.Equal(lines.Select(line => $"Ann: {line}"), contender.Heard[^100..]));

        if (fallsSilent)
            cable.FallSilent();
        else
            cable.Dispose();
        await Until(() => bob.Heard[^1] == "offline Ann" && ann.Heard[^1] == "left DisconnectFromRemote");

        bob.Client.Room.Leave();
        await Until(() => host.Server.Realtime.OpenRooms == 0);
    }

    private Contender SignInAndSearch(string nickname, Uri realtimeAddress)
    {
        // Signing in goes straight to the host; only the transport below uses realtimeAddress. The
        // services are disposed on return, and the contender carries on with the session token
        // alone.
        using var services = RemoteServices.Connect(host.Address, Path.Combine(folder, nickname), NullLogger.Instance);
        Assert.True(services.Backend.Send(new SignInOp.AsGuest()).IsSuccess);
        Assert.True(services.Backend.Send(new AccountOp.SetNickname(nickname)).IsSuccess);
        var card = services.Backend.Send(new GameDataOp.ListMatchCards()).Rows[0]["inDate"]!["S"]!.ToString();

        contenders.Add(new Contender(new HubTransport(realtimeAddress), services.Backend.SessionToken));
        contenders[^1].Search(card);
        return contenders[^1];
    }

    private async Task Until(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(5))
        {
            // Gives up after 30 real seconds and shows the last thing each contender heard, which
            // tells where the match got stuck.
            Assert.True(waited.Elapsed.TotalSeconds < 30, string.Join(" | ", contenders.Select(each => each.Heard.LastOrDefault())));
            contenders.ForEach(contender => contender.Client.Poll());
        }
    }

    /// <summary>A way to the server that can be torn, or can stop carrying bytes without telling either end.</summary>
    private sealed class Cable : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource silence = new();
        private readonly List<TcpClient> ends = [];

        public Cable(Uri server)
        {
            listener.Start();
            // The port is known only once the listener has started, so this must follow Start.
            Address = new Uri($"http://{listener.LocalEndpoint}/");
            _ = Carry(server);
        }

        public Uri Address { get; }

        /// <summary>
        /// Stops the copying but leaves the sockets open, so neither end sees a close.
        /// </summary>
        public void FallSilent() => silence.Cancel();

        /// <summary>
        /// Runs twice when the test tears the cable itself, as the using disposes it again; the
        /// listener and clients allow that.
        /// </summary>
        public void Dispose()
        {
            listener.Dispose();
            lock (ends)
                ends.ForEach(end => end.Dispose());
        }

        private async Task Carry(Uri server)
        {
            while (true)
            {
                // Accepting throws once silence is cancelled or the listener is disposed, and that
                // is what ends the loop.
                var (near, far) = (await listener.AcceptTcpClientAsync(silence.Token), new TcpClient(server.Host, server.Port));
                lock (ends)
                    ends.AddRange(near, far);
                _ = near.GetStream().CopyToAsync(far.GetStream(), silence.Token);
                _ = far.GetStream().CopyToAsync(near.GetStream(), silence.Token);
            }
        }
    }
}
