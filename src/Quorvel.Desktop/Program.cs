using Quorvel.Desktop.Commands;
using Quorvel.Server.Commands;

// One option for all, so that it counts before and after the name of a command.
var data = Folders.DataOption();
var root = PlayCommand.Create(data);
root.Add(ServeCommand.Create(data));
root.Add(AdminCommand.Create(data));
return CommandLine.Run(root, args);
