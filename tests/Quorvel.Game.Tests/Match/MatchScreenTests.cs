/*
 * Drives the screens around a match: mode choice, album cards, invitation board, waiting room and
 * opponent report. Tests set up an account with chosen trophies, money or counters, act through
 * taps or the managers, and read back what is visible. Much depends on time, so runs of the
 * world's clock are placed just before and just after a change is due. Invite posts straight to
 * the chat, which puts an invitation on the board without starting a search behind it.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Contracts.Realtime;
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Kit;
using Quorvel.Game.Match.Invitations;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Match;

public sealed class MatchScreenTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void Practice_needs_half_the_first_albums_fee(double drazz, bool enters)
    {
        var ann = world.SignedInPlayer(drazz: drazz);
        ann.Do(() => GUIManager.Instance.OpenUIModeSelectPopup());
        ann.Tap("SingleModeBt");
        world.Run(1);

        Assert.Equal((enters, !enters), (ann.Scene == GameManager.PRACTICE, ann.ReadsKey("System_Message346")));
    }

    [Fact]
    public void Full_box_slots_warn_before_a_battle_but_do_not_forbid_it()
    {
        // Slots 0 to 3 are filled, which is what brings up the question instead of the album list.
        var ann = world.SignedInPlayer(counters: count =>
            count.LobbyBoxes = Enumerable.Range(0, 4).ToDictionary(slot => slot, _ => BoxType.A));
        ann.Do(() => GUIManager.Instance.OpenUIModeSelectPopup());
        ann.Tap("BattleModeBt");
        Assert.False(ann.Sees("BattleMapGrid"));

        ann.Tap("YesButton");
        ann.RunUntil(() => ann.Sees("BattleMapGrid") && !ann.Sees("BattleModeBt"));
    }

    /// <summary>
    /// With 234 trophies and album 1 as the last one seen, albums 2 and 3 are both new. Album 2 is
    /// simply open, while 3 still shows its lock with 0 trophies missing until the unlocking has
    /// played. Album 4 shows how many are still needed.
    /// </summary>
    [Fact]
    public void When_two_albums_open_together_the_lower_is_open_and_the_newest_unlocks_once()
    {
        var ann = world.SignedInPlayer(trophies: 234, counters: count => count.previousMap = 1);
        ann.OpenAlbums();
        Assert.Equal([false, false, true, true], Enumerable.Range(1, 4).Select(album => ann.Sees($"0{album}/BattleMapLocked")));
        Assert.Equal("0", ann.TextOf("03/BattleMapPrice"));
        Assert.Equal($"{world.Album(4).Open_Trophy_Condition - 234}", ann.TextOf("04/BattleMapPrice"));

        Assert.False(ann.CanTap("02/BattleMapEnterButton"));
        ann.RunUntil(() => !ann.Sees("03/BattleMapLocked"));

        ann.OpenAlbums();
        // Opening the list a second time must not add a second set of cards.
        Assert.Equal(7, ann.Find("BattleMapGrid").Children.Count);
        // The restart shows that the unlocking was remembered: album 3 can be entered at once.
        ann = world.Restart(ann);
        ann.OpenAlbums();
        ann.Tap("03/BattleMapEnterButton");
        Assert.Equal((true, world.Album(3).Pay_Drazz), (ann.IsWaiting, ann.Match.matchDrazz));
    }

    [Fact]
    public void While_an_album_opens_the_list_stands_still_and_its_key_rattles_once()
    {
        var ann = world.SignedInPlayer(trophies: 60, counters: count => count.previousMap = 1);
        // Guards the set-up: 60 trophies must be exactly what album 2 asks for, or nothing would
        // unlock.
        Assert.Equal(60, world.Album(2).Open_Trophy_Condition);
        ann.OpenAlbums();
        world.Run(0.1);
        Assert.Equal((false, false), (ann.CanTap("01/BattleMapEnterButton"), ann.CanTap("BattleMapScrollView")));

        world.Run(1);
        var turns = new List<float>();
        // The key is read on each of 60 frames, since its swing could be missed between two longer
        // runs.
        for (var frame = 0; frame < 60; frame++)
        {
            ann.Frame();
            turns.Add(ann.Ask(() => ann.Find("02/MapKey").Rotation));
        }

        Assert.InRange(turns.Max(Math.Abs), 17, 20);
        // One of the two extremes has to stay near zero, which means that the key leaned to one
        // side only.
        Assert.True(turns.Min() > -0.01f || turns.Max() < 0.01f, $"The key swung both ways: {turns.Min()} to {turns.Max()}.");

        ann.RunUntil(() => ann.CanTap("02/BattleMapEnterButton"));
        Assert.Equal((true, true), (ann.CanTap("01/BattleMapEnterButton"), ann.CanTap("BattleMapScrollView")));
        Assert.Equal(Label.Amount(world.Album(2).Pay_Drazz), ann.TextOf("02/BattleMapPrice"));
    }

    [Fact]
    public void After_a_cancelled_search_the_cards_count_down_before_they_can_be_entered_again()
    {
        var ann = world.SignedInPlayer();
        ann.OpenAlbums();
        ann.Tap("01/BattleMapEnterButton");
        ann.Tap("MatchCancelButton");

        // The half second puts each reading in the middle of a count: 2 at 0.5 seconds, 1 at 1.5,
        // 0 at 2.5, and the card is free at 3.5.
        world.Run(0.5);
        foreach (var secondsLeft in (string[])["2", "1", "0"])
        {
            Assert.Contains(secondsLeft, ann.TextOf("01/CountLabel"));
            Assert.False(ann.CanTap("BattleMapEnterButton"));
            world.Run(1);
        }

        Assert.True(ann.CanTap("01/BattleMapEnterButton"));
        Assert.False(ann.CanTap("02/BattleMapEnterButton"));
    }

    [Fact]
    public void The_board_shows_each_reachable_invitation_once_and_a_cell_starts_its_life_anew()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann", drazz: 0, trophies: 60), world.SignedInPlayer("Bob"));
        ann.InLobby();
        bob.InLobby();
        world.Run(1);
        Invite(ann, 1);
        Invite(bob, 3, 1, 1, 2);
        // Five invitations were posted, one by Ann and four by Bob, but only two cells may appear.
        Assert.Equal(2, ann.Sight.Nodes("ChatBoxBt").Count());

        // The first cell's timer starts, and then the cell is cleared by a tap that the player cannot afford.
        world.Run(3);
        ann.Tap("1/ChatBoxBt");
        ann.RunUntil(() => ann.ReadsKey("System_Message346"));
        // A tap that fails for lack of money must leave neither a search nor its stakes behind.
        Assert.Equal((false, 0), (ann.IsWaiting, ann.Match.matchDrazz));
        ann.Tap("OKButton");

        world.Run(5);
        Invite(bob, 1);
        world.Run(7);
        // The new invitation is 8.5 seconds old here, while the one cleared by the tap would be at
        // least 18. A timer left over from the old one would already have emptied the cell.
        Assert.True(ann.Sees("1/ChatBoxBt"));
        ann.RunUntil(() => !ann.Sees("1/ChatBoxBt"), seconds: 10);
    }

    [Fact]
    public void A_lone_invitation_leaves_the_board_when_the_search_behind_it_is_over()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        ann.InLobby();
        bob.InLobby();
        world.Run(1);
        Invite(bob, 1);
        Assert.True(ann.Sees("ChatBoxBt"));

        // Invite has already run 1.5 seconds, so the cell is still there 1.5 seconds after the
        // search timeout and must be gone 6 seconds later.
        world.Run(ann.Match.matchInfos[0].sandboxTimeout);
        Assert.True(ann.Sees("ChatBoxBt"));
        ann.RunUntil(() => !ann.Sees("ChatBoxBt"), seconds: 6);
    }

    /// <summary>
    /// Ann still waits for album 1 when the battle for album 2 begins. Being paired with Bob at the
    /// second fee shows that nothing of the first search survives. The 60 trophies are needed to
    /// open album 2.
    /// </summary>
    [Fact]
    public void A_second_way_in_replaces_the_running_search_with_its_stakes()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann", trophies: 60), world.SignedInPlayer("Bob", trophies: 60));
        ann.Search(album: 1);
        world.Run(1);

        world.StartBattle(album: 2, ann, bob);

        Assert.Equal((false, world.Album(2).Pay_Drazz), (ann.Match.isSandBox, ann.Match.matchDrazz));
    }

    /// <summary>
    /// The bracketed prefix has to reach both the log and the screen as it was typed. The button
    /// then disappears, so the same opponent cannot be reported again from here.
    /// </summary>
    [Fact]
    public void A_report_logs_the_opponent_once()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        bob.Do(() => bob.Data.UpdateUserComment("[FF0000]rude"));
        world.StartSearches(album: 1, ann, bob);
        ann.Tap("ReportBt");
        ann.RunUntil(() => ann.ReadsKey("System_Message503"));

        var report = Assert.Single(world.Server.Logs("Report_Log")).Values.Single();
        Assert.Equal($"nickname : Bob :: comment : [FF0000]rude :: Indate : {world.Server.AccountId("Bob")}", report.Text);
        Assert.True(ann.Reads("[FF0000]rude"));
        Assert.False(ann.Sees("ReportBt"));
    }

    [Fact]
    public void A_card_posts_its_invitation_before_it_asks_for_the_search()
    {
        var ann = world.SignedInPlayer("Ann").InLobby();
        world.Run(1);
        ann.OpenAlbums();
        var sent = new List<FrameKind>();
        // Serves as a probe only: it notes the kind of each frame and returns false, so nothing is
        // held back.
        ann.Device.Realtime.Withhold = frame =>
        {
            sent.Add(frame.Kind);
            return false;
        };

        ann.Tap("01/BattleMapEnterButton");

        Assert.Equal([FrameKind.ChatPost, FrameKind.Hello], sent.Where(kind => kind is FrameKind.ChatPost or FrameKind.Hello));
    }

    /// <summary>
    /// The second Initialize meets an icon without a known frame and must keep the earlier one,
    /// Emblem_111_bg, along with the opponent's name. Only ResetPopup clears the opponent and
    /// brings back the default frame.
    /// </summary>
    [Fact]
    public void The_waiting_room_keeps_what_it_last_showed_until_it_is_reset()
    {
        var ann = world.SignedInPlayer("Ann").InLobby();
        var room = ann.Ask(() => GUIManager.Instance.CreateUIMatchLobbyPopup());
        string FrameOf(string icon) => ann.Ask(() => room.Node.Find(icon).Parent!.Require<SpriteView>().SpriteName);

        ann.Do(() =>
        {
            UserData.Instance.user.achieveIcon = BoughtIcon;
            room.Initialize(isFriendly: false);
            room.WhenSuccessfullyMatched(new CUserData { achieveIcon = BoughtIcon }, "Bob");
            UserData.Instance.user.achieveIcon = "Emblem_unknown";
            room.Initialize(isFriendly: false);
        });
        Assert.Equal(("Bob", BoughtIcon + "_bg", BoughtIcon + "_bg"), (ann.TextOf("OpponentNickname"), FrameOf("MyCharIcon"), FrameOf("OpponentCharIcon")));

        ann.Do(room.ResetPopup);
        Assert.Equal(("", "default_bg"), (ann.Ask(() => room.Node.Find<UILabel>("OpponentNickname").Text), FrameOf("OpponentCharIcon")));
    }

    [Fact]
    public void The_cards_are_asked_for_until_they_come_and_sign_in_goes_on_only_then()
    {
        var ann = world.SignedInPlayer();
        var wentOn = false;
        // Twelve refusals have to be outlasted by repeated requests. The callback must not have
        // run after 0.05 seconds, and must have run two seconds later without an error being
        // shown.
        ann.Device.Network.Spoil<GameDataOp.ListMatchCards>(Fault.Refuse(), times: 12);
        ann.Do(() => ann.Match.GetMatchList(() => wentOn = true));
        world.Run(0.05);
        Assert.False(wentOn);

        world.Run(2);
        Assert.Equal((true, false), (wentOn, ann.ReadsKey("System_Message16")));
        Assert.NotEmpty(ann.Ask(() => ann.Match.matchInfos));
    }

    /// <summary>An icon that comes with a frame of its own.</summary>
    private const string BoughtIcon = "Emblem_111";

    /// <summary>
    /// Albums are posted in the given order, and one wait of 1.5 seconds follows the whole batch.
    /// Tests that measure a cell's age have to count that wait.
    /// </summary>
    private void Invite(TestPlayer player, params int[] albums)
    {
        foreach (var album in albums)
            player.Device.Services.Chat.Post(Invitation.Write(player.Ask(() => player.Data.nickName), world.Album(album)));
        world.Run(1.5);
    }
}
