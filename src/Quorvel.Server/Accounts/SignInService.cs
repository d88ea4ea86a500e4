/*
 * Opens sessions from a guest id or a provider token, resumes them from a session token, and ends
 * them at log-out. Enter and Register both finish in StartSession, which stores the hash of a
 * fresh token over the previous one, while Resume leaves the token as it is. Identify opens no
 * session: it only hands out the provider token that a federated sign-in then needs.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Social;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Accounts;

/// <summary>
/// Starts and ends sessions. An account has only one, because the game writes whole balances and two devices would overwrite each
/// other's.
/// </summary>
internal sealed class SignInService(AccountStore accounts, IdentityProvider identities, AdminPosts posts, Outbox outbox)
{
    /// <summary>
    /// The missing-token arm must come first: a request without a token is malformed, while one
    /// whose token has no holder is unauthorized.
    /// </summary>
    public BackendReply Handle(SignInOp request, Call call, Account? holderOfToken) => request switch
    {
        SignInOp.WithToken when call.Envelope.Token == null => Refusal.Malformed("token"),
        SignInOp.WithToken => Resume(holderOfToken),
        SignInOp.AsGuest { GuestId: null } => RegisterGuest(),
        SignInOp.AsGuest guest => accounts.FindByLogin(AccountKinds.Guest, Secrets.Hash(guest.GuestId)) is { } known
            ? Enter(known)
            : Refusal.Unauthorized("guest id"),
        SignInOp.Federated federated => EnterFederated(federated),
        SignInOp.Identify identity => identities.Identify(identity, call.PassphraseHash),
        _ => throw new UnreachableException(),
    };

    public BackendReply LogOut(Account? caller)
    {
        // Without an account there is nothing to end, and the reply is still success.
        if (caller != null)
        {
            accounts.SetToken(caller.Id, null);
            outbox.EndSession(caller.Id);
        }

        return BackendReply.Done;
    }

    private static BackendReply Resume(Account? account) => account switch
    {
        null => Refusal.Unauthorized("token"),
        { BlockReason: { } reason } => Refusal.Blocked(reason),
        _ => BackendReply.Ok(new() { ["inDate"] = account.Id }),
    };

    private BackendReply RegisterGuest()
    {
        // The guest id is the account's only login and is stored as a hash, so this reply is the
        // one chance to tell the game.
        string guestId = Secrets.NewToken();
        var session = Register(AccountKinds.Guest, Secrets.Hash(guestId));
        session["guestId"] = guestId;
        return BackendReply.Created(session);
    }

    private BackendReply EnterFederated(SignInOp.Federated request)
    {
        if (identities.NameOfToken(request.Kind, request.ProviderToken) is not { } name)
            return Refusal.Unauthorized("provider token");

        string kind = AccountKinds.Of(request.Kind);
        return accounts.FindByLogin(kind, name) is { } known ? Enter(known) : BackendReply.Created(Register(kind, name));
    }

    /// <summary>
    /// The block is checked before StartSession, so a refused sign-in replaces no token and ends no
    /// session.
    /// </summary>
    private BackendReply Enter(Account account) =>
        account.BlockReason is { } reason ? Refusal.Blocked(reason) : BackendReply.Ok(StartSession(account.Id));

    private JsonObject Register(string kind, string login)
    {
        string id = Secrets.NewId();
        accounts.Add(id, kind, login);
        posts.Send(id, AdminPost.Welcome);
        return StartSession(id);
    }

    private JsonObject StartSession(string accountId)
    {
        // The session that this one replaces ends, on this device or another.
        string token = Secrets.NewToken();
        // The new hash is stored before the old session is ended, so the old token no longer
        // counts once that device is cut off.
        accounts.SetToken(accountId, Secrets.Hash(token));
        outbox.EndSession(accountId);
        return new JsonObject { ["inDate"] = accountId, ["token"] = token };
    }
}
