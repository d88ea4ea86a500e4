/*
 * Keeps log entries in memory as text, with errors in a list apart from the rest.
 */
using Microsoft.Extensions.Logging;

namespace Quorvel.Testing.Headless;

public sealed class RecordingLog : ILogger
{
    public List<string> Lines { get; } = [];

    /// <summary>Any of these fails the test, unless it sets <see cref="HeadlessGame.AllowsErrors"/>.</summary>
    public List<string> Errors { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // An exception is written out in full in place of the message, so the formatter runs only
        // when there is none.
        string line = exception?.ToString() ?? formatter(state, null);
        (logLevel >= LogLevel.Error ? Errors : Lines).Add(line);
    }
}
