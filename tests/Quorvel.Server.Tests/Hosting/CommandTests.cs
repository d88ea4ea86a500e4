/*
 * Runs the serve and admin command lines on a real data folder and checks what servers and players
 * notice of them. The kill test starts the server as a process of its own, while the others host
 * it in the test process through Serve and have Run parse and invoke the commands there too.
 * Succeeds and Fails wrap Run and judge its exit code and output. Commands find the server only
 * through the Data folder, so an admin command that needs a running server comes after Serve.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Commands;
using Quorvel.Server.Tests.Backend;
using Quorvel.Server.Web;
using Quorvel.Services;

namespace Quorvel.Server.Tests.Hosting;

public sealed class CommandTests : HostingRig
{
    [Fact]
    public async Task A_server_killed_under_writes_has_lost_none_that_it_acknowledged()
    {
        const int Players = 8, WritesBeforeTheKill = 100;
        // Port 0 lets the system pick a free port, so the address has to be read from what the
        // server prints.
        string[] command = [typeof(ServeCommand).Assembly.Location, "serve", "--urls", "http://127.0.0.1:0", .. FolderOptions];
        using var process = Process.Start(new ProcessStartInfo("dotnet", command) { RedirectStandardOutput = true })!;
        int[] acknowledged = new int[Players];
        List<Task> writers;
        try
        {
            // The first line printed ends with the address after its last space. Waiting for it
            // also keeps the games from connecting before the server listens.
            var address = new Uri((await process.StandardOutput.ReadLineAsync().WaitAsync(Patience))!.Split(' ')[^1]);
            var games = Enumerable.Range(0, Players).Select(player => Game(address, $"p{player}")).ToList();
            writers = [.. games.Select((game, player) => Task.Run(() => WriteUntilRefused(game, player)))];
            // Waits for the slowest player to reach 100 acknowledged writes, so the kill falls
            // while all eight are writing. Each writer changes only its own element of the array.
            RunUntil(() => acknowledged.Min() >= WritesBeforeTheKill);
        }
        finally
        {
            // Standing in the finally, the kill also ends the process when the start or the wait
            // fails.
            process.Kill();
        }

        // The writers stop by themselves once a send fails. The process must be gone before Serve
        // opens the same data folder.
        await Task.WhenAll([.. writers, process.WaitForExitAsync()]);
        var restarted = await Serve();
        for (int player = 0; player < Players; player++)
        {
            // The profile folder is the one used before the kill and no SignUp follows, so the
            // read relies on the sign-in kept there.
            var game = Game(restarted, $"p{player}");
            double? Stored(string table) => game.Expect(200, new TableOp.ReadOwn(table)).Rows[0].NumberCell("n");

            // The write that was under way may have landed too, but then as a whole.
            Assert.InRange(Stored("userData")!.Value, acknowledged[player], acknowledged[player] + 1);
            // Both tables are written in one transaction, so different numbers would mean that
            // half of one had landed.
            Assert.Equal(Stored("userData"), Stored("inventory"));
        }

        // Inserts an empty row in each table, then keeps updating n in both until a send fails.
        // Next reads the counter afresh on each round and the counter rises only after a success:
        // with 100 acknowledged it sends 101, so the kill may leave 100 or 101 stored.
        void WriteUntilRefused(GameServices game, int player)
        {
            string[] tables = ["userData", "inventory"];
            game.SignUp($"Player{player}");
            game.Expect(204, new TableOp.Transaction([.. tables.Select(table => TableWrite.Insert(table, []))]));
            TableOp.Transaction Next() =>
                new([.. tables.Select(table => new TableWrite(table, new() { ["n"] = acknowledged[player] + 1 }, []))]);
            while (game.Backend.Send(Next()).IsSuccess)
                acknowledged[player]++;
        }
    }

    [Fact]
    public async Task Admin_commands_reach_a_running_server_through_its_data_folder()
    {
        var ann = Game(await Serve(), "ann");
        ann.SignUp("Ann");

        Succeeds("admin post Hello There --item 4:1000 --to ann");
        Assert.Equal("1000", ann.Expect(200, new PostOp.List()).List("fromAdmin")[0].MapCell("item")!.TextCell("Count1"));
        Succeeds("admin coupon add GIFT --item 2:5 --item 4:7");
        // The coupon was added as GIFT and is redeemed as gift, so the case of its letters must
        // not matter.
        ann.Expect(200, new StoreOp.RedeemCoupon("gift"));
        Succeeds("admin version 2.1.0 --force");
        Assert.Equal("""{"version":"2.1.0","type":"2"}""", ann.Expect(200, new StatusOp.LatestVersion()).Json!.ToJsonString());
        Succeeds("admin version own");
        Assert.Equal("1", ann.Expect(200, new StatusOp.LatestVersion()).Text("type"));
        Succeeds("admin notice on --from 2030-05-15T22:00Z --minutes 90");
        // The end is worked out from the start and the length: 22:00 plus 90 minutes is 23:30.
        Assert.Contains("2030-05-15T23:30", ann.Expect(200, new StatusOp.TemporaryNotice()).Text("contents"));
        Succeeds("admin store off");
        ann.Expect(402, new StoreOp.IssueReceipt("cashshop_dia_1"));
        Succeeds("admin block Ann");
        ann.Expect(403, new AccountOp.UserInfo());
        Succeeds("admin maintenance on");
        // Ann is still blocked here, so 503 instead of 403 shows that maintenance is answered
        // ahead of the block.
        ann.Expect(503, new AccountOp.UserInfo());

        var copy = new ServerFolder(Path.Combine(Data, "copy"));
        Directory.CreateDirectory(copy.Location);
        Succeeds($"admin backup \"{copy.DatabaseFile}\"");
        // The backup is read as a data folder of its own, which shows that the copied database can
        // be opened and holds Ann's account.
        Assert.Contains("accounts: 1", Run("admin status", Path.Combine(Data, "copy")).Output);
        Assert.StartsWith($"server: answering at {new ServerFolder(Data).Address}", Run("admin status", Data).Output);
    }

    [Fact]
    public async Task A_block_by_an_admin_command_puts_the_player_out_of_matchmaking_at_once()
    {
        var ann = Game(await Serve(), "ann");
        ann.SignUp("Ann");
        var heard = new List<string>();
        ann.Match.Matchmaking.Joined += isIn => heard.Add(isIn ? "joined" : "refused");
        ann.Match.Matchmaking.Left += code => heard.Add($"left {code}");
        ann.Match.Matchmaking.Join();
        // Ann's match client is polled on each round of the wait, so that its events can reach the
        // list.
        RunUntil(() => heard.Count > 0, ann.Match.Poll);

        Succeeds("admin block Ann");
        RunUntil(() => heard.Count > 1, ann.Match.Poll);
        // Joining again shows that the block also refuses a new attempt and did not just cut the
        // old connection.
        ann.Match.Matchmaking.Join();
        RunUntil(() => heard.Count > 2, ann.Match.Poll);

        Assert.Equal(["joined", "left DisconnectFromRemote", "refused"], heard);
    }

    [Fact]
    public async Task A_mistake_gets_one_clear_line_and_a_failing_exit()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        // The squatter holds the port, and its endpoint prints as address and port, ready to go
        // into the URL.
        Fails($"serve --urls http://{squatter.LocalEndpoint}", "Choose another port with --urls");
        Fails("serve --urls https://example.org", "docs/hosting.md");
        // This has to come before the first Serve, since the complaint depends on a folder in
        // which no server has run.
        Fails("admin status", "No server has run");

        File.WriteAllText(new ServerFolder(Data).DatabaseFile, "This is no database, whatever its name says.");
        Fails("serve --urls http://localhost:0", "Cannot use the server's data");
        // The false database must go, or the Serve below would fail on it as well.
        File.Delete(new ServerFolder(Data).DatabaseFile);

        await Serve();
        Fails("serve", "already runs");
        Fails("admin block Nobody", "no player Nobody");
        Fails("admin post Hi There --item 999:1", "no row with UID 999");
        Fails("admin season end --ranking Single_01", "No ranking Single_01 has seasons");
    }

    private string[] FolderOptions => ["--data", Data, "--content", BackendRig.Fixture];

    private void Succeeds(string commandLine) => Assert.True(Run(commandLine, Data) is (0, _), commandLine);

    /// <summary>
    /// Wants exit code 1 and exactly one line that isn't empty, so a stack trace or a usage text
    /// after the complaint fails the test.
    /// </summary>
    private void Fails(string commandLine, string complaint)
    {
        var (exit, output) = Run(commandLine, Data);
        Assert.Equal(1, exit);
        Assert.Contains(complaint, Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Builds the root command anew for each call and sends normal and error output to one writer,
    /// so callers see both. The paths are quoted because they may contain spaces.
    /// </summary>
    private static (int Exit, string Output) Run(string commandLine, string data)
    {
        using var output = new StringWriter();
        var dataOption = Folders.DataOption();
        int exit = new RootCommand { dataOption, ServeCommand.Create(dataOption), AdminCommand.Create(dataOption) }
            .Parse($"{commandLine} --data \"{data}\" --content \"{BackendRig.Fixture}\"")
            .Invoke(new InvocationConfiguration { Output = output, Error = output, ProcessTerminationTimeout = null });
        return (exit, output.ToString());
    }
}
