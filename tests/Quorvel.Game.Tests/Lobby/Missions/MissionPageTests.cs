/*
 * Drives the mission page through a simulated player and compares what the player sees with what
 * the server has stored. WithThreeWins is the usual start: a signed-in player with three wins on a
 * daily mission and the page open, so 10 DIA can be claimed. From there the tests break requests,
 * restart the game, move the clock or swap a chart row, and then claim through the buttons a
 * player would press.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Ui;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Missions;

public sealed class MissionPageTests
{
    /// <summary>
    /// The path names a place, not a mission: it leads to a mission button in DailyGrid, whichever
    /// row that belongs to after a claim has changed the grid.
    /// </summary>
    private const string FirstDaily = "DailyGrid/MissionButton";

    [Fact]
    public void A_mission_pays_once_whichever_request_goes_wrong() => Mishaps.EachRequest(WithThreeWins, ann =>
    {
        ann.Tap(FirstDaily);

        // The claim's save is sent once: when it is lost, the claim stays open and the player simply claims again.
        if (ann.Sees("MissionClaim"))
            ann.Tap(FirstDaily);
        Assert.Equal([("diamond_", "10")], ann.Received);
        ann.Answer("OKButton");
        // Tapping the row under this name must not pay again, so the stored DIA below is still 10.
        ann.Answer("MissionItem999/MissionButton");

        Assert.Equal(10, ann.StoredMoney.Dia);
        Assert.Equal("MissionItem999", ann.Find("DailyGrid").Children[^1].Name);
        // The daily claim itself counts towards a weekly mission, so a claim that was counted
        // twice would read [2/20] here.
        ann.Answer("WeeklyMissionButton");
        Assert.True(ann.Reads("[1/20]"));
    });

    [Fact]
    public void An_unsaved_claim_stays_open_and_a_failed_grant_is_tried_until_it_arrives()
    {
        using var world = new TestWorld();
        var ann = WithThreeWins(world);
        ann.FailAll<TableOp.Update>();
        ann.Answer(FirstDaily);
        Assert.True(ann.Sees("MissionClaim"));

        ann.Device.Network.Mend();
        // Updates work again but transactions fail, so this claim is saved while its DIA cannot
        // arrive. The first dismissal leads to another failure and leaves 0 DIA; after the second
        // Mend a dismissal alone brings the 10 DIA, without a new tap on the mission.
        ann.FailAll<TableOp.Transaction>();
        ann.Tap(FirstDaily);
        ann.DismissServerError();
        Assert.Equal(0, ann.StoredMoney.Dia);
        ann.Device.Network.Mend();
        ann.DismissServerError();

        Assert.Equal(10, ann.StoredMoney.Dia);
        Assert.Equal([("diamond_", "10")], ann.Received);
    }

    [Fact]
    public void Claims_last_through_a_restart_dailies_until_midnight_and_weeklies_until_Monday()
    {
        using var world = new TestWorld();
        var ann = WithThreeWins(world);
        ann.Answer(FirstDaily);
        Assert.False(ann.Sees("CrewMissionButton"));

        ann = world.Restart(ann).InLobby();
        Assert.Equal((true, true), ClaimAndWeeklyCount());
        // The jumps depend on the hour and weekday at which the world starts: 13 hours must cross
        // a midnight but no Monday, and the 4 days after them must reach the next week.
        world.Skip(TimeSpan.FromHours(13));
        Assert.Equal((false, true), ClaimAndWeeklyCount());
        world.Skip(TimeSpan.FromDays(4));
        Assert.Equal((false, false), ClaimAndWeeklyCount());

        (bool, bool) ClaimAndWeeklyCount()
        {
            ann.Answer("LobbyUnderBar/MissionButton");
            bool isClaimed = ann.Sees("MissionBlack");
            ann.Answer("WeeklyMissionButton");
            bool isCounted = ann.Reads("[1/20]");
            ann.Tap("MissionExit");
            return (isClaimed, isCounted);
        }
    }

    [Theory]
    [InlineData("2030-05-14")]
    [InlineData("the day after the final")]
    [InlineData("")]
    public void A_mission_whose_row_has_run_out_or_whose_end_cannot_be_read_cannot_be_claimed(string end)
    {
        using var world = new TestWorld();
        var ann = WithThreeWins(world);
        ann.Tap("MissionExit");
        var rows = ann.Charts.missionDatas[MissionType.Daily];
        rows[rows.FindIndex(row => row.UID == MissionIds.DailyWin)] = new MissionChartData
        {
            UID = MissionIds.DailyWin,
            Language_Title = "{0}|{1}|{2}",
            value1 = "30",
            string_Key2 = "Common_OK",
            string_Key3 = "Attendance_Day",
            value3 = "4",
            count = 3,
            expirationTime = end,
            itemTable_Reward = LobbyPlay.DiaItem,
            itemTable_RewardValue = 10,
        };

        ann.Answer("LobbyUnderBar/MissionButton");
        // The title's three slots are filled in different ways: value1 goes in as it stands,
        // Common_OK becomes its text, and Attendance_Day takes value3, which gives 30, OK and Day
        // 4.
        Assert.Equal("30|OK|Day 4", ann.Find("DailyGrid").Children[0].Find<UILabel>("MissionTitleLabel").Text);
        ann.Answer(FirstDaily);

        Assert.True(ann.ReadsKey("System_Message20"));
        Assert.Equal((7, 0), (ann.Find("DailyGrid").Children.Count, ann.StoredMoney.Dia));
    }

    /// <summary>On the mission page, with 10 DIA to claim.</summary>
    [Fact]
    public void A_count_that_overshoots_its_goal_shows_as_the_goal()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        // Seven wins arrive in one call against a goal of 3.
        ann.Do(() => ann.Backend.AddMissionCount(MissionType.Daily, MissionIds.DailyWin, 7));
        ann.Answer("LobbyUnderBar/MissionButton");

        Assert.True(ann.Reads("[3/3]"));
        Assert.False(ann.Reads("[7/3]"));
    }

    private static TestPlayer WithThreeWins(TestWorld world)
    {
        var player = world.SignedInPlayer().InLobby();
        player.Do(() => player.Backend.AddMissionCount(MissionType.Daily, MissionIds.DailyWin, 3));
        player.Answer("LobbyUnderBar/MissionButton");
        return player;
    }
}
