using Quorvel.Desktop.Commands;

// One option for all, so that it counts before and after the name of a command.
var data = Folders.DataOption();
var root = PlayCommand.Create(data);
root.Add(ServeCommand.Create(data));
root.Add(AdminCommand.Create(data));

var parsed = root.Parse(args);
if (parsed.Errors is [var mistake, ..])
{
    Console.Error.WriteLine($"{mistake.Message} Try --help.");
    return 2;
}

// Not awaited: some systems open windows only on the process's first thread.
return parsed.Invoke();
