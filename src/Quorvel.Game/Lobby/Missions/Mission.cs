using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Missions;

/// <summary>One of the player's four mission lists, and the rules that keep it in line with the chart and the calendar.</summary>
public sealed class Mission(MissionType missionType)
{
    private const int DaysPerWeek = 7;

    public MissionType missionType { get; } = missionType;

    public List<MissionData> missionDatas { get; set; } = [];

    /// <summary>Brings the list in line with the chart, and saves any change unless its row is still to be inserted.</summary>
    public void CheckMission(IReadOnlyList<MissionChartData> rows, bool InsertData)
    {
        var backend = BackEndServerManager.Instance;
        if (Reconcile(rows, backend.time) && !InsertData)
            backend.UpdateMissionTable([missionType]);
    }

    /// <summary>Resets or drops what has run out by the server clock.</summary>
    /// <returns>Whether anything changed. Nothing is saved.</returns>
    public bool ExpirationCheck() =>
        Expire(CommonManager.Instance.missionDatas.GetValueOrDefault(missionType) ?? [], BackEndServerManager.Instance.time);

    /// <returns>Whether the list needs saving.</returns>
    public bool Reconcile(IReadOnlyList<MissionChartData> rows, DateTime now)
    {
        var changed = false;
        if (missionDatas.Count == 0)
        {
            missionDatas.AddRange(rows.Where(row => row.service == 1).Select(row => Start(row, now)));
        }
        else
        {
            foreach (var row in rows)
                changed |= Follow(row, now);
            changed |= missionDatas.RemoveAll(record => RowOf(record, rows) is null or { service: 0 }) > 0;
        }

        return Expire(rows, now) || changed;
    }

    public bool Expire(IReadOnlyList<MissionChartData> rows, DateTime now) => missionType switch
    {
        MissionType.Daily or MissionType.Guild => ResetOlderThan(now.Date, now),
        MissionType.Weekly => ResetOlderThan(MondayOf(now), now),
        MissionType.Event => missionDatas.RemoveAll(record => Date(RowOf(record, rows)?.expirationTime)?.Date < now.Date) > 0,
        _ => false,
    };

    /// <summary>Adds progress to the missions that are not yet complete, and marks those that have reached their target.</summary>
    public void Count(IEnumerable<(int Uid, int Amount)> progress, IReadOnlyList<MissionChartData> rows, DateTime now)
    {
        // Otherwise what is played after midnight would land on yesterday's records and be wiped with them.
        Expire(rows, now);

        foreach (var (uid, amount) in progress)
        {
            foreach (var record in missionDatas.Where(record => record.uid == uid && !record.isSuccess))
                record.count += amount;
        }

        foreach (var record in missionDatas)
            record.isSuccess |= record.count >= RowOf(record, rows)?.count;
    }

    private bool Follow(MissionChartData row, DateTime now)
    {
        // A row without a record asks for a save even when it is not yet, or no longer, running.
        if (missionDatas.Find(record => record.uid == row.UID) is not { } known)
        {
            var isRunning = (now - Date(row.startTime))?.Days >= 0 && (now - Date(row.expirationTime))?.Days <= 0;
            if (row.service == 1 && isRunning)
                missionDatas.Add(Start(row, now));
            return true;
        }

        if (known.expirationTime == row.expirationTime)
            return false;

        known.Init(now);
        known.expirationTime = row.expirationTime ?? "";
        return true;
    }

    private bool ResetOlderThan(DateTime day, DateTime now)
    {
        var stale = missionDatas.FindAll(record => record.dateTime < day);
        stale.ForEach(record => record.Init(now));
        return stale.Count > 0;
    }

    private static DateTime MondayOf(DateTime day) => day.Date.AddDays(-((day.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));

    private static MissionData Start(MissionChartData row, DateTime now) => new(now, row.UID, 0, false, false, row.expirationTime ?? "");

    private static MissionChartData? RowOf(MissionData record, IEnumerable<MissionChartData> rows) =>
        rows.FirstOrDefault(row => row.UID == record.uid);

    private static DateTime? Date(string? text) => DateText.Parse(text, TimeZoneInfo.Utc);
}
