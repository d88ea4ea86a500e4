using System.CommandLine;
using Quorvel.Server.Commands;

// The server's tests start and kill a real server through this, without building the game.
var data = Folders.DataOption();
return CommandLine.Run(new RootCommand("Quorvel's server.") { data, ServeCommand.Create(data), AdminCommand.Create(data) }, args);
