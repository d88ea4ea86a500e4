using System.CommandLine;

namespace Quorvel.Server.Commands;

/// <summary>How a program of ours runs its command line.</summary>
public static class CommandLine
{
    /// <returns>The exit code: 2 for a command line that could not be read.</returns>
    public static int Run(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine($"{mistake.Message} Try --help.");
            return 2;
        }

        // Not awaited: some systems open windows only on the process's first thread.
        return parsed.Invoke();
    }
}
