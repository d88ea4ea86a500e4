/*
 * Gives the admin commands one way to run. Runs attaches an action to a command; when the command
 * is invoked, that action opens the data folder's database, builds a GameServer over it, passes
 * the server's Admin to the command's own delegate and prints the text that comes back. Errors of
 * the server or the database become a message and exit code 1. Database and server live for one
 * command only, so the delegates must not keep the Administration they are given.
 */
using System.CommandLine;
using System.Data.Common;
using Quorvel.Server;
using Quorvel.Server.Admin;
using Quorvel.Server.Charts;
using Quorvel.Server.Web;

namespace Quorvel.Server.Commands.Admin;

/// <summary>What the admin commands share: opening the database, and printing what happened or what was wrong.</summary>
internal sealed class AdminDesk(Option<string> data)
{
    /// <summary>
    /// Values are looked up by the option object, so the parent command must hold this very
    /// instance for Run to find the folder.
    /// </summary>
    public Option<string> Content { get; } = Folders.ContentOption();

    public static Option<int> Positive(string name, string description, int standard, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => standard };
        option.Validators.Add(result =>
        {
            // Text that is no whole number is left to the parser's own error, and a default has no
            // token, so it is not checked. With most at 3650, 1 and 3650 pass, while 0 and 3651
            // are refused.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int number) && (number < 1 || number > most))
                result.AddError($"{name} must be from 1 to {most}.");
        });
        return option;
    }

    /// <summary>Where the folder's server listens, or last listened, and whether it answers there.</summary>
    public string DescribeServer(ParseResult given) => new ServerFolder(given.GetRequiredValue(data)).Address is not { } address
        ? "server: has not run"
        : $"server: {(ServerReach.IsListening(address) ? "answering" : "not answering")} at {address}";

    /// <param name="act">Returns what to print.</param>
    public Command Runs(Command command, Func<Administration, ParseResult, string> act)
    {
        command.SetAction(given =>
        {
            try
            {
                given.InvocationConfiguration.Output.WriteLine(Run(given, act));
                return 0;
            }
            catch (Exception error) when (error is ServerException or DbException)
            {
                // Other kinds of exception are not caught here.
                given.InvocationConfiguration.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    private string Run(ParseResult given, Func<Administration, ParseResult, string> act)
    {
        // Making a database here would let a mistyped folder pass for success.
        var folder = new ServerFolder(given.GetRequiredValue(data));
        if (!File.Exists(folder.DatabaseFile))
            throw new ServerException($"No server has run on {folder.Location} yet. Start one first, or give its --data.");

        // The server is disposed before the database that it uses, in reverse order of
        // declaration. The delegate's text must be complete by then, which a finished string is.
        using var database = folder.OpenDatabase();
        using var server = new GameServer(database, GameData.Load(given.GetRequiredValue(Content)), new ServerOptions());
        return act(server.Admin, given);
    }
}
