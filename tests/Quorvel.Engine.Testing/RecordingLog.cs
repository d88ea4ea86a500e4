/*
 * Keeps each formatted message in memory, and those of level Error or above also in Errors with
 * their exception, before passing the call on to an optional next logger.
 */
using Microsoft.Extensions.Logging;

namespace Quorvel.Testing;

public sealed class RecordingLog(ILogger? next = null) : ILogger
{
    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Must come before the Errors entry, which reuses this line through Lines[^1].
        Lines.Add(formatter(state, exception));
        if (logLevel >= LogLevel.Error)
            Errors.Add($"{Lines[^1]} {exception}");
        next?.Log(logLevel, eventId, state, exception, formatter);
    }
}
