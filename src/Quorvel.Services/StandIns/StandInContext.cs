using Microsoft.Extensions.Logging;
using Quorvel.Services.Backend;

namespace Quorvel.Services.StandIns;

/// <summary>What the stand-ins share.</summary>
internal sealed class StandInContext(BackendClient backend, ILogger log)
{
    private readonly Queue<Action> events = [];

    public BackendClient Backend => backend;

    public ILogger Log => log;

    public IStandInPrompts? Prompts { get; set; }

    /// <summary>Raises an event in the next poll, never inside the call that caused it.</summary>
    public void Later(Action raise) => events.Enqueue(raise);

    public void Poll()
    {
        for (int due = events.Count; due > 0 && events.TryDequeue(out var raise); due--)
            raise();
    }
}
