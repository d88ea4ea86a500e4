using Quorvel.Contracts.Realtime;
using Quorvel.Server.Storage;

namespace Quorvel.Server;

/// <summary>
/// The notifications of the running transaction, and the accounts whose session it ended, held back until what they announce is
/// stored.
/// </summary>
internal sealed class Outbox
{
    private List<(string AccountId, Notification Notification)> held = [];
    private HashSet<string> endedSessions = [];

    /// <summary>The account signed out, signed in again or went: its realtime connections are to be checked once this is stored.</summary>
    public void EndSession(string accountId) => endedSessions.Add(accountId);

    public HashSet<string> TakeEndedSessions()
    {
        var taken = endedSessions;
        endedSessions = [];
        return taken;
    }

    public void Add(string accountId, NotificationKind kind, Account about) =>
        held.Add((accountId, new Notification(kind, about.Id, about.Nickname ?? "")));

    public List<(string AccountId, Notification Notification)> Take()
    {
        var taken = held;
        held = [];
        return taken;
    }
}
