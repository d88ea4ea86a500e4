using System.CommandLine;
using Quorvel.Desktop.Commands;

var root = new RootCommand("Quorvel") { ServeCommand.Create(), AdminCommand.Create() };
return await root.Parse(args).InvokeAsync();
