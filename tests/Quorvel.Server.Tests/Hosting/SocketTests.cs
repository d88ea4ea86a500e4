/*
 * Talks to the server over loopback sockets, both through the game's own client and through plain
 * HTTP requests, and checks refusals, limits, pages and what happens when a server is silent or
 * quits. Tests that need a certain sender address build their HttpClient on From, and Post wraps a
 * request in the wire envelope and returns status and reply. HostingRig supplies the server, the
 * games and their cleanup.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Tests.Backend;
using Quorvel.Server.Web;

namespace Quorvel.Server.Tests.Hosting;

public sealed class SocketTests : HostingRig
{
    [Fact]
    public async Task A_player_is_refused_the_others_rows_and_their_own_writes_keep_their_order()
    {
        var server = await Serve();
        var (ann, bob) = (Game(server, "ann"), Game(server, "bob"));
        var annsRow = new Columns { ["accountIndate"] = ann.SignUp("Ann") };
        bob.SignUp("Bob");
        ann.Expect(200, new TableOp.Insert("inventory", new() { ["accountIndate"] = annsRow["accountIndate"], ["drazz"] = 0 }));

        // Each write finds its row only if the one before it has landed; nothing is polled meanwhile.
        for (int drazz = 0; drazz < 50; drazz++)
            ann.Backend.Send(new TableOp.UpdateWhere("inventory", new() { ["drazz"] = drazz }, new() { ["drazz"] = drazz + 1 }), null);
        // The read at the end relies on this waiting call returning only after the queued writes
        // are through.
        ann.Expect(200, new AccountOp.UserInfo());

        bob.Expect(403, new TableOp.UpdateWhere("inventory", annsRow, new() { ["drazz"] = 0 }));
        bob.Expect(403, new TableOp.Find("Count", annsRow));
        // Bob may read Ann's inventory though he may not change it, while the Count table is
        // closed to him even for reading.
        Assert.Equal(50, bob.Expect(200, new TableOp.Find("inventory", annsRow)).Rows[0].NumberCell("drazz"));
    }

    /// <summary>
    /// Each case pairs a body and content type with the status it must get. The first two send the
    /// same body, so only the content type turns 200 into 400. A made-up token gets 401, and
    /// 600,000 spaces get 413 for their size before their content matters.
    /// </summary>
    [Fact]
    public async Task Malformed_requests_get_a_refusal_and_harm_no_one()
    {
        var server = await Serve();
        // Without a proxy, the settings of the machine can't divert requests meant for loopback.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };
        (string Body, string Type, int Status)[] cases =
        [
            ("""{"request":{"op":"StatusOp.ServerTime"}}""", "application/json", 200),
            ("""{"request":{"op":"StatusOp.ServerTime"}}""", "text/plain", 400),
            ("", "application/json", 400),
            ("""{"request":{}}""", "application/json", 400),
            ("""{"request":null}""", "application/json", 400),
            ("""{"request":{"op":"Admin.Block"}}""", "application/json", 400),
            ("""{"request":{"op":"TableOp.Insert","table":"Count"}}""", "application/json", 400),
            ("""{"request":{"op":"TableOp.Insert","table":"Count","values":{"a":[1]}}}""", "application/json", 400),
            ("""{"request":{"op":"TableOp.Insert","table":"Count","values":{"a":"\ud800"}}}""", "application/json", 400),
            ("""{"request":{"op":"SignInOp.Federated","providerToken":"x","kind":7}}""", "application/json", 400),
            ("""{"request":{"op":"TableOp.ReadOwn","table":"Count"},"token":"guess"}""", "application/json", 401),
            (new string('[', 100_000), "application/json", 400),
            (new string(' ', 600_000), "application/json", 413),
        ];

        // The body is held back until the server wants it, or a refusal could break the upload before its answer is read.
        http.DefaultRequestHeaders.ExpectContinue = true;
        foreach (var (body, type, status) in cases)
        {
            using var response = await http.PostAsync(Wire.Path, new StringContent(body, Encoding.UTF8, type));
            // The message shows at most 90 characters of the body, since the longest case has
            // 600,000.
            Assert.True((int)response.StatusCode == status, $"{body[..Math.Min(body.Length, 90)]} got {response.StatusCode}");
        }

        // An ordinary player must still get through after all the malformed requests.
        var game = Game(server, "ann");
        game.SignUp("Ann");
        // %2F is an encoded slash, so the second path would climb out of the content folder if it
        // were decoded and followed. It must end in 404 while the ordinary file arrives whole.
        var (file, escape) = (game.Web.Get("content/Cover.assetBundle"), game.Web.Get("content/..%2Fserver%2Frankings.csv"));
        RunUntil(() => file.IsDone && escape.IsDone);
        Assert.Equal("cover\n"u8.ToArray(), file.Body);
        Assert.Contains("404", escape.Error);
    }

    [Fact]
    public async Task A_browser_gets_a_page_as_html_in_its_language_or_else_in_English()
    {
        var server = await Serve();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server };
        http.DefaultRequestHeaders.Accept.ParseAdd("text/html");
        // Korean has a page of its own, while the Thai request falls back to English, in the lang
        // attribute as well as in the heading.
        foreach (var (page, language, heading) in ((string, string, string)[])[("notice.ko", "ko", "공지사항"), ("notice.th", "en", "Notices")])
        {
            string html = await http.GetStringAsync("pages/" + page);
            Assert.Contains($"<html lang=\"{language}\">", html);
            Assert.Contains($"<h1>{heading}</h1>", html);
        }
    }

    [Fact]
    public async Task Guessing_passphrases_is_stopped_long_before_playing_is()
    {
        // With three entries a minute, the sign-up, the right passphrase and one wrong one still
        // get their own answers, and the next guess gets 429 instead of 401. The guest sign-in
        // after it still succeeds.
        var game = Game(await Serve(RateLimits.Default with { EntriesPerMinute = 3 }), "ann");
        game.SignUp("Ann");
        game.Expect(200, new SignInOp.Identify(FederationKind.Google, "bob", "open sesame"));
        game.Expect(401, new SignInOp.Identify(FederationKind.Google, "bob", "open barley"));
        game.Expect(429, new SignInOp.Identify(FederationKind.Google, "bob", "open wheat"));
        game.Expect(200, new SignInOp.AsGuest());

        // The pattern also takes in files whose names go on after .db, such as a write-ahead log,
        // where recent writes may still lie.
        string stored = string.Concat(Directory.GetFiles(new ServerFolder(Data).Location, "*.db*").Select(ReadShared));
        // Finding Ann proves that the search reads real stored text. Without it, the two checks
        // below would pass on empty files too.
        Assert.Contains("Ann", stored);
        Assert.DoesNotContain("open sesame", stored);
        Assert.DoesNotContain(game.Backend.SessionToken!, stored);
    }

    [Fact]
    public async Task Passphrases_past_what_the_server_hashes_at_once_are_turned_away_at_once_and_players_play_on()
    {
        const int Crowd = 24;
        // A million rounds make each hash slow enough for the crowd to pile up behind two hashers.
        var options = new ServerOptions { PassphraseHashers = 2, PassphraseRounds = 1_000_000 };
        // The entry limit is lifted, so a 429 in this test can only come from the busy hashers.
        var server = await Serve(RateLimits.Default with { EntriesPerMinute = int.MaxValue }, options);
        var ann = Game(server, "ann");
        ann.SignUp("Ann");
        using var http = new HttpClient(From(IPAddress.Loopback)) { BaseAddress = server };

        var clock = Stopwatch.StartNew();
        // ToList starts all 24 requests now. Select alone is lazy and would send none before
        // WhenAll. Each answer records when it came, for the comparison at the end.
        var checks = Enumerable.Range(0, Crowd).Select(async guess =>
        {
            var (status, _) = await Post(http, new SignInOp.Identify(FederationKind.Google, $"guess{guess}", "open sesame"), null);
            return (Status: status, At: clock.Elapsed);
        }).ToList();
        // Ann plays from the same address as the crowd, and her write must succeed while the
        // passphrases are being checked.
        ann.Expect(200, new TableOp.Insert("inventory", new() { ["drazz"] = 1 }));

        // A crowd that keeps the hashers busy does not keep out a player from elsewhere.
        using var elsewhere = new HttpClient(From(IPAddress.Parse("127.0.0.2"))) { BaseAddress = server };
        var honest = Post(elsewhere, new SignInOp.Identify(FederationKind.Google, "ann", "open sesame"), null);
        Assert.Equal(200, (await honest).Status);
        var answers = await Task.WhenAll(checks);

        var hashed = answers.Where(answer => answer.Status == 200).ToList();
        var turnedAway = answers.Where(answer => answer.Status == 429).ToList();
        // The two groups must add up to 24, so no request may end in any other status.
        Assert.Equal(Crowd, hashed.Count + turnedAway.Count);
        Assert.InRange(hashed.Count, 1, Crowd / 2);
        // The last refusal must come before the first finished hash, which shows that refused
        // requests never stood in the queue.
        Assert.True(turnedAway.Max(answer => answer.At) < hashed.Min(answer => answer.At), "A passphrase turned away waited for the hashes.");
    }

    [Fact]
    public async Task Game_logs_are_limited_by_address_and_no_one_else_spends_a_players_own_share()
    {
        // An address may send 4 logs, each account has 2 of its own, and the server takes 3 beyond
        // those. The first address uses 2 own and 2 shared, and its fifth log exceeds the address
        // limit. The second uses 2 own and the last shared one, so its fourth is refused. The
        // third still has its own 2.
        var server = await Serve(RateLimits.Default with { LogsPerHour = 4, ServerLogsPerHour = 3, AccountLogsPerHour = 2 });
        var log = new AccountOp.InsertLog("Dia_Log", new() { ["DIA_PLUS"] = 20 });
        var statuses = new List<int>();

        // Two addresses spend what the server takes past the players' shares; a third player's own share is still there.
        foreach (var (address, logs) in new[] { ("127.0.0.1", 5), ("127.0.0.2", 4), ("127.0.0.3", 2) })
        {
            using var http = new HttpClient(From(IPAddress.Parse(address))) { BaseAddress = server };
            // Each address signs in as a new guest, so each has an account share nobody has
            // touched.
            string token = (await Post(http, new SignInOp.AsGuest(), null)).Reply.Text("token")!;
            for (int entry = 0; entry < logs; entry++)
                statuses.Add((await Post(http, log, token)).Status);
        }

        Assert.Equal([200, 200, 200, 200, 429, 200, 200, 200, 429, 200, 200], statuses);
    }

    [Fact]
    public void A_server_that_never_answers_is_a_failed_reply()
    {
        // The listener never accepts, yet the system completes the connection for it, so the
        // client connects and then waits for a reply that doesn't come.
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();

        Assert.Same(BackendReply.NoAnswer, Game(new Uri($"http://{deaf.LocalEndpoint}"), "ann").Backend.Send(new StatusOp.ServerTime()));
    }

    [Fact]
    public void A_second_game_joins_the_first_ones_server_and_takes_it_over_when_that_quits()
    {
        var first = EmbeddedServer.StartOrJoin(Data, BackendRig.Fixture, NullLogger.Instance);
        using var second = EmbeddedServer.StartOrJoin(Data, BackendRig.Fixture, NullLogger.Instance);
        Assert.Equal((true, false, first.Address), (first.IsHost, second.IsHost, second.Address));
        var bob = Game(second.Address, "bob");
        string id = bob.SignUp("Bob");

        // Bob's game keeps the address it was given, so his next request succeeds only if the
        // second game serves at that same address.
        first.Dispose();

        Assert.Equal(id, bob.Expect(200, new SignInOp.WithToken()).Text("inDate"));
        Assert.True(second.IsHost);
    }

    /// <summary>Connections that leave from that loopback address, so that the server takes them for another household.</summary>
    private static SocketsHttpHandler From(IPAddress local) => new()
    {
        UseProxy = false,
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            // Binding before connecting fixes the address the server sees as the sender. Port 0
            // leaves the port to the system.
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    /// <summary>
    /// Goes around the game's client, so that tests can send in parallel and see the bare status
    /// code. The token is null for requests that need no session, such as signing in.
    /// </summary>
    private static async Task<(int Status, BackendReply Reply)> Post(HttpClient http, BackendRequest request, string? token)
    {
        using var body = new ByteArrayContent(Wire.Encode(new RequestEnvelope(request, token)));
        body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        using var response = await http.PostAsync(Wire.Path, body);
        return ((int)response.StatusCode, Wire.Decode<BackendReply>(await response.Content.ReadAsByteArrayAsync())!);
    }

    /// <summary>
    /// The server still has these files open, so they must be opened with write sharing. Latin1
    /// turns each byte into one character, which keeps plain text findable among binary data.
    /// </summary>
    private static string ReadShared(string file)
    {
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
        return reader.ReadToEnd();
    }
}
