using System.CommandLine;
using Quorvel.Dev.Benchmarks.Relay;
using Quorvel.Dev.Benchmarks.Writes;
using Quorvel.Dev.Gallery;

var root = new RootCommand("Quorvel's developer tools. ./dev content builds and checks the content.")
{
    ScreensCommand.Create(),
    new Command("bench", "Measures, and prints \"name: value\" lines")
    {
        RelayBenchmark.Create(),
        WritesBenchmark.Create(),
    },
    new Command("scene", "Opens a developer scene in a window")
    {
    },
};
return root.Parse(args).Invoke();
