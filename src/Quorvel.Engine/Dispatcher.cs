using System.Collections.Concurrent;

namespace Quorvel.Engine;

/// <summary>Hands work from any thread to the game thread.</summary>
public sealed class Dispatcher(GameHost host)
{
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Runs the action at the start of the next frame.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    internal void RunPosted()
    {
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            host.Guard(action);
    }
}
