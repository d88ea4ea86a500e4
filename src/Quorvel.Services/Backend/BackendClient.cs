using Quorvel.Contracts.Backend;
using Quorvel.Services.Device;
using Quorvel.Services.Transport;

namespace Quorvel.Services.Backend;

/// <summary>
/// Sends requests in three ways: blocking, with a callback, or through the <see cref="Queue"/>. Whichever way, the server runs them
/// in the order in which they were sent. Nothing is repeated unasked.
/// </summary>
public sealed class BackendClient
{
    private readonly IServerLink link;
    private readonly DeviceStore device;
    private readonly ReplyLine callbacks = new();
    private IExchange? lastExchange;

    public BackendClient(IServerLink link, DeviceStore device)
    {
        this.link = link;
        this.device = device;
        Queue = new SendQueue(this);
    }

    /// <summary>Every reply, as it is handed out and before the request's own callback: to whoever watches over all of them.</summary>
    public event Action<BackendRequest, BackendReply>? Answered;

    public SendQueue Queue { get; }

    /// <summary>What realtime connections identify the player with; null when signed out.</summary>
    public string? SessionToken => device.Credentials.Token;

    /// <summary>Sends the request and waits for its reply, a few seconds at most.</summary>
    public BackendReply Send(BackendRequest request) => Start(request).Finish();

    /// <summary>Sends the request. The callback runs in a later <see cref="Poll"/>, never inside this call.</summary>
    public void Send(BackendRequest request, Action<BackendReply>? callback) => callbacks.Add(Start(request), callback);

    /// <summary>Delivers the replies to callback requests, in order.</summary>
    public void Poll() => callbacks.Deliver();

    /// <summary>Waits for all requests under way and delivers their replies, so that the caller can build on their outcome.</summary>
    public void Drain()
    {
        lastExchange?.Wait();
        Poll();
        Queue.Poll();
    }

    /// <summary>Lets the last writes of a game that is closing reach the server.</summary>
    internal void Flush() => lastExchange?.Wait();

    internal PendingReply Start(BackendRequest request)
    {
        if (request is SignInOp.AsGuest { GuestId: null })
            request = new SignInOp.AsGuest(device.Credentials.GuestId);

        string? onceId = request is IOnceOnlyRequest ? device.Unanswered.Open(request) : null;
        lastExchange = link.Post(Wire.Encode(new RequestEnvelope(request, SessionToken, onceId)));
        return new PendingReply(lastExchange, reply =>
        {
            if (onceId != null)
                device.Unanswered.Close(onceId, isSettled: IsVerdict(reply));
            if (reply.IsSuccess)
                KeepOnDevice(request, reply);
            Answered?.Invoke(request, reply);
        });
    }

    // These refusals come before the server looks at the request, so they say nothing about an earlier attempt at it.
    private static bool IsVerdict(BackendReply reply) => reply.StatusCode is not ("401" or "403" or "408" or "429" or "500" or "503");

    private void KeepOnDevice(BackendRequest request, BackendReply reply)
    {
        var stored = device.Credentials;
        switch (request)
        {
            case SignInOp.AsGuest or SignInOp.Federated:
                device.Credentials = new Credentials(Take("token"), Take("guestId") ?? stored.GuestId, reply.Text("inDate"));
                break;
            case AccountOp.Link:
                device.ForgetGuest();
                break;
            case AccountOp.LogOut or AccountOp.Withdraw:
                device.Credentials = new Credentials(GuestId: stored.GuestId);
                break;
            case GameDataOp.DownloadChart chart when reply.Json != null:
                device.Charts.Save(chart.FileId, reply.Json);
                break;
        }

        // Secrets go no further than the device store.
        string? Take(string name)
        {
            string? secret = reply.Text(name);
            reply.Json?.Remove(name);
            return secret;
        }
    }
}
