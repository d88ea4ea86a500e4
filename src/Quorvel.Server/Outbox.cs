using Quorvel.Contracts.Realtime;
using Quorvel.Server.Storage;

namespace Quorvel.Server;

/// <summary>The notifications of the running transaction, held back until what they announce is stored.</summary>
internal sealed class Outbox
{
    private List<(string AccountId, Notification Notification)> held = [];

    public void Add(string accountId, NotificationKind kind, Account about) =>
        held.Add((accountId, new Notification(kind, about.Id, about.Nickname ?? "")));

    public List<(string AccountId, Notification Notification)> Take()
    {
        var taken = held;
        held = [];
        return taken;
    }
}
