using Quorvel.Services;
using Quorvel.Services.StandIns;

namespace Quorvel.Game.Frame.Helpers;

public static partial class Utils
{
    private const int HighImportance = 4;

    private static LocalNotifications Notifications => GameHost.Current.Get<GameServices>().LocalNotifications;

    private static Reminders Sent => GameHost.Current.State<Reminders>();

    public static void CreateNotificationChannel() =>
        Notifications.RegisterChannel("quorvel_channel", "quorvel notification", "Channel Notifications", HighImportance);

    public static LocalNotification CreateNotification(string title, string text, DateTimeOffset fireTime) => new(title, text, fireTime);

    /// <summary>Schedules these in place of all that are waiting.</summary>
    public static void SendNotification(IEnumerable<LocalNotification> notifications)
    {
        if (!Sent.HasChannel)
            CreateNotificationChannel();
        Sent.HasChannel = true;
        Notifications.CancelAll();
        Sent.Identifiers.AddRange(notifications.Select(Notifications.Schedule));
    }

    public static void LuckyBoxNotification(string box, string content, TimeSpan span) =>
        SendNotification([CreateNotification(box, content, Notifications.Now + span)]);

    public static void NotificationAllClear() => Notifications.CancelAll();

    /// <summary>For each reminder of this run, whether it is still waiting.</summary>
    /// <remarks>Kept without a caller: the way to ask which of this run's reminders still wait, for a screen that shows them; none does yet.</remarks>
    public static List<bool> CheckNotification() => Sent.Identifiers.ConvertAll(Notifications.IsScheduled);

    /// <remarks>Kept without a caller: three reminders a minute apart, for trying a device's reminders by hand.</remarks>
    public static void NotificationExample() =>
        SendNotification(Enumerable.Range(1, 3).Select(n => CreateNotification($"box{n}", $"box{n} end time", Notifications.Now.AddMinutes(n))));

    private sealed class Reminders
    {
        public bool HasChannel { get; set; }

        public List<int> Identifiers { get; } = [];
    }
}
