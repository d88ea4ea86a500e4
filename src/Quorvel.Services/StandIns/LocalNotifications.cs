using Microsoft.Extensions.Logging;

namespace Quorvel.Services.StandIns;

/// <summary>Reminders on the desktop's own notifications, or in the log where there are none. They fire only while the game runs.</summary>
public sealed class LocalNotifications(IDesktop desktop, TimeProvider time, ILogger log)
{
    private readonly SortedDictionary<int, LocalNotification> scheduled = [];
    private int lastId;

    /// <summary>The device's clock.</summary>
    public DateTimeOffset Now => time.GetLocalNow();

    public void RegisterChannel(string id, string name, string description, int importance) =>
        log.LogDebug("Notification channel {Id}: {Name}, {Description}, importance {Importance}", id, name, description, importance);

    /// <summary>Returns the notification's id.</summary>
    public int Schedule(LocalNotification notification)
    {
        scheduled[++lastId] = notification;
        return lastId;
    }

    public bool IsScheduled(int id) => scheduled.ContainsKey(id);

    /// <summary>Those already shown belong to the desktop, which dismisses them itself.</summary>
    public void CancelAll() => scheduled.Clear();

    internal void Poll()
    {
        if (scheduled.Count == 0)
            return;

        foreach (var (id, due) in scheduled.Where(entry => entry.Value.FireTime <= time.GetUtcNow()).ToList())
        {
            scheduled.Remove(id);
            if (!desktop.Notify(due.Title, due.Text))
                log.LogInformation("Notification: {Title}: {Text}", due.Title, due.Text);
        }
    }
}
