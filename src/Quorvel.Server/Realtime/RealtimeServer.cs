using System.Collections.Concurrent;
using Quorvel.Contracts.Realtime;
using Quorvel.Server.Chat;
using Quorvel.Server.Matchmaking;
using Quorvel.Server.Relay;

namespace Quorvel.Server.Realtime;

/// <summary>Matchmaking, relay, chat and notifications behind one door. It knows no sockets, and stores nothing.</summary>
public sealed class RealtimeServer : IDisposable
{
    // A game uses four at most. The rest is for those that have died and not been noticed yet.
    private const int MaxConnectionsPerAccount = 16;

    private readonly TimeProvider time;
    private readonly RelayService relay;
    private readonly Matchmaker matchmaker;
    private readonly ChatService chat;
    private readonly ConcurrentDictionary<uint, Peer> peers = new();
    private readonly Dictionary<string, int> connectionsByAccount = [];
    private uint lastSessionId;

    /// <param name="authenticate">The player behind a session token, or null when it gives no access.</param>
    /// <param name="sandboxTimeoutOfCard">How long a match card's players wait before they get the AI, or null for no such card.</param>
    public RealtimeServer(TimeProvider time, Func<string, RealtimePlayer?> authenticate, Func<string, TimeSpan?> sandboxTimeoutOfCard)
    {
        this.time = time;
        Authenticate = authenticate;
        relay = new RelayService(time);
        matchmaker = new Matchmaker(time, sandboxTimeoutOfCard, relay.OpenRoom);
        chat = new ChatService(time);
    }

    public NotificationFeed Notifications { get; } = new();

    public int OpenRooms => relay.RoomCount;

    internal Func<string, RealtimePlayer?> Authenticate { get; }

    public Peer Accept(IPeerLink link)
    {
        uint sessionId;
        do
            sessionId = Interlocked.Increment(ref lastSessionId);
        while (sessionId == 0);

        return peers[sessionId] = new Peer(this, link, sessionId, time);
    }

    /// <summary>Closes the account's connections whose session it has ended: it signed out, signed in again, was blocked or went.</summary>
    public void CheckSessionsOf(string accountId)
    {
        foreach (var peer in peers.Values.Where(peer => peer.Player.AccountId == accountId))
            peer.CheckSession();
    }

    /// <summary>For when accounts may have changed where this server could not see it, such as an admin command.</summary>
    public void CheckAllSessions()
    {
        foreach (var peer in peers.Values)
            peer.CheckSession();
    }

    public void Dispose()
    {
        // Rooms go first: a server that stops must not tell anyone that their opponent has run away.
        relay.CloseRooms();
        foreach (var peer in peers.Values)
            peer.Close();
    }

    internal IRealtimeService? ServiceOf(RealtimeChannel channel) => channel switch
    {
        RealtimeChannel.Notifications => Notifications,
        RealtimeChannel.Matchmaking => matchmaker,
        RealtimeChannel.Relay => relay,
        RealtimeChannel.Chat => chat,
        _ => null,
    };

    internal bool TryAdmit(string accountId)
    {
        lock (connectionsByAccount)
        {
            var open = connectionsByAccount.GetValueOrDefault(accountId);
            if (open < MaxConnectionsPerAccount)
                connectionsByAccount[accountId] = open + 1;
            return open < MaxConnectionsPerAccount;
        }
    }

    internal void Release(string accountId)
    {
        lock (connectionsByAccount)
        {
            if (--connectionsByAccount[accountId] == 0)
                connectionsByAccount.Remove(accountId);
        }
    }

    internal void Forget(Peer peer) => peers.TryRemove(peer.SessionId, out _);
}
