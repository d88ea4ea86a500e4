/*
 * Breaks off searches and matches at chosen moments and checks that both players get out, hold the
 * right balance and can be paired again. Players leave by cancelling, restarting or losing the
 * network, or they stay connected but have chosen messages withheld. Reach brings a match to a
 * given stage, AfterOutage makes a connection lapse, and WalkOut presses the way back to the
 * lobby. Roles are known only once a pair has formed, so tests that depend on the host read it
 * then or fix who searches first. A match with isSandBox set is one against the AI, which is why
 * the tests look at that flag after pairing.
 */
using Quorvel.Contracts.Realtime;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.Match.Session;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using MessageType = Quorvel.Game.Match.Protocol.Type;

namespace Quorvel.Game.Tests.Match;

public sealed class MatchExitTests : IDisposable
{
    /// <summary>
    /// The starting balance, against which fees and winnings are measured.
    /// </summary>
    private const double Drazz = 1000;

    private readonly TestWorld world = new();

    public enum Way
    {
        Cancels,
        Quits,
        Drops,
    }

    /// <summary>
    /// The order carries meaning: the stake is owed from Song onwards, and the numeric value takes
    /// part in choosing the delay in Departures. A new stage has to go in its place in time.
    /// </summary>
    public enum Stage
    {
        Paired,
        Covers,
        Countdown,
        Song,
        Result,
    }

