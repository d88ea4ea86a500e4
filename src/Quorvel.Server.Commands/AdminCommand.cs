using System.CommandLine;
using Quorvel.Server.Commands.Admin;

namespace Quorvel.Server.Commands;

/// <summary>The operator's commands. They work on the data folder, whether or not its server is running.</summary>
public static class AdminCommand
{
    public static Command Create(Option<string> data)
    {
        var desk = new AdminDesk(data);
        var command = new Command("admin", "Manages the server of a data folder, also while it runs") { desk.Content };
        foreach (var subcommand in SwitchCommands.Create(desk).Concat(PlayerCommands.Create(desk)))
            command.Add(subcommand);
        return command;
    }
}
