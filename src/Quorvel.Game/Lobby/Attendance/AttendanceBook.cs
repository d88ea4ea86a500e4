using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Attendance;

/// <summary>One stamp for each server day on which the player comes by. Days need not follow each other.</summary>
public static class AttendanceBook
{
    public const int Days = 28;

    public static bool IsDue(Count1 counters, DateTime now) => now.Date > counters.DailyRewardDate.Date;

    /// <summary>After the last day the book starts again.</summary>
    public static void Stamp(Count1 counters, DateTime now) =>
        (counters.DailyRewardCount, counters.DailyRewardDate) = ((counters.DailyRewardCount + 1) % Days, now);
}
