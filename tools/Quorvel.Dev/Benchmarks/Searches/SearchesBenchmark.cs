/*
 * Measures how long one player's inventory updates take on an embedded server, first undisturbed
 * and then under two kinds of search load. Run signs up the profiles and the player, takes a calm
 * series with Save, and for each siege starts the searchers, runs Save beside them and waits for
 * them to stop before it prints. The two clients differ in the local address they bind, and each
 * request carries its session token in its envelope. Setup and saves go through Send, which throws
 * on a refusal; searches go through TrySend, which only reports the outcome.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Mime;
using System.Net.Sockets;
using Quorvel.Contracts.Backend;
using Quorvel.Server;
using Quorvel.Server.Web;

namespace Quorvel.Dev.Benchmarks.Searches;

/// <summary>
/// One address searches the public profiles from many connections at once, first on a column that no player is found by and
/// then for the longest list that anyone may ask for, while a player at another address saves their inventory. What counts is
/// how long that player waits for each save.
/// </summary>
internal static class SearchesBenchmark
{
    private const int Profiles = 300;
    /// <summary>
    /// The filler is one byte a character in UTF-8, so 300 profiles come to about 35 MiB of text.
    /// </summary>
    private const int ProfileLength = 120 * 1024;
    private const int Searchers = 16;

    private static readonly TimeSpan Calm = TimeSpan.FromSeconds(3);

    /// <summary>Far more often than a game saves, and within what one address may ask.</summary>
    private static readonly TimeSpan SaveInterval = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Siege = TimeSpan.FromSeconds(10);
    private static readonly IPAddress SearchersAddress = IPAddress.Loopback, PlayerAddress = IPAddress.Parse("127.0.0.2");

    public static Command Create() =>
        ServerBenchmark.Create("searches", $"Another player's saves while {Searchers} connections search {Profiles} large profiles", Run);

    private static async Task Run(string folder, TextWriter output)
    {
        // The players' own limits, except on new accounts, of which the profiles need many from one address.
        var limits = RateLimits.Default with { EntriesPerMinute = int.MaxValue };
        // Port 0 lets the system pick a free one, which is why the clients are built from
        // host.Address.
        var seat = ServerSeat.TryTake(new ServerFolder(folder), [new IPEndPoint(IPAddress.Loopback, 0)])!;
        await using var host = await ServerHost.Start(seat, Game.ContentLocation.Folder, new ServerOptions { Limits = limits });

        using var searchers = From(SearchersAddress, host.Address);
        using var player = From(PlayerAddress, host.Address);
        string filler = new('x', ProfileLength), searcherToken = "";
        // Each profile is inserted under its own account's token, and the token of the last one
        // stays behind for the searches.
        for (int profile = 0; profile < Profiles; profile++)
        {
            (searcherToken, string id) = await SignUp(searchers);
            await Send(searchers, searcherToken, new TableOp.Insert("userData", new() { ["accountIndate"] = id, ["comment"] = filler }));
        }

        var (playerToken, playerId) = await SignUp(player);
        var ownRow = new Columns { ["accountIndate"] = playerId };
        await Send(player, playerToken, new TableOp.Insert("inventory", new() { ["accountIndate"] = playerId, ["drazz"] = 0 }));

        // The baseline uses the same loop and pace as the sieges, so its waits can be compared
        // with theirs.
        var calm = await Save(player, playerToken, ownRow, Calm);
        Print("profiles", Profiles);
        Print("searchers", Searchers);
        Print("saves_median_ms_calm", Figures.Percentile(calm, 0.5));
        Print("saves_p99_ms_calm", Figures.Percentile(calm, 0.99));

        (string Name, TableOp.Find Search)[] sieges =
        [
            ("unindexed", new TableOp.Find("userData", new() { ["comment"] = "nobody has this" })),
            ("listing", new TableOp.Find("userData", [], TableOp.MaxRows)),
        ];
        // The first search matches no row, because the comments inserted above are made of x
        // alone; the second has no condition and asks for MaxRows rows.
        foreach (var (name, search) in sieges)
        {
            // The siege's time starts here, before the searchers do, while Save measures its own
            // ten seconds, so the two end at about the same moment.
            using var stop = new CancellationTokenSource(Siege);
            var statuses = new Dictionary<string, int>();
            var searching = Enumerable.Range(0, Searchers).Select(_ => Task.Run(async () =>
            {
                // Each searcher sends its next request as soon as the last is answered, so up to
                // 16 searches are in flight at once.
                while (!stop.IsCancellationRequested)
                {
                    string status = await TrySend(searchers, searcherToken, search, stop.Token);
                    // The searchers share the dictionary across threads. Once WhenAll below has
                    // returned none of them writes to it, so the printing needs no lock.
                    lock (statuses)
                        statuses[status] = statuses.GetValueOrDefault(status) + 1;
                }
            })).ToList();
            var besieged = await Save(player, playerToken, ownRow, Siege);
            await Task.WhenAll(searching);

            Print($"saves_during_{name}", besieged.Count);
            Print($"saves_median_ms_during_{name}", Figures.Percentile(besieged, 0.5));
            Print($"saves_p99_ms_during_{name}", Figures.Percentile(besieged, 0.99));
            Print($"saves_max_ms_during_{name}", besieged.Max());
            foreach (var (status, count) in statuses.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                Print($"{name}_searches_answered_{status}", count);
        }

        void Print(string name, double value) => output.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
    }

    /// <summary>A client whose connections leave from the given loopback address, so that the server tells the two apart.</summary>
    private static HttpClient From(IPAddress local, Uri server) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        MaxConnectionsPerServer = Searchers,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                // Only the address is fixed and the port is left to the system. The bind has to
                // come before the connect, which would otherwise choose the address itself.
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // From here the stream owns the socket and closes it; when binding or connecting
                // fails there is no stream yet, so the catch has to do it.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    { BaseAddress = server, Timeout = TimeSpan.FromSeconds(30) };

    private static async Task<List<double>> Save(HttpClient http, string token, Columns ownRow, TimeSpan length)
    {
        var waits = new List<double>();
        // Only the start of a save is checked against the length, so one begun in time is finished
        // and counted even if it runs over. Starts 50 ms apart give about 200 saves at most in ten
        // seconds.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length;)
        {
            var start = watch.Elapsed;
            await Send(http, token, new TableOp.UpdateWhere("inventory", ownRow, new Columns { ["drazz"] = waits.Count + 1 }));
            waits.Add((watch.Elapsed - start).TotalMilliseconds);
            // The pace is counted from the start of the save: one that took 20 ms is followed by a
            // rest of about 30, one that took 70 by the next save at once. Missed turns are not
            // made up.
            if (start + SaveInterval - watch.Elapsed is { Ticks: > 0 } rest)
                await Task.Delay(rest);
        }

        return waits;
    }

    private static async Task<(string Token, string Id)> SignUp(HttpClient http)
    {
        // There is no token before the sign-in, whose reply brings both the token and the id that
        // rows carry as accountIndate.
        var session = await Send(http, null, new SignInOp.AsGuest());
        return (session.Text("token")!, session.Text("inDate")!);
    }

    private static async Task<BackendReply> Send(HttpClient http, string? token, BackendRequest request)
    {
        using var response = await http.PostAsync(Wire.Path, Body(token, request));
        var reply = Wire.Decode<BackendReply>(await response.Content.ReadAsByteArrayAsync())!;
        // A refused save would otherwise be timed like a real one, so a refusal ends the run.
        return reply.IsSuccess ? reply : throw new InvalidOperationException($"{request} was refused: {reply}");
    }

    /// <summary>The status of the answer, or "unfinished" when the time was up first.</summary>
    private static async Task<string> TrySend(HttpClient http, string token, BackendRequest request, CancellationToken cancel)
    {
        try
        {
            // PostAsync completes once the whole body has been read, so a listing counts as
            // answered only when all of it has arrived.
            using var response = await http.PostAsync(Wire.Path, Body(token, request), cancel);
            return ((int)response.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (OperationCanceledException)
        {
            // The siege lasts 10 s and the client's own timeout is 30, so it is the siege's end
            // that cancels, leaving at most one unfinished search per searcher.
            return "unfinished";
        }
    }

    private static ByteArrayContent Body(string? token, BackendRequest request)
    {
        var body = new ByteArrayContent(Wire.Encode(new RequestEnvelope(request, token)));
        body.Headers.ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Json);
        return body;
    }
}
