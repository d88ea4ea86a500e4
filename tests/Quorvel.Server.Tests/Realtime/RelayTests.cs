/*
 * Checks what the server relays and to whom, and when it ends a room or a connection, on the
 * stepped clock of RealtimeRig. Each test makes its contenders act, calls rig.Run to let the
 * frames be heard, and then reads the Heard logs. InBattle empties those logs, which is why a test
 * that starts with it can compare a whole log.
 */
using System.Text;
using Quorvel.Contracts.Realtime;

namespace Quorvel.Server.Tests.Realtime;

public sealed class RelayTests : IDisposable
{
    private readonly RealtimeRig rig = new();

    /// <summary>
    /// Each row pairs the channel greeted beforehand with the frame that must end the connection. A
    /// null channel means that the frame is the first thing sent, so those rows cover bad greetings
    /// and a missing one.
    /// </summary>
    public static TheoryData<RealtimeChannel?, byte[]> BadFrames => new()
    {
        { null, [] },
        { null, Frame.Empty(FrameKind.Relay).Bytes },
        { null, Body(FrameKind.Hello, """{"channel":2,"sessionToken":null}""") },
        { null, Body(FrameKind.Hello, """{"channel":9,"sessionToken":"eve"}""") },
        { RealtimeChannel.Relay, [200] },
        { RealtimeChannel.Relay, Body(FrameKind.JoinRoom, "null") },
        { RealtimeChannel.Relay, Body(FrameKind.SessionOffline, "{}") },
        { RealtimeChannel.Relay, Body(FrameKind.Relay, new string('x', Frame.MaxRequestLength)) },
        { RealtimeChannel.Matchmaking, Body(FrameKind.RequestMatch, """{"type":3,"mode":1}""") },
        { RealtimeChannel.Chat, Body(FrameKind.ChatPost, "\"before joining\"") },
        { RealtimeChannel.Notifications, Frame.Empty(FrameKind.Notification).Bytes },
    };

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Payloads_reach_their_own_room_only_in_order_with_the_true_sender_and_an_echo()
    {
        var (ann, bob) = rig.InBattle();
        var (cat, _) = rig.InBattle("cat", "dan");
        ann.Say("one");
        bob.Say("two");
        ann.Say("three");
        rig.Run(1);

        Assert.Equal(["ann: one", "bob: two", "ann: three"], ann.Heard);
        // Ann's log holds her own lines too, which is the echo, and equal logs mean both players
        // saw one order.
        Assert.Equal(ann.Heard, bob.Heard);
        Assert.Empty(cat.Heard);
    }

    [Fact]
    public void A_pulled_cable_is_an_error_to_its_owner_and_one_offline_notice_to_the_other_side()
    {
        var (ann, network) = rig.Connect("ann");
        ann.Search("card1");
        var bob = rig.Searching("bob");
        rig.Run(1);

        network.LoseConnection();
        // One second beyond the limit, so a link given up for its silence is gone before the logs
        // are read.
        rig.Run(RealtimeHubRoute.SilenceLimit.TotalSeconds + 1);

        Assert.Equal(["start", "left DisconnectFromRemote"], ann.Heard[^2..]);
        Assert.Equal(["start", "offline ann"], bob.Heard[^2..]);
    }

    [Fact]
    public void Only_the_reporter_hears_the_result_and_leaving_after_it_is_no_desertion()
    {
        var (ann, bob) = rig.InBattle();
        ann.ReportLoss();
        rig.Run(1);
        ann.Client.Room.Leave();
        rig.Run(1);
        Assert.Equal(["result Success", "left Success"], ann.Heard);
        Assert.Empty(bob.Heard);

        bob.ReportLoss();
        rig.Run(1);
        bob.Client.Room.Leave();
        // No Run comes between Leave and these checks, so the log has no "left" entry yet, but the
        // room must already be gone.
        Assert.Equal(["result Success"], bob.Heard);
        Assert.Equal(0, rig.Server.OpenRooms);
    }

    [Fact]
    public void No_room_lives_for_ever()
    {
        var (ann, _) = rig.InBattle();
        rig.Searching("cat").TurnsUp = false;
        // Sixteen minutes are 9600 steps. Nobody leaves in that time, so it must be the server
        // that closes the rooms.
        rig.Run(16 * 60);

        Assert.Equal(0, rig.Server.OpenRooms);
        Assert.Equal(["left DisconnectFromRemote"], ann.Heard);
    }

    [Fact]
    public void A_flood_costs_the_flooder_the_connection()
    {
        var (ann, bob) = rig.InBattle();
        // All thousand lines are sent before the clock moves, so they count as one burst.
        for (var i = 0; i < 1000; i++)
            ann.Say("spam");
        rig.Run(1);

        // The count includes the closing offline notice, so between 99 and 499 of the lines may
        // get through.
        Assert.InRange(bob.Heard.Count, 100, 500);
        Assert.Equal("offline ann", bob.Heard[^1]);
    }

    [Fact]
    public void An_account_cannot_hoard_connections_but_gets_back_those_it_closes()
    {
        var hoard = Enumerable.Range(0, 30).Select(_ => rig.Connect("eve").Contender).ToList();
        hoard.ForEach(contender => contender.Client.Matchmaking.Join());
        rig.Run(1);
        Assert.Equal(["refused"], hoard[^1].Heard);

        // The leave and the new join share one Run, so the place must be free again by the time
        // the join is handled.
        hoard[0].Client.Matchmaking.Leave();
        hoard[^1].Client.Matchmaking.Join();
        rig.Run(1);
        Assert.Equal(["refused", "joined"], hoard[^1].Heard);
    }

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_bad_frame_closes_its_connection_and_harms_no_one_else(RealtimeChannel? greeted, byte[] frame)
    {
        var (ann, _) = rig.InBattle();
        using var link = rig.NewNetwork().Open(RealtimeAddress.SameServer);
        if (greeted is { } channel)
        {
            link.Send(Frame.Of(FrameKind.Hello, new Hello(channel, "eve")).Bytes);
            // The greeting must be answered before the bad frame goes out, or the closed
            // connection could be blamed on the greeting.
            Assert.True(link.TryReceive(out _));
        }

        link.Send(frame);
        ann.Say("still here");
        rig.Run(1);

        Assert.True(link.HasEnded);
        Assert.Equal(["ann: still here"], ann.Heard);
    }

    private static byte[] Body(FrameKind kind, string body) => Frame.Raw(kind, Encoding.UTF8.GetBytes(body)).Bytes;
}
