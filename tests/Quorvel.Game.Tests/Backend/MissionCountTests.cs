/*
 * Counts 300 towards a weekly mission in a call that names the weekly list twice and the daily
 * list once, and checks that a single update of the Mission table carries both lists.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Backend;

public sealed class MissionCountTests
{
    [Fact]
    public void Counting_for_several_kinds_counts_in_the_last_and_saves_each_list_once_in_one_write()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // Drops the requests of the sign-in, so that Single below sees only the writes this call
        // causes.
        ann.Device.Network.Requests.Clear();

        ann.Do(() => ann.Backend.AddMissionCount(
            [MissionType.Weekly, MissionType.Daily, MissionType.Weekly], [MissionIds.WeeklyDrazzSpent], [300]));
        ann.Run(1);

        var save = Assert.Single(ann.Device.Network.Requests.OfType<TableOp.Update>(), update => update.Table == "Mission");
        Assert.Equal(["Daily", "Weekly"], save.Values.Keys.Order());
        Assert.Equal(300, ann.Backend.missionWeekly.missionDatas.Single(mission => mission.uid == MissionIds.WeeklyDrazzSpent).count);
    }
}
