/*
 * Covers the profile page: renaming with its free first change and its price, the
 * self-introduction, and the achievement icons. OnProfile brings a player to the page and Rename
 * types and confirms a name; the tests then compare the labels on screen with the stored inventory
 * and user data. A test that needs a paid rename at once starts the player with NicknameChanged
 * already set.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Lobby.Profile;

public sealed class ProfileTests
{
    [Fact]
    public void The_first_rename_is_free_the_next_shows_and_takes_its_price_and_one_too_dear_is_refused()
    {
        using var world = new TestWorld();
        // With a price of 50, the 70 DIA stay whole after the free rename, fall to 20 after the
        // second, and are too few for a third.
        var ann = OnProfile(world.SignedInPlayer(dia: 70));

        Rename(ann, "Annie");
        ann.Tap("OKButton");
        Assert.Equal(("Annie", 70), (ann.TextOf("PlayerID"), ann.Stored.Inventory.dia));
        Assert.Equal("50", ann.TextOf("NicknamePaidLabel"));

        // The next rename is charged after a restart, so the used free change has to be stored and
        // not just remembered by the running game.
        ann = OnProfile(world.Restart(ann));
        // One Hangul syllable and a digit make two characters, the shortest name allowed.
        Rename(ann, "앤2");
        ann.Tap("OKButton");
        ann.Run(0.5);
        // Half a second after a rename the button still refuses taps; the next Rename call waits
        // until it can be tapped again.
        Assert.False(ann.CanTap("NicknameConfirmButton"));
        Rename(ann, "Anna");
        ann.RunUntil(() => ann.ReadsKey("System_Message347"));
        Assert.Equal(("앤2", 20), (ann.Backend.myNickName, ann.Stored.Inventory.dia));
    }

    [Theory]
    [InlineData("aNN", "taken or not allowed")]
    [InlineData("Bob", "taken or not allowed")]
    [InlineData("An n", "Use only Latin letters")]
    [InlineData("Annㅋ", "Use only Latin letters")]
    [InlineData("Annabellissima", "2 to 12")]
    public void A_refused_name_is_explained_and_does_not_use_up_the_free_change(string name, string reason)
    {
        using var world = new TestWorld();
        world.Server.SeedAccount("Bob");
        var ann = OnProfile(world.SignedInPlayer());

        // The player's own name in other case and Bob's name get the same answer. Annabellissima
        // has 14 letters, two over the limit.
        Rename(ann, name);

        Assert.Contains(reason, ann.TextOf("UITweenPopupMessage/Label"));
        Assert.Equal(("Ann", false), (ann.Backend.myNickName, ann.Backend.count.NicknameChanged));
    }

    [Fact]
    public void A_paid_rename_is_charged_once_whichever_request_is_lost() => Mishaps.EachRequest(
        world => OnProfile(world.SignedInPlayer(dia: 200, counters: count => count.NicknameChanged = true)),
        ann =>
        {
            Rename(ann, "Annie");
            Assert.Equal(("Annie", 150), (ann.Backend.myNickName, ann.Stored.Inventory.dia));
        });

    [Fact]
    public void A_rename_that_the_server_does_not_take_costs_nothing()
    {
        using var world = new TestWorld();
        var ann = OnProfile(world.SignedInPlayer(dia: 200, counters: count => count.NicknameChanged = true));
        // The server refuses the name itself, so a charge that stood without the new name would
        // show as 150 DIA instead of 200.
        ann.FailAll<AccountOp.SetNickname>();

        Rename(ann, "Annie");

        Assert.Equal(("Ann", 200), (ann.TextOf("PlayerID"), ann.Stored.Inventory.dia));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void An_introduction_of_the_right_length_is_saved_and_unlocks_its_icon_on_the_spot(int length, bool isSaved)
    {
        using var world = new TestWorld();
        var ann = OnProfile(world.SignedInPlayer());

        ann.Type("SelfIntroInput", new string('x', length));
        ann.Tap("SelfIntroConfirmButton");
        ann.Run(0.5);

        // A refused text leaves the stored comment empty and icon 502 locked; 20 characters is the
        // longest that passes.
        Assert.Equal(isSaved ? length : 0, ann.Stored.User.comment.Length);
        Assert.Equal(!isSaved, ann.Find("502").Find("AchieveLocked").Active);
    }

    [Fact]
    public void Only_an_owned_icon_can_be_worn_and_only_the_worn_one_is_marked()
    {
        using var world = new TestWorld();
        // The worn icon's name begins with the whole name of the owned one, so comparing just the
        // beginnings would wrongly mark Emblem_Play_1 as worn.
        var ann = world.SignedInPlayer(setUp: change => change.AddIcon("Emblem_Play_1")
            .Edit(state => state.User.achieveIcon = "Emblem_Play_10"));
        // The row is added before the page opens, and with Service at 0 it must not be listed.
        ann.Charts.AchieveDatas.Add(new AchievementData { UID = 999, Icon = "Emblem_Retired", Service = 0 });
        OnProfile(ann);
        Assert.False(ann.Sees("AchieveApplied") || ann.Sees("999"));

        // Tapping an icon that is not owned shows how to earn it and does not put it on.
        ann.Tap("512");
        ann.RunUntil(() => ann.Reads("Finish 50 battles."));
        ann.Tap("511");
        ann.Run(0.5);

        Assert.Equal("Emblem_Play_1", ann.Stored.User.achieveIcon);
        Assert.Same(ann.Find("511").Find("AchieveApplied"), Assert.Single(ann.Sight.Nodes("AchieveApplied")));
    }

    private static TestPlayer OnProfile(TestPlayer player)
    {
        player.InLobby().Tap("PlayerInfo");
        player.Run(0.5);
        return player;
    }

    private static void Rename(TestPlayer player, string name)
    {
        player.RunUntil(() => player.CanTap("NicknameConfirmButton"));
        player.Type("NicknameInput", name);
        player.Tap("NicknameConfirmButton");
    }
}