    /// <summary>Every stage with either side leaving in either way. Each of those sees both delays at some stage.</summary>
    public static TheoryData<Stage, bool, bool, int> Departures()
    {
        TheoryData<Stage, bool, bool, int> cases = [];
        foreach (var stage in Enum.GetValues<Stage>())
        {
            // The number packs two choices: even means the host goes, and below 2 means a restart
            // rather than an outage. For Paired the four ways get delays of 0, 200, 200 and 0; for
            // the next stage these swap to 200, 0, 0 and 200. That gives 20 cases instead of the
            // 40 that both delays would need.
            for (var way = 0; way < 4; way++)
                cases.Add(stage, way % 2 == 0, way < 2, ((int)stage + way + way / 2) % 2 * 200);
        }

        return cases;
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Departures))]
    public void Whoever_goes_whenever_both_get_out_with_the_right_balance_and_can_match_again(
        Stage stage, bool hostGoes, bool quits, int delay)
    {
        var (ann, bob) = (world.SignedInPlayer("Ann", Drazz), world.SignedInPlayer("Bob", Drazz));
        var fee = world.Album(1).Pay_Drazz;
        ann.Delay(delay);
        bob.Delay(delay);
        world.StartSearches(album: 1, ann, bob);
        world.RunUntil(() => ann.Scene == GameManager.INGAME);

        // Pairing decides who is host, so the leaver can be named only now. If Ann is host and the
        // guest is to go, the two values differ and Bob becomes the leaver.
        var (leaver, stayer) = ann.Match.isHost == hostGoes ? (ann, bob) : (bob, ann);
        using var hands = new SimulatedPlayer(stayer.Host);
        Reach(stage, leaver);
        // Restart hands back the player to go on with, so the variable must be replaced; the
        // outage returns the same player.
        leaver = quits ? world.Restart(leaver) : AfterOutage(leaver);
        leaver.WalkOut();
        stayer.WalkOut();

        // Before the song nobody pays. From the song onwards the leaver loses the fee and the
        // stayer gains it, so the two balances still add up to 2000.
        var stake = stage >= Stage.Song ? fee : 0;
        Assert.Equal(GameManager.LOBBY, stayer.Scene);
        Assert.Equal((Drazz + stake, Drazz - stake), (stayer.Stored.Inventory.drazz, leaver.Stored.Inventory.drazz));

        // A new match between the same two shows that neither is still held by the old one.
        world.StartBattle(album: 1, leaver, stayer);
        Assert.False(stayer.Match.isSandBox);
    }

    /// <summary>Before a rival is found: the search must leave nothing in the queue that someone else could be paired with.</summary>
    [Theory]
    [InlineData(Way.Cancels, 0)]
    [InlineData(Way.Cancels, 200)]
    [InlineData(Way.Quits, 0)]
    [InlineData(Way.Quits, 200)]
    [InlineData(Way.Drops, 0)]
    [InlineData(Way.Drops, 200)]
    public void A_search_left_in_any_way_leaves_no_ghost_behind(Way way, int delay)
    {
        var (ann, bob) = (world.SignedInPlayer("Ann", Drazz), world.SignedInPlayer("Bob", Drazz));
        ann.Delay(delay);
        bob.Delay(delay);
        ann.Search(album: 1);
        ann.RunUntil(() => ann.CanTap("MatchCancelButton"));
        switch (way)
        {
            case Way.Cancels:
                ann.Tap("MatchCancelButton");
                break;
            case Way.Quits:
                ann = world.Restart(ann);
                break;
            default:
                ann = AfterOutage(ann);
                break;
        }

        // After a restart this is the player that Restart returned, so the delay is set once more.
        ann.Delay(delay);
        ann.WalkOut();
        bob.Search(album: 1);
        world.Run(3);
        // Bob is alone in the queue. Had Ann's search stayed behind, he would have been paired
        // with it within these three seconds.
        Assert.Equal((false, true), (bob.Scene == GameManager.INGAME, bob.IsWaiting));
        Assert.Equal(Drazz, ann.Stored.Inventory.drazz);

        // Now that Ann searches again, Bob's unbroken wait must end in a match between the two.
        ann.Search(album: 1);
        world.RunUntil(() => ann.IsSongPlaying && bob.IsSongPlaying, seconds: 60);
        Assert.Equal((false, false), (ann.Match.isSandBox, bob.Match.isSandBox));
    }

    /// <summary>
    /// The cancel and the rival's request cross on the wire, at every moment around the crossing. A cancel that comes before
    /// the player has taken the rival puts them out, and the rival searches on, to be paired with the next real player; once
    /// the rival is taken there is no cancel left to press, and the two play each other. Nobody gets the AI.
    /// </summary>
    [Theory]
    [InlineData(0.3, true)]
    [InlineData(0.5, true)]
    [InlineData(0.6, true)]
    [InlineData(0.8, true)]
    [InlineData(1.0, false)]
    [InlineData(1.2, false)]
    public void A_search_cancelled_while_a_rival_is_on_the_way_ends_for_one_side_only_or_not_at_all(double cancelAfter, bool isOut)
    {
        var (ann, bob, cat) = (world.SignedInPlayer("Ann", Drazz), world.SignedInPlayer("Bob", Drazz), world.SignedInPlayer("Cat", Drazz));
        foreach (var player in new[] { ann, bob, cat })
            player.Delay(200);
        ann.Search(album: 1);
        ann.RunUntil(() => ann.CanTap("MatchCancelButton"));
        // The place is noted while the button can be pressed. Later it may be gone, and a tap on
        // the bare point still lands where a finger would.
        var cancel = ann.Ask(() => ann.Sight.PointOf("MatchCancelButton"))!.Value;
        bob.Search(album: 1);
        world.Run(cancelAfter);
        ann.TapAt(cancel);

        world.Run(3);
        // Both scenes are compared with the same value, since one player alone in a battle is the
        // outcome to rule out.
        Assert.Equal((!isOut, !isOut), (ann.Scene == GameManager.INGAME, bob.Scene == GameManager.INGAME));
        if (isOut)
        {
            Assert.Equal((false, true), (ann.IsWaiting, bob.IsWaiting));
            // Bob must be back in a search that he could cancel before Cat joins; otherwise her
            // arrival could hide that his search had stalled.
            bob.RunUntil(() => bob.CanTap("MatchCancelButton"), seconds: 2);
            cat.Search(album: 1);
        }

        var rival = isOut ? cat : ann;
        world.RunUntil(() => bob.IsSongPlaying && rival.IsSongPlaying, seconds: 30);
        Assert.Equal((false, false), (bob.Match.isSandBox, rival.Match.isSandBox));
        // A cancelled search costs Ann nothing, while a match that reached the song has already
        // taken her fee.
        Assert.Equal(isOut ? Drazz : Drazz - world.Album(1).Pay_Drazz, ann.Stored.Inventory.drazz);
    }

    /// <summary>
    /// The flag names the side that falls silent. The host is silenced for the song choice, the
    /// start and the end of the start, the guest for the ready and waiting messages.
    /// </summary>
    [Theory]
    [InlineData(MessageType.GameReady, false)]
    [InlineData(MessageType.SelectTimeline, true)]
    [InlineData(MessageType.GameStart, true)]
    [InlineData(MessageType.GameWaitting, false)]
    [InlineData(MessageType.GameStartEnd, true)]
    public void A_peer_that_falls_silent_before_the_music_costs_the_player_nothing_but_twenty_seconds(MessageType withheld, bool isHost)
    {
        var (host, guest) = (world.SignedInPlayer("Ann", Drazz), world.SignedInPlayer("Bob", Drazz));
        var (silent, player) = isHost ? (host, guest) : (guest, host);
        silent.Device.Realtime.Withhold = frame => IsMessage(frame, withheld);
        world.StartSearches(album: 1, host, guest);

        // The silent side's own patience would end the match for both.
        world.RunUntil(() => silent.Sees("ReportBt"));
        world.Run(0.2);
        silent.Do(() => MatchController.instance!.StopRoutines());

        // With the 0.2 seconds above, 19.2 seconds pass without a way out being offered. The
        // message must then come within another 15, which fixes the wait from both sides.
        world.Run(19);
        Assert.False(player.CanTap("OKButton"));
        player.RunUntil(() => player.ReadsKey("System_Message336"), seconds: 15);
        player.WalkOut();
        Assert.Equal(Drazz, player.Stored.Inventory.drazz);
    }

    /// <summary>
    /// The song fails in one of two ways: the guest receives an id that is in no chart, or its own
    /// charts name a file that is no song.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_song_that_a_side_cannot_play_sends_it_back_to_the_lobby_at_once(bool isUnknown)
    {
        const int NoSuchSong = 99999;
        var (host, guest) = (world.SignedInPlayer("Ann", Drazz), world.SignedInPlayer("Bob", Drazz));
        if (isUnknown)
        {
            // The host's own choice is held back, but the made-up id is let through; without that
            // exception the message sent below would be swallowed as well.
            host.Device.Realtime.Withhold = frame =>
                IsMessage(frame, MessageType.SelectTimeline) && RelayJson.Read<SelectTimelineMsg>(frame.Body).songUID != NoSuchSong;
        }
        else
        {
            var songs = guest.Charts.SoundTrackDatas;
            // The loop runs over a copy of the list, because the rows are replaced in the list
            // itself on the way.
            guest.Do(() => songs.ToList().ForEach(song => songs[songs.IndexOf(song)] = new SoundTrackData
            {
                UID = song.UID,
                Category_ID = song.Category_ID,
                Cover_Image_File_Name = song.Cover_Image_File_Name,
                Song_File_Name = "Textures_Mail",
            }));
        }

        world.StartSearches(album: 1, host, guest);
        world.RunUntil(() => host.Sees("ReportBt"));
        if (isUnknown)
            host.Relay(new SelectTimelineMsg(1, NoSuchSong));

        guest.RunUntil(() => guest.ReadsKey("System_Message16"), seconds: 15);
        // The host can play the song, so it gets out only because the guest has gone.
        host.RunUntil(() => host.CanTap("OKButton"), seconds: 8);
        guest.WalkOut();
        host.WalkOut();
        Assert.Equal((Drazz, Drazz), (host.Stored.Inventory.drazz, guest.Stored.Inventory.drazz));
    }

    [Fact]
    public void A_waiting_room_that_gives_up_over_the_battle_scene_leads_back_to_the_lobby()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        ann.Device.Realtime.Withhold = bob.Device.Realtime.Withhold = frame => IsMessage(frame, MessageType.GameReady);
        ann.Search(album: 1);
        // Bob arrives one second before Ann's wait for a rival runs out, so that her waiting room
        // reaches its limit when the battle scene is already there. Neither side's ready message
        // gets through, so the match cannot start first.
        world.Run(ann.Match.matchInfos[0].sandboxTimeout - 1);
        bob.Search(album: 1);
        world.RunUntil(() => ann.Scene == GameManager.INGAME);

        world.RunUntil(() => ann.Scene == GameManager.LOBBY && bob.ReadsKey("System_Message336"), seconds: 18);
        Assert.False(ann.IsWaiting);
    }

    [Fact]
    public void The_match_starts_although_the_first_ready_message_was_not_heard()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        ann.Device.Network.Latency = TimeSpan.FromSeconds(2);

        world.StartBattle(album: 1, ann, bob);

        // Guards the set-up: the case is about a slow host, and if Bob became host the test would
        // pass without showing anything.
        Assert.True(ann.Match.isHost);
    }

    [Fact]
    public void A_search_cancelled_while_it_is_still_connecting_never_reaches_the_queue()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        // The slow connection keeps the search unfinished for two seconds, during which the cancel
        // is asked for.
        ann.Device.Realtime.Delay = TimeSpan.FromSeconds(2);
        ann.Search(album: 1);
        Assert.False(ann.CanTap("MatchCancelButton"));
        ann.Tap("MatchCancelButton");

        world.StartBattle(album: 1, bob);

        // Bob ends up against the AI, which shows that Ann was not in the queue for him to find.
        Assert.True(bob.Match.isSandBox);
        Assert.Equal((false, 0), (ann.IsWaiting, ann.Match.matchDrazz));
        Assert.Null(ann.BattleScene);
    }

    [Fact]
    public void A_search_that_loses_its_server_says_so_once_and_one_that_never_found_it_gives_up_by_itself()
    {
        var ann = world.SignedInPlayer();
        ann.Search(album: 1);
        world.Run(1);
        world.Server.Stop();
        ann.RunUntil(() => ann.ReadsKey("System_Message16"));
        ann.Tap("OKButton");
        world.Run(1);
        Assert.False(ann.IsWaiting || ann.CanTap("OKButton"));

        // The server stays down, so this search never connects. It is still waiting 14 seconds
        // after the longest card timeout and has ended by 16.
        ann.Search(album: 1);
        world.Run(ann.Match.matchInfos.Max(card => card.sandboxTimeout) + 14);
        Assert.True(ann.IsWaiting);
        world.Run(2);
        Assert.False(ann.IsWaiting);
    }

    /// <summary>
    /// The kind is tested first, so that the body of any other frame is not read as a match
    /// message.
    /// </summary>
    private static bool IsMessage(Contracts.Realtime.Frame frame, MessageType kind) =>
        frame.Kind == FrameKind.Relay && RelayJson.Read<Message>(frame.Body).type == kind;

    /// <summary>
    /// While there is no battle scene, the null comparisons yield false and the wait goes on. The
    /// extra second moves well into the stage; Paired goes without it, because there the point is
    /// to leave at once.
    /// </summary>
    private void Reach(Stage stage, TestPlayer player)
    {
        player.RunUntil(() => stage switch
        {
            Stage.Paired => player.Scene == GameManager.INGAME,
            Stage.Covers => player.Sees("BattleSongInfo"),
            Stage.Countdown => player.BattleScene?.rhythm.isPlayerReady == true,
            Stage.Song => player.IsSongPlaying,
            _ => player.BattleScene?.uiGame.isGameOver == true,
        }, seconds: 120);
        if (stage != Stage.Paired)
            world.Run(1);
    }

    private TestPlayer AfterOutage(TestPlayer player)
    {
        player.Device.GoOffline();
        // One second beyond the silence limit, so that the server has given the player up before
        // the network returns.
        world.Run(RealtimeHubRoute.SilenceLimit.TotalSeconds + 1);
        player.Device.GoOnline();
        return player;
    }
}
