/*
 * Follows a session through what can happen to it over time: a clock that jumps, a session the
 * server ends, an outage, a newer version, maintenance, a failed save and pauses. The world holds
 * the server, its clock and the devices. Do runs an action inside the game, and Run, RunUntil or
 * Skip must then let time pass before its effect can be read. Checks on stored rows look at the
 * server, so they do not depend on what the game keeps in memory.
 */
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Backend;

public sealed class SessionTests
{
    [Fact]
    public void The_clock_follows_the_server_in_the_device_s_zone_and_a_day_resets_the_daily_missions_once()
    {
        using var world = new TestWorld();
        world.Server.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null));
        var ann = world.SignedInPlayer();
        var days = 0;
        ann.Backend.ServerClock.DayPassed += () => days++;
        ann.Do(() => ann.Backend.AddMissionCount(MissionType.Daily, MissionIds.DailyPlay, 2));

        // Only the server's clock jumps, as it seems to a device that has slept.
        world.Server.Clock.Advance(TimeSpan.FromHours(30));
        // The game has to run on for a while before it notices that the server's clock has moved.
        world.Skip(TimeSpan.FromSeconds(150));
        world.Run(1);

        Assert.Equal(world.Server.Clock.GetLocalNow().DateTime, ann.Ask(() => ann.Backend.time), TimeSpan.FromMilliseconds(50));
        // The whole jump of 30 hours counts as one new day, however many midnights it crossed.
        Assert.Equal(1, days);
        // The 2 counted above is back to 0 in the stored row too, not just in memory.
        Assert.Contains("\"uid\":1,\"count\":0.0", world.Server.Row("Ann", "Mission")!["Daily"].Text);
    }

    [Fact]
    public void A_session_that_the_server_refuses_is_told_once_and_the_title_signs_in_again()
    {
        using var world = new TestWorld();
        // The account is made first and the game launched anew, so that the player comes in
        // through the title, which is also where a refused session must lead back to.
        world.Quit(world.SignedInPlayer());
        var ann = world.Launch();
        ann.PressToStart();
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);
        ann.Run(1);
        world.Server.EndSessionOf("Ann");

        // A write, a read and a screen of its own meet the refusal, and only the refusal is spoken of.
        ann.Do(() => ann.Data.UpdateUserMoney(MoneyEnum.DRAZZ, 10, CalculationOperator.MINUS, isAsync: true));
        ann.Do(() => ann.Backend.Requests.Insist(new AccountOp.UserInfo(), null));
        ann.Tap("MailButton");
        ann.RunUntil(() => ann.ReadsKey("Session_Expired"));
        ann.Run(1);
        Assert.False(ann.ReadsKey("System_Message16"));

        ann.Tap("OKButton");
        ann.PressToStart();
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);
        Assert.False(ann.ReadsKey("Session_Expired"));
        // The 10 drazz of the refused write are gone from memory as well, because the new sign-in
        // loads the stored 1000.
        Assert.Equal((1000, 1000), (ann.Data.inventory.drazz, ann.Stored.Inventory.drazz));
    }

    [Fact]
    public void A_server_that_is_down_at_the_start_can_be_tried_again()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        world.Server.Stop();
        ann.Do(ann.Backend.InitializeData);
        // The server is still down at this first dismissal, so the retry fails and brings a second
        // notice. The server must be up before that one is dismissed, since the dismissal sends
        // the next request.
        ann.DismissServerError();

        world.Server.Start();
        ann.DismissServerError();

        Assert.True(ann.Backend.getLatestVersion);
        Assert.False(ann.Host.WantsToQuit || ann.Sees("OKButton"));
    }

    /// <summary>
    /// The same newer version is announced in both cases, so the type alone decides: 1 lets the
    /// player in, 2 shows the update popup and keeps getLatestVersion false.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    public void Only_a_forced_update_keeps_an_old_build_out(string type, bool mayPlay)
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        ann.FailAll<StatusOp.LatestVersion>(Fault.Answer(BackendReply.Ok(new JsonObject { ["version"] = "99.0.0", ["type"] = type })));

        ann.Do(ann.Backend.Initialize);
        ann.Run(0.5);

        Assert.Equal((mayPlay, !mayPlay), (ann.Backend.getLatestVersion, ann.ReadsKey("System_Message42")));
    }

    [Fact]
    public void Announced_maintenance_warns_during_play_and_closes_the_game_when_its_time_has_come()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var contents = """{"status":1,"startTime":"2030-05-15 11:00:00","endTime":"2030-05-15 12:04:00","text":"Push_Alarm45"}""";
        // The reply stays the same for every request, so it is the passing time that turns the
        // warning into the closing notice. The game must then quit within 11 seconds.
        ann.FailAll<StatusOp.TemporaryNotice>(Fault.Answer(BackendReply.Ok(new JsonObject { ["isUse"] = true, ["contents"] = contents })));

        ann.Do(ann.Backend.Maintenance);
        ann.RunUntil(() => ann.ReadsKey("Push_Alarm45"));
        Assert.False(ann.ReadsKey("Push_Alarm44"));

        world.Skip(TimeSpan.FromSeconds(300));
        ann.RunUntil(() => ann.ReadsKey("Push_Alarm44"));
        ann.RunUntil(() => ann.Host.WantsToQuit, seconds: 11);
    }

    [Fact]
    public void Counters_are_saved_again_once_the_network_is_back()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // The counter is changed in memory only. The first save is lost, so the 7 reaches the
        // server through the call after Mend.
        ann.Backend.count.PlayBoxCount = 7;
        ann.FailAll<TableOp.Update>();
        ann.Do(() => ann.Backend.UpdateCountTableAsync());
        ann.DismissServerError();
        ann.Device.Network.Mend();

        ann.Do(() => ann.Backend.UpdateCountTableAsync());

        Assert.False(ann.Host.WantsToQuit);
        // A restarted game has to load its counters again, so the 7 shows that the row was
        // written.
        Assert.Equal(7, world.Restart(ann).Backend.count.PlayBoxCount);
    }

    [Fact]
    public void The_third_pause_ends_a_search()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        var waitingRoom = ann.Ask(() => GUIManager.Instance.CreateUIMatchLobbyPopup().Node);
        ann.Do(() => waitingRoom.Active = true);

        for (var pauses = 1; pauses <= 3; pauses++)
        {
            ann.Host.SetPaused(true);
            ann.Host.SetPaused(false);
            ann.Run(0.5);
            // The first two pauses leave the waiting room open; the third closes it and shows the
            // notice in the same step.
            Assert.Equal((pauses < 3, pauses == 3), (waitingRoom.Active, ann.ReadsKey("System_Message16")));
        }
    }
}
