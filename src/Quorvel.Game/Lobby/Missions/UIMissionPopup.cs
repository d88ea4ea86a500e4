/*
 * Fills the mission page from the four lists that the back-end client holds and decides which tab
 * is open. Initialize runs Fill for each list, which orders the records, rebuilds the rows and
 * shows or hides the list's tab, and only then picks a tab. Each row gets Sort as its callback, so
 * a row can ask for its grid to be laid out again.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;

namespace Quorvel.Game.Lobby.Missions;

/// <summary>The page of the four mission lists. A list without missions has no tab.</summary>
public sealed class UIMissionPopup : Component
{
    public void Initialize()
    {
        var backend = BackEndServerManager.Instance;
        foreach (var list in new[] { backend.missionDaily, backend.missionWeekly, backend.missionEvent, backend.missionGuild })
            Fill(list);

        // Must follow the fills, which set the tabs' Active. An open tab that is still active
        // stays open, otherwise the first active one opens; with none active, all are switched
        // off.
        var tabs = Node.Find("ButtonGrid").GetAll<Toggle>().ToList();
        var selected = tabs.Find(tab => tab.Node.Active && tab.IsOn) ?? tabs.Find(tab => tab.Node.Active);
        tabs.ForEach(tab => tab.IsOn = tab == selected);
    }

    /// <summary>Puts the rows of one list in order again, as after a claim.</summary>
    public void Sort(MissionType type) => Node.Find<Grid>(MissionLayout.NameOf(type) + "Grid").Reposition();

    protected override void OnCreate() => Node.OnClick("MissionExit", () => GUIManager.Instance.DestroyUIMissionPopup());

    private void Fill(Mission list)
    {
        string name = MissionLayout.NameOf(list.missionType);
        var grid = Node.Find(name + "Grid").Set<Grid>(rows => rows.SortsByName = true);
        grid.DestroyChildren();
        Node.Find(name + "MissionButton").Active = list.missionDatas.Count > 0;

        list.ExpirationCheck();
        // False sorts before true, so unclaimed finished missions come first, then unfinished
        // ones, then claimed ones, each group by uid. The sorted list replaces the one in the
        // back-end client's object.
        list.missionDatas =
        [
            .. list.missionDatas.OrderBy(record => record.isRecieved)
                .ThenBy(record => record.isSuccess == record.isRecieved)
                .ThenBy(record => record.uid),
        ];
        foreach (var record in list.missionDatas)
        {
            var row = MissionLayout.Row().Under(grid).Require<MissionItem>();
            row.onMessage = Sort;
            row.Initialize(list.missionType, record);
        }
    }
}
