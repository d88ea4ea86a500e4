/*
 * Settles in a fixed order whether a call may run, finds the account behind its token and hands
 * the request to a service chosen by its type. Status questions come first, then the maintenance
 * and request id checks, then sign-in and log-out, and only then are blocked accounts turned away.
 * What remains goes to Serve, by way of ServeOnce when a once-only request carries an id. The
 * services are built once over the same stores, so what belongs to one request travels in the
 * arguments.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Accounts;
using Quorvel.Server.Admin;
using Quorvel.Server.Charts;
using Quorvel.Server.Rankings;
using Quorvel.Server.Social;
using Quorvel.Server.Storage;
using Quorvel.Server.Store;
using Quorvel.Server.Tables;

namespace Quorvel.Server;

/// <summary>Decides whether a request may run and who sent it, and hands it to its service.</summary>
internal sealed class RequestRouter
{
    private const int MaxOnceIdLength = 64;

    /// <summary>Holds the answers to withdrawals, since their repetition has no account left to come from.</summary>
    private const string Nobody = "";

    private readonly Stores stores;
    private readonly Switchboard switches;
    private readonly StatusService status;
    private readonly SignInService signIn;
    private readonly AccountService accounts;
    private readonly TableService tables;
    private readonly GameDataService gameData;
    private readonly StoreService store;
    private readonly PostService posts;
    private readonly MessageService messages;
    private readonly FriendService friends;
    private readonly RankingService rankings;

    public RequestRouter(Stores stores, GameData data, Switchboard switches, Outbox outbox, ServerOptions options)
    {
        (this.stores, this.switches) = (stores, switches);
        var identities = new IdentityProvider(stores.Identities);
        status = new StatusService(switches, data, options.Time);
        posts = new PostService(stores, outbox, options.Time);
        signIn = new SignInService(stores.Accounts, identities, new AdminPosts(stores.Posts, options.Time), outbox);
        var serverLogs = new LogAllowance(options.Limits.ServerLogsPerHour, options.Time);
        accounts = new AccountService(stores, identities, outbox, options.Limits.AccountLogsPerHour, serverLogs);
        tables = new TableService(stores);
        gameData = new GameDataService(data, options.Random);
        store = new StoreService(stores.Vouchers, switches);
        messages = new MessageService(stores, outbox);
        friends = new FriendService(stores, outbox);
        rankings = new RankingService(stores, data);
    }

    public bool IsInMaintenance => switches.Current.IsInMaintenance;

    public BackendReply Route(Call call, bool inMaintenance)
    {
        var (request, token, onceId) = call.Envelope;
        // Answered ahead of the maintenance check and the token lookup, so it works during
        // maintenance and without a session.
        if (request is StatusOp question)
            return status.Handle(question);
        if (inMaintenance)
            return Refusal.Maintenance;
        // A missing id passes, since comparing null with a number gives false; 64 characters pass
        // and 65 are refused.
        if (onceId?.Length > MaxOnceIdLength)
            return Refusal.Malformed("request id");

        // The store knows tokens only by their hash, so the token is hashed the same way before
        // the lookup.
        var caller = token == null ? null : stores.Accounts.FindByToken(Secrets.Hash(token));
        // Sign-in and log-out receive the caller even when it is null or blocked, so they have to
        // deal with both cases themselves.
        if (request is SignInOp entry)
            return signIn.Handle(entry, call, caller);
        if (request is AccountOp.LogOut)
            return signIn.LogOut(caller);
        if (caller?.BlockReason is { } reason)
            return Refusal.Blocked(reason);

        // A once-only request without an id runs each time it arrives, and an id on any other
        // request is dropped.
        return request is IOnceOnlyRequest && onceId != null ? ServeOnce(caller, request, onceId) : Serve(caller, request, onceId: null);
    }

    /// <summary>A repetition gets the first answer; another request under the same id is refused, since it cannot be a repetition.</summary>
    private BackendReply ServeOnce(Account? caller, BackendRequest request, string onceId)
    {
        // A withdrawal is looked up under the account's id but filed under Nobody. Its repetition
        // arrives without an account, so it searches under Nobody and gets the first answer
        // instead of a 401.
        string holder = caller?.Id ?? Nobody;
        // The digest covers the encoded request, so a repetition matches only if it encodes to the
        // same bytes.
        string digest = Convert.ToHexString(SHA256.HashData(Wire.Encode(request)));
        if (stores.Journal.FindAnswer(holder, onceId) is { } earlier)
        {
            // An entry stored without a digest matches whatever request carries its id.
            return earlier.Digest == null || earlier.Digest == digest
                ? StoredForms.FromJson<BackendReply>(earlier.Reply)
                : Refusal.Conflict("that request id belongs to another request");
        }

        var reply = Serve(caller, request, onceId);
        // Failures are not recorded, so a refused request can be sent again under the same id and
        // is then run afresh.
        if (reply.IsSuccess)
            stores.Journal.AddAnswer(request is AccountOp.Withdraw ? Nobody : holder, onceId, digest, StoredForms.ToJson(reply));
        return reply;
    }

    private BackendReply Serve(Account? caller, BackendRequest request, string? onceId)
    {
        if (caller == null)
            return Refusal.Unauthorized("session");

        // Status and sign-in requests never get this far, as Route answers them. A new kind of
        // request needs a case here, or it ends in the exception.
        return request switch
        {
            AccountOp op => accounts.Handle(caller, op),
            TableOp op => tables.Handle(caller, op),
            GameDataOp op => gameData.Handle(op),
            StoreOp op => store.Handle(caller, op, onceId),
            PostOp op => posts.Handle(caller, op),
            MessageOp op => messages.Handle(caller, op),
            FriendOp op => friends.Handle(caller, op),
            RankingOp op => rankings.Handle(caller, op),
            _ => throw new UnreachableException(),
        };
    }
}
