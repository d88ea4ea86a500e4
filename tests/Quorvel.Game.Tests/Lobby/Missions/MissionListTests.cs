/*
 * Checks the bookkeeping of Mission without a world: how Reconcile fits its records to the chart,
 * how Count adds progress, and how Expire drops or resets what belongs to a past period. Time is
 * passed in as an argument, so the tests choose dates on either side of a boundary. Row builds
 * chart rows that need a count of 5.
 */
using System.Globalization;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Tests.Lobby.Missions;

public sealed class MissionListTests
{
    // 13 May 2030 is a Monday.
    [Theory]
    [InlineData(MissionType.Daily, "2030-05-14 23:59", "2030-05-15 00:01", 1)]
    [InlineData(MissionType.Daily, "2030-05-15 00:01", "2030-05-15 23:59", 3)]
    [InlineData(MissionType.Guild, "2030-05-14 12:00", "2030-05-15 11:00", 1)]
    [InlineData(MissionType.Weekly, "2030-05-13 00:00", "2030-05-19 23:59", 3)]
    [InlineData(MissionType.Weekly, "2030-05-12 23:59", "2030-05-13 00:01", 1)]
    [InlineData(MissionType.Event, "2030-05-01 12:00", "2030-06-10 23:59", 3)]
    [InlineData(MissionType.Event, "2030-05-01 12:00", "2030-06-11 00:01", null)]
    public void Progress_lands_on_the_period_in_which_it_was_made(MissionType type, string first, string second, int? expected)
    {
        var list = new Mission(type);
        MissionChartData[] chart = [Row(1)];
        list.Reconcile(chart, Date(first));

        list.Count([(1, 2)], chart, Date(first));
        list.Count([(1, 1)], chart, Date(second));
        list.Expire(chart, Date(second));

        // Counts of 2 and then 1 give 3 within one period and 1 when the second falls in a new
        // one. Null means that the record is gone: the row's last day, 10 June, still counts in
        // full, and 11 June does not.
        Assert.Equal(expected, (int?)list.missionDatas.SingleOrDefault()?.count);
    }

    [Fact]
    public void A_complete_mission_counts_no_further()
    {
        var (list, now) = (new Mission(MissionType.Daily), Date("2030-05-15"));
        MissionChartData[] chart = [Row(1), Row(2)];
        list.Reconcile(chart, now);

        list.Count([(1, 5), (2, 4)], chart, now);
        list.Count([(1, 1)], chart, now);

        // The first mission stops at its target of 5 although one more was counted, and the second
        // stays open at 4.
        Assert.Equal([(5d, true), (4d, false)], list.missionDatas.Select(record => (record.count, record.isSuccess)));
    }

    [Fact]
    public void The_list_follows_the_chart()
    {
        var (list, now) = (new Mission(MissionType.Event), Date("2030-05-15"));
        MissionChartData[] before = [Row(1), Row(2), Row(3), Row(4)];
        list.Reconcile(before, now);
        list.Count([(1, 5), (2, 5)], before, now);
        // Row 1 is unchanged and keeps its success, row 2 has a new end date and starts over, 3 is
        // out of service, 4 has left the chart, 5 is new and 6 has not begun.
        MissionChartData[] after = [Row(1), Row(2, end: "2030-07-10"), Row(3, service: 0), Row(5), Row(6, start: "2030-06-01")];

        Assert.True(list.Reconcile(after, now));
        Assert.Equal([(1, true), (2, false), (5, false)], list.missionDatas.Select(record => (record.uid, record.isSuccess)));
        // Rows without a record, out of service or not yet begun, still ask for a save; a list that matches its rows does not.
        Assert.True(list.Reconcile(after, now));
        Assert.False(list.Reconcile([after[0], after[1], after[3]], now));
    }

    private static MissionChartData Row(int uid, string start = "2030-01-01", string end = "2030-06-10", int service = 1) =>
        new() { UID = uid, count = 5, startTime = start, expirationTime = end, service = service };

    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
