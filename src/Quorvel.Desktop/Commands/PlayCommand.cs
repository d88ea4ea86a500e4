/*
 * Builds the root command, whose own action plays the game when no subcommand is named. Play
 * checks the profile's name and the server's address first, so a bad argument ends with a line on
 * standard error and exit code 1 before a folder, lock or window is made. It then opens the game
 * and its window and blocks in Run until the game is over.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Quorvel.Desktop.Playing;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine;
using Quorvel.Server;
using Quorvel.Server.Commands;

namespace Quorvel.Desktop.Commands;

internal static class PlayCommand
{
    public static RootCommand Create(Option<string> data)
    {
        var profile = new Option<string>("--profile") { Description = "Whose account and settings to use", DefaultValueFactory = _ => "one" };
        var server = new Option<string>("--server") { Description = "The address of a server to play on, in place of this machine's own" };
        var command = new RootCommand("Quorvel, a one-against-one rhythm battle.") { profile, server, data };
        command.SetAction(parsed => Play(parsed.GetValue(data)!, parsed.GetValue(profile)!, parsed.GetValue(server)));
        return command;
    }

    private static int Play(string dataFolder, string profile, string? address)
    {
        // Stays null when no address is given, which makes DesktopGame use the embedded server.
        Uri? server = null;
        if (!DesktopGame.IsProfileName(profile))
            return Fail("A profile's name is up to 40 letters, digits, dashes and underscores.");
        // Parsing alone is not enough: "localhost:8080" is a valid absolute URI whose scheme is
        // "localhost", and the scheme test turns it away.
        if (address != null && !(Uri.TryCreate(address, UriKind.Absolute, out server) && server.Scheme is "http" or "https"))
            return Fail($"{address} is not a server's address, such as http://example.org:8080.");
        if (server != null && !ServerReach.IsListening(server))
            return Fail($"No server answers at {server}.");

        try
        {
            // Disposal runs in reverse: signal handlers, window, then the game, whose server, log
            // and profile lock must outlast Run.
            using var game = new DesktopGame(dataFolder, profile, server);
            using var window = new GameWindow();
            using var interrupt = QuitOn(PosixSignal.SIGINT, game.Host);
            using var terminate = QuitOn(PosixSignal.SIGTERM, game.Host);
            window.Run(game.Host);
            return 0;
        }
        catch (Exception error) when (error is WindowException or ServerException or IOException or UnauthorizedAccessException or Engine.Bundles.BundleException)
        {
            // Failures on the game thread arrive here too, because Run rethrows them after joining
            // it.
            return Fail(error.Message);
        }
    }

    /// <summary>Ends the game as closing its window does, so that its writes are saved and an opponent is told.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, GameHost host) => PosixSignalRegistration.Create(signal, context =>
    {
        // Asked twice, it is stuck, and is left to the system.
        context.Cancel = !host.WantsToQuit;
        host.Quit();
    });

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
