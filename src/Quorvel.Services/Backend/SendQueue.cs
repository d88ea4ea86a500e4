using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Backend;

/// <summary>Requests that are held back while the queue is stopped or paused, and otherwise go out first in, first out.</summary>
public sealed class SendQueue
{
    private readonly BackendClient client;
    private readonly Queue<(BackendRequest Request, Action<BackendReply>? Callback)> held = [];
    private readonly ReplyLine sent = new();
    private bool isPaused;
    private Action<Exception>? exceptionHandler;

    internal SendQueue(BackendClient client) => this.client = client;

    public bool IsStarted { get; private set; }

    /// <summary>The requests whose replies have not been delivered yet.</summary>
    public int Count => held.Count + sent.Count;

    /// <param name="onException">Takes what a request's callback throws; without one, it reaches the caller of <see cref="Poll"/>.</param>
    public void Start(Action<Exception>? onException = null)
    {
        exceptionHandler = onException ?? exceptionHandler;
        IsStarted = true;
        SendHeld();
    }

    /// <summary>Sends what a pause has held back, so that quitting from the background loses no write.</summary>
    public void Stop()
    {
        Resume();
        IsStarted = false;
    }

    public void Pause() => isPaused = true;

    public void Resume()
    {
        isPaused = false;
        SendHeld();
    }

    /// <summary>The callback runs in a later <see cref="Poll"/>, never inside this call.</summary>
    public void Enqueue(BackendRequest request, Action<BackendReply>? callback = null)
    {
        held.Enqueue((request, callback));
        SendHeld();
    }

    public void Poll() => sent.Deliver(exceptionHandler);

    private void SendHeld()
    {
        while (IsStarted && !isPaused && held.TryDequeue(out var next))
            sent.Add(client.Start(next.Request), next.Callback);
    }
}
