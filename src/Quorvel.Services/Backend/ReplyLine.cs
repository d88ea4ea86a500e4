using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Backend;

/// <summary>Requests whose callbacks are still to run, in the order in which they were sent.</summary>
internal sealed class ReplyLine
{
    private readonly Queue<(long Number, PendingReply Reply, Action<BackendReply>? Callback)> _waiting = [];
    private long _added;

    public int Count => _waiting.Count;

    public void Add(PendingReply reply, Action<BackendReply>? callback) => _waiting.Enqueue((++_added, reply, callback));

    public void Deliver()
    {
        // What a callback sends waits for the next poll, or a request that keeps failing at once would hold the frame.
        long last = _added;
        while (_waiting.TryPeek(out var next) && next.Number <= last && next.Reply.HasArrived)
        {
            _waiting.Dequeue();
            var reply = next.Reply.Finish();
            next.Callback?.Invoke(reply);
        }
    }
}
