using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Tables;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Backend;

// The counters and the missions are shared objects: callers change them in place and then save the whole column.
public sealed partial class BackEndServerManager
{
    public Count1 count => counts.Count1;
    public Mission missionDaily => missions[MissionType.Daily];
    public Mission missionWeekly => missions[MissionType.Weekly];
    public Mission missionEvent => missions[MissionType.Event];
    public Mission missionGuild => missions[MissionType.Guild];
    public bool isSuccessCustomData => counts.IsLoaded && missions.IsLoaded;

    /// <summary>Loads the counters and the missions, making their rows for a new player. Needs the charts.</summary>
    public IEnumerator GetCustomData()
    {
        // Missions are stamped and reset by the server's date.
        yield return Wait.Until(() => ServerClock.IsSet);
        counts.GetCountTable();
        missions.GetMissionTable();
        yield return Wait.Until(() => isSuccessCustomData);
    }

    /// <summary>Loads the counters, or makes their row for a new player.</summary>
    /// <remarks>Kept without a caller: <see cref="GetCustomData"/> loads both tables together.</remarks>
    public IEnumerator GetCountTable()
    {
        counts.GetCountTable();
        yield break;
    }

    /// <summary>Loads the missions, or makes their row for a new player from the mission chart.</summary>
    /// <remarks>Kept without a caller: <see cref="GetCustomData"/> loads both tables together.</remarks>
    public IEnumerator GetMissionTable()
    {
        missions.GetMissionTable();
        yield break;
    }

    /// <summary>Waits for the server. When every try has failed, opens the server-error popup that quits.</summary>
    public bool UpdateCountTable(string countTableName = nameof(Count1)) => counts.Save(countTableName);

    public void UpdateCountTableAsync(string countTableName = nameof(Count1)) => counts.SaveAsync(countTableName);

    /// <summary>The step of a transaction that stores the counters as an edit would leave them. They themselves stay as they are.</summary>
    internal TableWrite CountersAfter(Action<Count1> edit) => counts.WriteAfter(edit);

    /// <summary>Waits for the server, and shows nothing when it fails. It sends once: its callers take their change back.</summary>
    public bool UpdateMissionTable(MissionType[]? missionTypes) => missions.Save(missionTypes);

    /// <remarks>Kept without a caller: no part of the game saves several mission lists in one call.</remarks>
    public void UpdateMissionTableAsync(MissionType[]? missionTypes)
    {
        if (missionTypes != null)
            missions.SaveAsync(missionTypes);
    }

    /// <summary>
    /// Adds each amount to the mission at the same place in <paramref name="_uid"/>, in the list of the last kind given, and then
    /// saves the lists of all the kinds given, in one write.
    /// </summary>
    public void AddMissionCount(MissionType[] _type, int[] _uid, int[] _cnt) =>
        missions.Count(_type.LastOrDefault(type => type is >= MissionType.Daily and <= MissionType.Guild), _uid.Zip(_cnt), _type);

    public void AddMissionCount(MissionType type, int uid, int amount = 1) => missions.Count(type, [(uid, amount)], [type]);

    /// <summary>Counts an event mission once more, unless it is complete.</summary>
    public void CountEventMission(int uid)
    {
        if (!SuccessMissionCheck(MissionType.Event, uid))
            AddMissionCount(MissionType.Event, uid);
    }

    public bool SuccessMissionCheck(MissionType _type, int _uid) => missions.IsComplete(_type, _uid);

    public void OnRefreshDayMission() => missions.FollowChart();

    /// <summary>Checks that the counters' row can be read; what it holds is not used.</summary>
    /// <remarks>Kept without a caller: nothing needs to know that the counters' row can be read without reading it.</remarks>
    public void CheckCountTable() => Requests.Persist(() => new TableOp.ReadOwn(CountTable.Table), null);
}
