/*
 * Plays the friends page from both sides: searching, asking, accepting, removing, and giving Drazz
 * to a friend once a day. OnFriends brings a player to the page, WithBob does so for an Ann who
 * already has Bob as a friend, and Search runs one search there. A tap may only start a request,
 * so simulated time has to run before its outcome can be checked. The FriendSentDrazz preference
 * remembers given gifts across a restart, and two tests read it directly.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Ui;
using Quorvel.Game.Lobby.Friends;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Lobby.Friends;

public sealed class FriendsTests
{
    [Fact]
    public void Two_players_become_friends_and_one_gives_the_other_a_gift()
    {
        using var world = new TestWorld();
        var ann = OnFriends(world.SignedInPlayer("Ann"));
        var bob = world.SignedInPlayer("Bob", setUp: change => change.Edit(state => state.User.comment = "[FF0000]boo[-]")).InLobby();

        // The space and the exclamation mark must drop out of the search for Bob to be found.
        Search(ann, "B o!b");
        Assert.Equal("[FF0000]boo[-]", ann.TextOf("FriendCommentLabel"));
        ann.Tap("FriendAddButton");
        bob.RunUntil(() => bob.Sees("friendAlarm"));
        bob.Tap("FriendsButton");
        bob.Tap("FriendRequestTab");
        bob.Tap("FriendAllowButton");
        bob.RunUntil(() => bob.Sees("EmptyFriendsLabel"));

        ann.Tap("FriendListTab");
        ann.Tap("FriendMailButton");
        ann.Tap("YesButton");
        ann.Run(0.5);
        Assert.False(ann.CanTap("FriendMailButton"));

        // The mailbox holds the welcome post's 500 Drazz as well.
        bob.Tap("MailButton");
        bob.RunUntil(() => bob.Sight.Nodes("MailItemButton").Count() == 2);
        bob.Tap("MailReceiveAllButton");
        bob.RunUntil(() => bob.Sees("UIRecievedItemPopup"));
        // From 1000 each, Ann pays 50 and ends at 950, while Bob gains the 500 and the 50 and ends
        // at 1550.
        Assert.Equal((950, 1550), (ann.Stored.Inventory.drazz, bob.Stored.Inventory.drazz));
    }

    [Fact]
    public void A_gift_at_night_can_be_given_again_after_midnight_and_not_before()
    {
        using var world = new TestWorld();
        var ann = WithBob(world);
        world.Skip(TimeSpan.FromHours(11));
        Give();

        // Fifty minutes keep the clock short of midnight and twenty more carry it past, so the
        // limit is the calendar day and not 24 hours since the gift.
        world.Skip(TimeSpan.FromMinutes(50));
        Assert.False(CanGiveAfterRestart());

        world.Skip(TimeSpan.FromMinutes(20));
        Assert.True(CanGiveAfterRestart());
        Give();
        Assert.False(CanGiveAfterRestart());
        // Two gifts to Bob leave one record, and its time is the start of the day on which the
        // second was given.
        Assert.Equal(
            $$"""[{"time":"2030-05-16T00:00:00","indate":"{{world.Server.AccountId("Bob")}}","isSent":true}]""",
            ann.Host.Preferences.GetString("FriendSentDrazz"));

        void Give()
        {
            ann.Tap("FriendMailButton");
            ann.Tap("YesButton");
            ann.Run(1);
        }

        bool CanGiveAfterRestart()
        {
            // The captured variable is replaced, so later steps use the restarted session, which
            // has to know of the gift from what was stored.
            ann = world.Restart(ann);
            // Dating the daily reward to now keeps its popup from opening over the lobby once the
            // day has changed.
            ann.Do(() => ann.Backend.count.DailyRewardDate = ann.Backend.time);
            return OnFriends(ann).CanTap("FriendMailButton");
        }
    }

    [Fact]
    public void A_friend_given_again_keeps_one_record_in_its_first_place()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        ann.Do(() =>
        {
            UIFriendPopup.AddSentDrazzList("first", true);
            UIFriendPopup.AddSentDrazzList("second", true);
        });
        world.Skip(TimeSpan.FromDays(1));
        // The key differs from the first one only in case, so this must update that record: its
        // place and spelling stay, while isSent and the time change.
        ann.Do(() => UIFriendPopup.AddSentDrazzList("FIRST", false));

        var records = JsonNode.Parse(ann.Host.Preferences.GetString("FriendSentDrazz"))!.AsArray();
        Assert.Equal(["first", "second"], records.Select(record => record!["indate"]!.GetValue<string>()));
        Assert.Equal((false, true), (records[0]!["isSent"]!.GetValue<bool>(), records[1]!["isSent"]!.GetValue<bool>()));
        Assert.True(DateTime.Parse(records[0]!["time"]!.GetValue<string>(), CultureInfo.InvariantCulture)
            > DateTime.Parse(records[1]!["time"]!.GetValue<string>(), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_gift_arrives_once_and_is_paid_for_once_whichever_request_goes_wrong() => Mishaps.EachRequest(
        world => WithBob(world),
        ann =>
        {
            ann.Tap("FriendMailButton");
            ann.Tap("YesButton");
            ann.Run(0.5);

            Assert.False(ann.CanTap("FriendMailButton"));
            // WithBob signed Bob out, so he loads his mailbox only after the gift has been through
            // its mishap; a gift delivered twice would show as a third item.
            var bob = ann.World.SignedInPlayer("Bob").InLobby();
            bob.Tap("MailButton");
            bob.Run(1);

            // The welcome post and the gift.
            Assert.Equal((950, 2), (ann.Stored.Inventory.drazz, bob.Sight.Nodes("MailItemButton").Count()));
        });

    [Fact]
    public void A_gift_that_the_player_cannot_afford_stays_on_offer()
    {
        using var world = new TestWorld();
        // One short of the price of 50.
        var ann = WithBob(world, drazz: 49);

        ann.Tap("FriendMailButton");
        ann.Tap("YesButton");
        ann.Run(0.5);

        Assert.True(ann.ReadsKey("System_Message346") && ann.CanTap("FriendMailButton"));
    }

    [Theory]
    [InlineData("Bob", "Ann", true, "FriendListTab", "FriendTrashButton")]
    [InlineData("Bob", "Ann", false, "FriendRequestTab RecievedButton", "FriendDenyButton")]
    [InlineData("Ann", "Bob", false, "FriendRequestTab SentButton", "FriendDenyButton")]
    public void A_row_goes_only_when_the_server_has_ended_the_tie(string from, string to, bool isAccepted, string tabs, string button)
    {
        using var world = new TestWorld();
        world.SignedInPlayer("Bob");
        var ann = OnFriends(world.SignedInPlayer("Ann"));
        world.Server.SeedFriendship(from, to, isAccepted);
        Array.ForEach(tabs.Split(' '), tab => ann.Tap(tab));
        ann.Run(0.5);
        // One request is lost, so the row must survive the first round of the loop below and go in
        // the second.
        ann.Device.Network.Spoil<FriendOp>(Fault.LoseRequest);

        foreach (bool isGone in (bool[])[false, true])
        {
            ann.Tap(button);
            ann.Tap("YesButton");
            ann.Run(0.5);
            Assert.Equal(isGone, ann.Sees("EmptyFriendsLabel"));
        }

        // Opening the last tab again loads its list anew, which shows that the tie has ended on
        // the server and not just on the screen.
        ann.Tap(tabs.Split(' ')[^1]);
        ann.Run(0.5);
        Assert.False(ann.Sees("FriendNicknameLabel"));
    }

    [Fact]
    public void A_list_asked_for_twice_shows_each_friend_once_and_skips_one_without_a_profile()
    {
        using var world = new TestWorld();
        var ann = WithBob(world);
        // Ghost has an account but no profile, and the list must pass over it without losing Bob.
        world.Server.SeedAccount("Ghost");
        world.Server.SeedFriendship("Ghost", "Ann");
        // The delay stretches the loading so that the later taps can overlap it; the long run at
        // the end lets the replies arrive.
        ann.Device.Network.Latency = TimeSpan.FromSeconds(0.3);

        ann.Tap("FriendListTab");
        ann.Run(0.7);
        ann.Tap("FriendListTab");
        ann.Tap("FriendListTab");
        ann.Run(5);

        Assert.Equal(["Bob"], ann.Sight.Nodes("FriendNicknameLabel").Select(label => label.Require<UILabel>().Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_read_is_reported_unless_the_page_was_closed_meanwhile(bool isClosed)
    {
        using var world = new TestWorld();
        var ann = WithBob(world);
        // With this delay the page can be closed before the failed reply comes back.
        ann.Device.Network.Latency = TimeSpan.FromSeconds(0.3);
        ann.FailAll<TableOp.Find>();

        ann.Tap("FriendListTab");
        if (isClosed)
            ann.Tap("FriendExit");
        ann.Run(3);

        Assert.Equal(!isClosed, ann.ReadsKey("System_Message16"));
    }

    [Theory]
    [InlineData("!!a")]
    [InlineData("Nobody")]
    [InlineData("Ghost")]
    public void A_search_that_finds_no_profile_says_so_and_allows_another(string text)
    {
        using var world = new TestWorld();
        var ann = WithBob(world);
        world.Server.SeedAccount("Ghost");
        // A found profile has to be on screen first, so that the failed search can be seen to take
        // its add button away.
        Search(ann, "Bob");

        Search(ann, text);
        Assert.True(ann.ReadsKey("System_Message36") && !ann.Sees("FriendAddButton") && ann.Sees("SearchHint"));

        Search(ann, "Bob");
        // Bob is already a friend through WithBob, so adding him ends in a notice, which proves
        // that the new search result works.
        ann.Tap("FriendAddButton");
        ann.RunUntil(() => ann.ReadsKey("System_Message424"));
    }

    private static TestPlayer WithBob(TestWorld world, int drazz = 1000)
    {
        var ann = world.SignedInPlayer("Ann", drazz);
        // Signing Bob in once gives him a profile on the server, and the friendship must exist
        // before Ann opens the page and loads her list.
        world.Quit(world.SignedInPlayer("Bob"));
        world.Server.SeedFriendship("Ann", "Bob");
        return OnFriends(ann);
    }

    private static TestPlayer OnFriends(TestPlayer player)
    {
        player.InLobby().Tap("FriendsButton");
        player.Run(0.5);
        return player;
    }

    private static void Search(TestPlayer player, string text)
    {
        player.Type("Input", text);
        player.Tap("FriendSearchButton");
        player.Run(0.5);
    }
}
