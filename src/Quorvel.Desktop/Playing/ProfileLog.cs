/*
 * Formats each entry of Information or above as one timed record in log.txt, which is emptied at
 * every start; errors are also counted and echoed.
 */
using Microsoft.Extensions.Logging;

namespace Quorvel.Desktop.Playing;

/// <summary>Writes this run's log into the profile's folder. Errors also go to the terminal.</summary>
public sealed class ProfileLog(string profileFolder) : ILogger, IDisposable
{
    /// <summary>
    /// Synchronized keeps lines from several threads whole, AutoFlush leaves them on disk if the
    /// process dies, and the sharing mode lets others read the file meanwhile.
    /// </summary>
    private readonly TextWriter file = TextWriter.Synchronized(
        new StreamWriter(new FileStream(Path.Combine(profileFolder, "log.txt"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true });

    public int ErrorCount { get; private set; }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        // An exception's full text takes the place of the formatted message.
        string line = $"{DateTime.Now:HH:mm:ss.fff} {logLevel}: {exception?.ToString() ?? formatter(state, null)}";
        file.WriteLine(line);
        if (logLevel < LogLevel.Error)
            return;
        ErrorCount++;
        Console.Error.WriteLine(line);
    }

    public void Dispose() => file.Dispose();
}
