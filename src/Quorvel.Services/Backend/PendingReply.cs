/*
 * Joins an exchange to the step that handles its reply; each Finish runs that step again, so call
 * it once.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Services.Transport;

namespace Quorvel.Services.Backend;

internal sealed class PendingReply(IExchange exchange, Action<BackendReply> finished)
{
    public bool HasArrived => exchange.IsDone;

    public BackendReply Finish()
    {
        exchange.Wait();
        var reply = Wire.Decode<BackendReply>(exchange.Body) ?? BackendReply.NoAnswer;
        finished(reply);
        return reply;
    }
}
