using System.Text.Json;
using Microsoft.Extensions.Logging;
using Quorvel.Contracts.Backend;
using Quorvel.Services;
using Quorvel.Services.Backend;

namespace Quorvel.Game.Backend;

/// <summary>
/// How the game asks things of the back end. To insist is to try up to four times in a row, which is safe even when only a reply
/// was lost: writes carry absolute values, and the server answers a repeated once-only request as it did the first time. To
/// persist is the same with a set number of tries that every failure spends, a refusal as much as a lost reply: the start-up
/// and the saves that the game cannot do without go on that way until their tries are spent.
/// </summary>
public sealed class Requests
{
    public const int Tries = 4;

    private int session;

    private static BackendClient Client => GameHost.Current.Get<GameServices>().Backend;

    /// <summary>
    /// False for a success, and for a refusal that the same request would only meet again: among them a session or sign-in that the
    /// server does not accept, and an account that it has blocked.
    /// </summary>
    public static bool IsWorthRepeating(BackendReply reply) =>
        !reply.IsSuccess && reply.StatusCode is not ("400" or "401" or "402" or "403" or "404" or "409" or "412");

    /// <summary>Sends once and waits for the reply.</summary>
    public BackendReply Send(BackendRequest request) => Client.Send(request);

    /// <summary>Sends once. The reply comes in a later frame.</summary>
    public void Send(BackendRequest request, Action<BackendReply>? done) => Client.Send(request, InThisSession(done));

    /// <summary>Sends once through the send queue, which holds its requests back while the game is paused.</summary>
    public void Enqueue(BackendRequest request, Action<BackendReply>? done = null) => Client.Queue.Enqueue(request, InThisSession(done));

    /// <summary>
    /// True for every failure of a request that persists, save a refused session (401): the session watch takes the player back
    /// to the title, and the same request would only be refused again.
    /// </summary>
    public static bool IsWorthPersisting(BackendReply reply) => !reply.IsSuccess && reply.StatusCode != "401";

    /// <summary>Waits for the first success or the last failure.</summary>
    public BackendReply Insist(BackendRequest request)
    {
        var reply = Send(request);
        for (var tried = 1; tried < Tries && IsWorthRepeating(reply); tried++)
            reply = Send(request);
        return reply;
    }

    public void Insist(BackendRequest request, Action<BackendReply>? done) => Insist(() => request, done);

    /// <summary>Builds the request anew for each try, so that a late repetition cannot overwrite a newer save with old values.</summary>
    public void Insist(Func<BackendRequest> request, Action<BackendReply>? done) => Try(request, done, Tries);

    /// <summary>Sends up to <paramref name="tries"/> times and waits for the first answer or the last failure.</summary>
    /// <param name="isAnswer">What a successful reply must hold besides; one that lacks it is a failure like any other.</param>
    public BackendReply Persist(BackendRequest request, int tries = Tries, Func<BackendReply, bool>? isAnswer = null)
    {
        var reply = Send(request);
        for (var tried = 1; tried < tries && IsWorthPersisting(reply, isAnswer); tried++)
            reply = Send(request);
        return reply;
    }

    /// <inheritdoc cref="Persist(BackendRequest, int, Func{BackendReply, bool}?)"/>
    /// <param name="request">Built anew for each try, so that a late repetition cannot overwrite a newer save with old values.</param>
    public void Persist(
        Func<BackendRequest> request, Action<BackendReply>? done, int tries = Tries, Func<BackendReply, bool>? isAnswer = null) =>
        Send(request(), reply =>
        {
            if (tries > 1 && IsWorthPersisting(reply, isAnswer))
                Persist(request, done, tries - 1, isAnswer);
            else
                done?.Invoke(reply);
        });

    /// <summary>For what the game cannot go on without: a failure, or a reply that cannot be read, ends in the popup that quits.</summary>
    public void Require(BackendRequest request, Action<BackendReply> use) => Insist(request, reply => UseOrQuit(reply, use));

    /// <summary>
    /// For what the game cannot go on without and has a set number of tries: when every try has failed, or the reply cannot be
    /// read, the popup that quits opens in place of a further try.
    /// </summary>
    /// <inheritdoc cref="Persist(BackendRequest, int, Func{BackendReply, bool}?)"/>
    public void Require(BackendRequest request, Action<BackendReply> use, int tries, Func<BackendReply, bool>? isAnswer = null) =>
        Persist(() => request, reply => UseOrQuit(IsWorthPersisting(reply, isAnswer) ? BackendReply.NoAnswer : reply, use), tries, isAnswer);

    /// <summary>Runs code that reads cells or stored JSON.</summary>
    /// <returns>False when the data was malformed.</returns>
    public static bool TryRead(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            GameHost.Current.Log.LogWarning("The back end sent data that cannot be read: {Reason}", error.Message);
            return false;
        }
    }

    /// <summary>Waits for the requests under way and hands out their replies, which may send the next ones.</summary>
    public void Settle() => Client.Drain();

    /// <summary>Drops the replies that are still to come: they belong to an account that has signed out.</summary>
    public void EndSession() => session++;

    private void Try(Func<BackendRequest> request, Action<BackendReply>? done, int triesLeft) => Send(request(), reply =>
    {
        if (triesLeft > 1 && IsWorthRepeating(reply))
            Try(request, done, triesLeft - 1);
        else
            done?.Invoke(reply);
    });

    private static void UseOrQuit(BackendReply reply, Action<BackendReply> use)
    {
        if (!reply.IsSuccess || !TryRead(() => use(reply)))
            Tell.FatalServerError();
    }

    private static bool IsWorthPersisting(BackendReply reply, Func<BackendReply, bool>? isAnswer) =>
        IsWorthPersisting(reply) || (reply.IsSuccess && isAnswer?.Invoke(reply) == false);

    private Action<BackendReply> InThisSession(Action<BackendReply>? done)
    {
        var askedIn = session;
        return reply =>
        {
            if (askedIn == session && done != null)
                GameHost.Current.Guard(() => done(reply));
        };
    }
}
