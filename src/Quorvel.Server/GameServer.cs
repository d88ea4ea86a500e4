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
    /// <summary>How soon a block by an admin command in another process reaches the player's open connections.</summary>
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(1);

    private readonly ILogger log;
    private readonly Outbox outbox = new();
    private readonly PassphraseHasher passphrases;
    private readonly RequestRouter router;
    private readonly Housekeeping housekeeping;
    private readonly ITimer? changeWatch;

    /// <param name="database">Stays the caller's to dispose.</param>
    public GameServer(Database database, GameData gameData, ServerOptions options)
    {
        log = options.Log;
        Database = database;
        Stores = new Stores(database, options.Time);
        var switches = new Switchboard(Stores.Settings);
        var seasons = new Seasons(Stores, gameData, options.Time);
        passphrases = database.Write(() => new PassphraseHasher(Stores.Settings, options.PassphraseRounds, options.PassphraseHashers));
        router = new RequestRouter(Stores, gameData, switches, outbox, options);
        housekeeping = new Housekeeping(database, Stores, seasons, options.Time);
        housekeeping.RunIfDue();

        Realtime = new RealtimeServer(options.Time, Authenticate, id => gameData.FindMatchCard(id)?.SandboxTimeout);
        Realtime.Notifications.PresenceChanged += TellFriends;
        Admin = new Administration(database, Stores, switches, seasons, gameData, options.Time, Realtime.CheckSessionsOf);
        Site = new WebSite(gameData.ContentFolder, () => Admin.Switches.ContentMaintenance);

        // Other processes write in real time, whatever the clock of the game's rules says.
        if (database.IsFile)
            changeWatch = TimeProvider.System.CreateTimer(_ => CheckSessionsIfChangedElsewhere(), null, WatchInterval, WatchInterval);
    }

    public Administration Admin { get; }

    public WebSite Site { get; }

    public RealtimeServer Realtime { get; }

    internal Database Database { get; }

    internal Stores Stores { get; }

    /// <summary>Answers one request. What it wrote is on disk by the time this returns.</summary>
    public byte[] Handle(ReadOnlySpan<byte> request)
    {
        if (Wire.Decode<RequestEnvelope>(request) is not { } envelope)
            return Wire.Encode(Refusal.Malformed("request"));

        var preparing = Prepare(envelope);
        if ((preparing.IsCompletedSuccessfully ? preparing.Result : preparing.AsTask().GetAwaiter().GetResult()) is not { } call)
            return Wire.Encode(Refusal.TooOften);
        return Wire.Encode(OnlyReads(call) ? Read(call) : Run([call])[0]);
    }

    public void Dispose()
    {
        changeWatch?.Dispose();
        Realtime.Notifications.PresenceChanged -= TellFriends;
        Realtime.Dispose();
        passphrases.Dispose();
    }

    /// <summary>
    /// Searches and the server's time, which may be answered beside the writes rather than after them. The game waits for the
    /// answer to a write before it sends its next request, so that a read still sees what the player wrote before it.
    /// </summary>
    internal static bool OnlyReads(Call call) => call.Envelope.Request is TableOp.Find or TableOp.ReadOwn or StatusOp;

    /// <param name="network">Where the request comes from, as the limits of one address count it.</param>
    /// <returns>Null when the server has too many passphrases to check to take another now.</returns>
    internal async ValueTask<Call?> Prepare(RequestEnvelope envelope, string network = "")
    {
        if (envelope.Request is not SignInOp.Identify identify)
            return new Call(envelope, PassphraseHash: null);
        if (passphrases.TryHash(identify, network) is not { } hashing)
            return null;

        try
        {
            return new Call(envelope, await hashing);
        }
        catch (TaskCanceledException)
        {
            return null; // Turned away in favour of a network that had waited longer, or the server is stopping.
        }
    }

    /// <summary>Answers a request that <see cref="OnlyReads"/>, on what was committed when it came, without waiting for a write.</summary>
    internal BackendReply Read(Call call)
    {
        try
        {
            housekeeping.RunIfDue();
            return Database.Read(() => router.Route(call, router.IsInMaintenance));
        }
        catch (Exception error)
        {
            log.LogError(error, "{Operation} failed", Wire.NameOf(call.Envelope.Request));
            return Refusal.Crash;
        }
    }

    /// <summary>
    /// Runs the calls in order under one commit. A call that is refused or crashes leaves no trace, and spares the
    /// others.
    /// </summary>
    internal BackendReply[] Run(IReadOnlyList<Call> calls)
    {
        try
        {
            housekeeping.RunIfDue();
            var (replies, news, endedSessions) = Database.Write(() =>
            {
                outbox.Take(); // Whatever is left belongs to a transaction that failed.
                outbox.TakeEndedSessions();
                bool inMaintenance = router.IsInMaintenance;
                return (calls.Select(call => Attempt(call, inMaintenance)).ToArray(), outbox.Take(), outbox.TakeEndedSessions());
            });

            foreach (var accountId in endedSessions)
                Realtime.CheckSessionsOf(accountId);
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

    private void CheckSessionsIfChangedElsewhere()
    {
        try
        {
            if (Database.WasChangedElsewhere())
                Realtime.CheckAllSessions();
        }
        catch (Exception error) when (error is System.Data.Common.DbException or ObjectDisposedException)
        {
            log.LogWarning("Could not look for changes made elsewhere: {Reason}", error.Message);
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
