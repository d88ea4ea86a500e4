/*
 * Covers what the game asks its server before anyone signs in: the status, the time and the
 * operators' notices. Each test takes a player on an empty stage, replaces or loses the server's
 * replies where it needs to, starts one step by hand and lets the game run. The outcome is read
 * from the backend's flags, from the maintenance record that the whole game shares, and from the
 * popups on screen.
 */
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Notices;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Backend;

public sealed class ServerStatusTests
{
    [Fact]
    public void A_status_reply_that_names_no_status_is_asked_again_at_once()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        // Only one reply is replaced. The second request gets the server's real answer, which is
        // why two are counted and no popup appears.
        ann.Device.Network.Spoil<StatusOp.ServerStatus>(Fault.Answer(BackendReply.Ok([])));

        ann.Do(ann.Backend.Initialize);
        ann.Run(0.5);

        Assert.Equal((2, true), (ann.CountOf<StatusOp.ServerStatus>(), ann.Backend.getServerStatus));
        Assert.False(ann.ReadsKey("System_Message16"));
    }

    [Theory]
    [InlineData("0", true, false)]
    [InlineData("closed", true, false)]
    [InlineData("1", true, true)]
    [InlineData("2", true, true)]
    [InlineData("0", false, false)]
    [InlineData("1", false, true)]
    public void Only_a_status_other_than_0_puts_maintenance_in_force(string status, bool hadRecord, bool isInForce)
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        // The record starts with status 0, so a change to it must come from the reply. A record
        // that exists is altered in place, and where there is none, one is made only if
        // maintenance is in force. A status that is no number, such as "closed", counts like 0.
        var earlier = new Maintenance { status = 0, text = "Push_Alarm45", startTime = "2030-05-15 11:00:00" };
        ann.Do(() => ResourceBundle.Instance.BackEndMaintenance = hadRecord ? earlier : null);
        ann.FailAll<StatusOp.ServerStatus>(Fault.Answer(BackendReply.Ok(new JsonObject { ["serverStatus"] = status })));

        ann.Do(ann.Backend.Initialize);
        ann.Run(0.5);

        var record = ann.Ask(() => ResourceBundle.Instance.BackEndMaintenance);
        Assert.True(ann.Backend.getServerStatus);
        Assert.Equal(hadRecord || isInForce, record != null);
        if (hadRecord)
            Assert.Same(earlier, record);
        if (record != null)
        {
            Assert.Equal(isInForce ? (Maintenance.InForce, "Push_Alarm48") : (0, "Push_Alarm45"), (record.status, record.text));
        }
    }

    [Fact]
    public void The_clock_asks_the_player_after_each_of_four_failed_readings_and_then_quits()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();
        ann.FailAll<StatusOp.ServerTime>();
        ann.Do(ann.Backend.InitializeData);

        for (var failures = 1; failures <= 4; failures++)
        {
            ann.DismissServerError();
            Assert.False(ann.Host.WantsToQuit);
        }

        ann.DismissServerError();
        Assert.True(ann.Host.WantsToQuit);
        // Five notices are dismissed but only four readings are requested, so the way to quitting
        // sends no further one.
        Assert.Equal(4, ann.CountOf<StatusOp.ServerTime>());
    }

    [Fact]
    public void The_operators_notices_are_read_with_their_title_and_text_only()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOnEmptyStage();

        ann.Do(ann.Backend.NoticeList);
        ann.Run(0.5);

        Assert.NotEmpty(ann.Backend.noticeList);
        Assert.All(ann.Backend.noticeList, notice =>
        {
            Assert.False(notice.Title == "" || notice.Content == "");
            // The fields that are not read must be empty texts and not null.
            Assert.Equal(("", "", ""), (notice.ImageKey, notice.LinkButtonName, notice.LinkUrl));
        });
    }
}
