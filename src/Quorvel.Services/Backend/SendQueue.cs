using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Backend;

/// <summary>Requests that are held back while the queue is stopped or paused, and otherwise go out first in, first out.</summary>
public sealed class SendQueue
{
    private readonly BackendClient _client;
    private readonly Queue<(BackendRequest Request, Action<BackendReply>? Callback)> _held = [];
    private readonly ReplyLine _sent = new();
    private bool _isPaused;

    internal SendQueue(BackendClient client) => _client = client;

    public bool IsStarted { get; private set; }

    /// <summary>The requests whose replies have not been delivered yet.</summary>
    public int Count => _held.Count + _sent.Count;

    public void Start()
    {
        IsStarted = true;
        SendHeld();
    }

    /// <summary>Sends what a pause has held back, so that quitting from the background loses no write.</summary>
    public void Stop()
    {
        Resume();
        IsStarted = false;
    }

    public void Pause() => _isPaused = true;

    public void Resume()
    {
        _isPaused = false;
        SendHeld();
    }

    /// <summary>The callback runs in a later <see cref="Poll"/>, never inside this call.</summary>
    public void Enqueue(BackendRequest request, Action<BackendReply>? callback = null)
    {
        _held.Enqueue((request, callback));
        SendHeld();
    }

    public void Poll() => _sent.Deliver();

    private void SendHeld()
    {
        while (IsStarted && !_isPaused && _held.TryDequeue(out var next))
            _sent.Add(_client.Start(next.Request), next.Callback);
    }
}
