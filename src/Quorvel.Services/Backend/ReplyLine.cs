using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Backend;

/// <summary>Requests whose callbacks are still to run, in the order in which they were sent.</summary>
internal sealed class ReplyLine
{
    private readonly Queue<(long Number, PendingReply Reply, Action<BackendReply>? Callback)> waiting = [];
    private long added;

    public int Count => waiting.Count;

    public void Add(PendingReply reply, Action<BackendReply>? callback) => waiting.Enqueue((++added, reply, callback));

    /// <param name="onError">Takes what a callback throws, so that the replies behind it are still delivered; none lets it through.</param>
    public void Deliver(Action<Exception>? onError = null)
    {
        // What a callback sends waits for the next poll, or a request that keeps failing at once would hold the frame.
        long last = added;
        while (waiting.TryPeek(out var next) && next.Number <= last && next.Reply.HasArrived)
        {
            waiting.Dequeue();
            var reply = next.Reply.Finish();
            if (onError is null)
            {
                next.Callback?.Invoke(reply);
                continue;
            }

            try
            {
                next.Callback?.Invoke(reply);
            }
            catch (Exception error)
            {
                onError(error);
            }
        }
    }
}
