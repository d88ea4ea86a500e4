using System.CommandLine;

namespace Quorvel.Dev.Benchmarks;

/// <summary>A benchmark of the server, which keeps its database in a folder of its own for the length of one run.</summary>
internal static class ServerBenchmark
{
    public static Command Create(string name, string description, Func<string, TextWriter, Task> run)
    {
        var command = new Command(name, description);
        command.SetAction(async (given, _) =>
        {
            // Beside the build rather than in the temporary folder, which is often memory and would make a commit free.
            string folder = Path.Combine(AppContext.BaseDirectory, $"bench-{name}-{Environment.ProcessId}");
            try
            {
                await run(folder, given.InvocationConfiguration.Output);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        });
        return command;
    }
}
