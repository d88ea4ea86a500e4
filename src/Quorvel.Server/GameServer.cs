using Microsoft.Extensions.Logging;
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Accounts;
using Quorvel.Server.Admin;
using Quorvel.Server.Charts;
using Quorvel.Server.Rankings;
using Quorvel.Server.Realtime;
using Quorvel.Server.Storage;
using Quorvel.Server.Web;

namespace Quorvel.Server;

/// <summary>The whole server without its sockets: bytes in, bytes out, on a clock it is given. Safe to call from any thread.</summary>
public sealed class GameServer : IDisposable
{
    private readonly ILogger log;
    private readonly Outbox outbox = new();
    private readonly PassphraseHasher passphrases;
    private readonly RequestRouter router;
    private readonly Housekeeping housekeeping;

    /// <param name="database">Stays the caller's to dispose.</param>
    public GameServer(Database database, GameData gameData, ServerOptions options)
    {
        log = options.Log;
        Database = database;
        Stores = new Stores(database, options.Time);
        var switches = new Switchboard(Stores.Settings);
        var seasons = new Seasons(Stores, gameData, options.Time);
        passphrases = database.Write(() => new PassphraseHasher(Stores.Settings, options.PassphraseRounds));
        router = new RequestRouter(Stores, gameData, switches, outbox, options);
        housekeeping = new Housekeeping(database, Stores, seasons, options.Time);
        housekeeping.RunIfDue();

        Admin = new Administration(database, Stores, switches, seasons, gameData, options.Time);
        Site = new WebSite(gameData.ContentFolder, () => Admin.Switches.ContentMaintenance);
        Realtime = new RealtimeServer(options.Time, Authenticate, id => gameData.FindMatchCard(id)?.SandboxTimeout);
        Realtime.Notifications.PresenceChanged += TellFriends;
    }

    public Administration Admin { get; }

    public WebSite Site { get; }

    public RealtimeServer Realtime { get; }

    internal Database Database { get; }

    internal Stores Stores { get; }

    /// <summary>Answers one request. What it wrote is on disk by the time this returns.</summary>
    public byte[] Handle(ReadOnlySpan<byte> request) =>
        Wire.Encode(Wire.Decode<RequestEnvelope>(request) is { } envelope ? Run([Prepare(envelope)])[0] : Refusal.Malformed("request"));

    public void Dispose()
    {
        Realtime.Notifications.PresenceChanged -= TellFriends;
        Realtime.Dispose();
    }

    internal Call Prepare(RequestEnvelope envelope) =>
        new(envelope, envelope.Request is SignInOp.Identify identify ? passphrases.Hash(identify) : null);

    /// <summary>
    /// Runs the calls in order under one commit. A call that is refused or crashes leaves no trace, and spares the
    /// others.
    /// </summary>
    internal BackendReply[] Run(IReadOnlyList<Call> calls)
    {
        try
        {
            housekeeping.RunIfDue();
            var (replies, news) = Database.Write(() =>
            {
                outbox.Take(); // Whatever is left belongs to a transaction that failed.
                bool inMaintenance = router.IsInMaintenance;
                return (calls.Select(call => Attempt(call, inMaintenance)).ToArray(), outbox.Take());
            });

            foreach (var (accountId, notification) in news)
                Realtime.Notifications.Publish(accountId, notification);
            return replies;
        }
        catch (Exception error)
        {
            log.LogError(error, "The database failed");
            return [.. calls.Select(_ => Refusal.Crash)];
        }
    }

    private BackendReply Attempt(Call call, bool inMaintenance)
    {
        try
        {
            return Database.Attempt(() => router.Route(call, inMaintenance), keep: reply => reply.IsSuccess);
        }
        catch (Exception error) when (error is not System.Data.Common.DbException)
        {
            // A database error may have ended the whole transaction, so that one is left to fail them all.
            log.LogError(error, "{Operation} failed", Wire.NameOf(call.Envelope.Request));
            return Refusal.Crash;
        }
    }

    private RealtimePlayer? Authenticate(string token) =>
        Database.Read(() => Stores.Accounts.FindByToken(Secrets.Hash(token))) is { BlockReason: null } account
            ? new RealtimePlayer(account.Id, account.Nickname ?? "")
            : null;

    private void TellFriends(RealtimePlayer player, bool isOnline)
    {
        var kind = isOnline ? NotificationKind.FriendConnected : NotificationKind.FriendDisconnected;
        foreach (var friend in Database.Read(() => Stores.Friends.FriendsOf(player.AccountId)))
            Realtime.Notifications.Publish(friend.Id, new Notification(kind, player.AccountId, player.Nickname));
    }
}
