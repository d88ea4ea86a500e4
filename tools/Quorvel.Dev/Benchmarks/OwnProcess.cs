using System.Diagnostics;

namespace Quorvel.Dev.Benchmarks;

internal static class OwnProcess
{
    /// <summary>Runs this program again, with its input to be written and its output to be read by the caller.</summary>
    public static Process Start(params string[] arguments) => Process.Start(
        new ProcessStartInfo(Environment.ProcessPath!, Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [typeof(OwnProcess).Assembly.Location, .. arguments] : arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
}
