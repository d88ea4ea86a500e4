using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Lobby.Missions;

namespace Quorvel.Game.Backend.Tables;

/// <summary>The private table "Mission": the player's four mission lists, each in the column named after its kind.</summary>
internal sealed class MissionTable(Requests requests, ServerClock clock)
{
    private static readonly IReadOnlyList<MissionType> Kinds =
        [MissionType.Daily, MissionType.Weekly, MissionType.Event, MissionType.Guild];

    private readonly OwnRow row = new(requests, "Mission", persists: true);
    private readonly Dictionary<MissionType, Mission> lists = Kinds.ToDictionary(kind => kind, kind => new Mission(kind));

    public bool IsLoaded => row.IsLoaded;

    public Mission this[MissionType kind] => lists[kind];

    public void GetMissionTable() => row.Load(FirstColumns, Read, isLoaded =>
    {
        if (isLoaded)
            FollowChart();
        else
            Tell.FatalServerError();
    });

    /// <summary>Brings every list in line with the chart and the date, and saves those that change.</summary>
    public void FollowChart()
    {
        if (IsLoaded)
            CheckAll(isInserting: false);
    }

    /// <summary>Sends once: the claim that saves this way takes its change back when the save fails.</summary>
    public bool Save(IEnumerable<MissionType>? kinds) => kinds != null && row.SaveOnce(ToColumns(kinds));

    public void SaveAsync(IEnumerable<MissionType> kinds) => row.SaveAsync(() => ToColumns(kinds), isSaved =>
    {
        if (!isSaved)
            Tell.FatalServerError();
    });

    /// <param name="saved">The kinds whose lists are then saved, each once.</param>
    public void Count(MissionType kind, IEnumerable<(int Uid, int Amount)> progress, IEnumerable<MissionType> saved)
    {
        if (!lists.TryGetValue(kind, out var list))
            return;

        list.Count(progress, CommonManager.Instance.missionDatas.GetValueOrDefault(kind) ?? [], clock.Now);
        SaveAsync(saved.Distinct());
    }

    public bool IsComplete(MissionType kind, int uid) =>
        lists.GetValueOrDefault(kind)?.missionDatas.Find(record => record.uid == uid)?.isSuccess ?? false;

    private void CheckAll(bool isInserting)
    {
        foreach (var kind in Kinds)
        {
            if (CommonManager.Instance.missionDatas.TryGetValue(kind, out var rows))
                lists[kind].CheckMission(rows, isInserting);
        }
    }

    private Columns FirstColumns()
    {
        CheckAll(isInserting: true);
        return ToColumns(Kinds);
    }

    private void Read(JsonObject stored)
    {
        foreach (var kind in Kinds)
            lists[kind] = TypedCells.Stored(stored, kind.ToString(), lists[kind]);
    }

    private Columns ToColumns(IEnumerable<MissionType> kinds)
    {
        var columns = new Columns();
        foreach (var kind in kinds.Where(lists.ContainsKey))
            columns[kind.ToString()] = StoredJson.Write(lists[kind]);
        return columns;
    }
}
