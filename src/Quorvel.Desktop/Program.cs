using Quorvel.Desktop.Commands;

var root = PlayCommand.Create();
root.Add(ServeCommand.Create());
root.Add(AdminCommand.Create());

var parsed = root.Parse(args);
if (parsed.Errors is [var mistake, ..])
{
    Console.Error.WriteLine($"{mistake.Message} Try --help.");
    return 2;
}

// Not awaited: some systems open windows only on the process's first thread.
return parsed.Invoke();
