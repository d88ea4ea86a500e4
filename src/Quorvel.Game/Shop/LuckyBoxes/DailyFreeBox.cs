using System.Globalization;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Shop.LuckyBoxes;

/// <summary>One box is free on each day of the server's calendar.</summary>
public static class DailyFreeBox
{
    private const string DayFormat = "yyyy/MM/dd";

    public static bool IsTaken(Count1 counters, DateTime now) => DateText.ParseExact(counters.LuckyboxTime, DayFormat) >= now.Date;

    public static void Take(Count1 counters, DateTime now) => counters.LuckyboxTime = now.ToString(DayFormat, CultureInfo.InvariantCulture);
}
