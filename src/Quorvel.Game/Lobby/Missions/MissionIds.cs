/*
 * Names the chart rows whose progress the game reports, as UIDs that Mission.Count matches against
 * the player's records.
 */
namespace Quorvel.Game.Lobby.Missions;

/// <summary>The missions that the game counts, by their UIDs in the mission chart.</summary>
public static class MissionIds
{
    /// <summary>
    /// Numbering runs on through all three groups, 1 to 24, without restarting. Calls pass the
    /// mission type beside the UID, so the two must agree.
    /// </summary>
    public const int DailyPlay = 1;
    public const int DailyCrazy = 2;
    public const int DailyPerfect = 3;
    public const int DailyGood = 4;
    public const int DailyBad = 5;
    public const int DailyWin = 6;
    public const int DailyCombo = 7;
    public const int DailyDrazzWon = 8;

    public const int WeeklyAd = 9;
    public const int WeeklyPlayBox = 10;
    public const int WeeklyFreeBox = 11;
    /// <summary>
    /// MissionItem adds to this once a daily reward is granted, unless the weekly mission is
    /// already complete.
    /// </summary>
    public const int WeeklyDailyClaim = 12;
    public const int WeeklyAttendance = 13;
    public const int WeeklyLike = 14;
    public const int WeeklyDrazzSpent = 15;
    public const int WeeklyDrazzWon = 16;

    public const int EventSkillChange = 17;
    public const int EventLike = 18;
    public const int EventAd = 19;
    public const int EventCostume = 20;
    public const int EventPassive = 21;
    public const int EventLevelUp = 22;
    public const int EventUnique = 23;
    public const int EventFever = 24;
}
