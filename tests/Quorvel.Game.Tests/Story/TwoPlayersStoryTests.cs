/*
 * Takes two players in one TestWorld from first launch through tutorial, battle, purchases,
 * costumes, friendship and practice, then restarts server and games and compares. The steps depend
 * on each other: the battle gives Ann a box, the bought DIA pays for opening it, and buying the
 * costume part completes the mission claimed next. Before quitting, each game's own state is
 * turned into columns and matched against what is stored; after relaunch the same columns must
 * come back. The helper methods each play one screen and close it again, so the next can start
 * from the lobby.
 */
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Kit;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Lobby;
using Quorvel.Game.Tests.Shop;
using Quorvel.Game.Tests.Shop.Costumes;
using Quorvel.Rules.Costumes;
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using Quorvel.Testing.SinglePlayer;

namespace Quorvel.Game.Tests.Story;

/// <summary>Everything a new player does in a first session, by two players, with only taps, and all of it kept.</summary>
public sealed class TwoPlayersStoryTests
{
    private const string Hair = "Hair_002_1";

    [Fact]
    public void Two_new_players_do_everything_once_and_find_it_all_after_a_restart_of_games_and_server()
    {
        using var world = new TestWorld();
        var ann = FirstStart(world, "ann", "Ann");
        PlayTutorial(ann);
        var bob = FirstStart(world, "bob", "Bob");
        // Ann plays the tutorial and Bob skips it, so both ways must lead to the lobby with one
        // skill each.
        SkipTutorial(bob);
        TestPlayer[] both = [ann, bob];
        Array.ForEach(both, ClearLobby);
        Assert.All(both, player => Assert.Single(player.Stored.User.skill));

        Battle(world, ann, bob);
        // Ann has one win; Bob has one battle played and no win.
        Assert.Equal((1, 1, 0), (ann.Stored.User.winBattleCnt, bob.Stored.User.maxBattleCnt, bob.Stored.User.winBattleCnt));
        Array.ForEach(both, BuyDiaThenDrazz);
        OpenWonBox(ann);
        OpenShopBox(bob);
        foreach (var player in both)
        {
            // The names are tapped in the order written: the hair part is bought in the shop, then
            // put on in the dressing room. The purchase is what makes the mission below claimable.
            player.Taps($"MCButton HairTab {Hair} ItemReinforceButton YesButton DressRoomTab DRHairTab {Hair} MCItemApplyButton MCShopExit");
            ClaimCostumeMission(player);
        }

        double bobBeforeGift = bob.StoredMoney.Drazz;
        BefriendAndGive(ann, bob);
        Assert.True(bob.StoredMoney.Drazz > bobBeforeGift);
        // Ann practises before Bob, and the score each saw at the end is kept by profile for the
        // ranking check after the restart.
        var scores = both.ToDictionary(player => player.Profile, Practise);

        // A player puts the game down a moment after the last screen, not within its frame.
        world.Run(1);

        var kept = both.ToDictionary(player => player.Profile, player => new PlayerState(player.Data.user, player.Data.inventory).ToColumns());
        // Memory and storage must agree before the games quit; otherwise a difference after the
        // restart could not be blamed on loading.
        Assert.All(both, player => Assert.Equal(kept[player.Profile], player.Stored.ToColumns()));
        Array.ForEach(both, world.Quit);
        world.Server.Restart();
        (ann, bob) = (Relaunch(world, "ann"), Relaunch(world, "bob"));
        // Relaunching returns new player objects, so the array has to be built again or the checks
        // would look at games that have quit.
        both = [ann, bob];

        foreach (var player in both)
        {
            Assert.Equal(kept[player.Profile], new PlayerState(player.Data.user, player.Data.inventory).ToColumns());
            Assert.True(player.Reads(Label.Amount(player.Data.inventory.drazz)) && player.Reads(Label.Amount(player.Data.inventory.dia)));
            Assert.Equal(Hair, player.Data.user.costume[CostumeSlots.Hair].costumeName);
            Assert.True(player.Find("myCharacter").Require<CharacterCustom>().IsDressedIn(player.Data.user.costume));
            Assert.Contains(player.Data.inventory.costumeDic[CostumeSlots.Hair], owned => owned.costumeName == Hair);
            // Ann's won box was opened, so neither lobby may still hold one.
            Assert.DoesNotContain(player.Backend.count.LobbyBoxes.Values, box => box != BoxType.NONE);
            Assert.Equal(1, ClaimedEventMissions(player));
        }

        // Ann has already given today's gift and cannot give again, while Bob, who only received,
        // still can.
        Assert.Equal(("Bob", false), FriendsOf(ann));
        Assert.Equal(("Ann", true), FriendsOf(bob));
        Assert.Equal([$"1 Ann {scores["ann"]}", $"2 Bob {scores["bob"]}"], PracticeRanking(bob));
    }

    /// <summary>
    /// Goes through the agreement, guest login and nickname, and ends at the tutorial's dialogue,
    /// because a new account does not start in the lobby.
    /// </summary>
    private static TestPlayer FirstStart(TestWorld world, string profile, string nickname)
    {
        var player = world.Launch(profile);
        player.Tap("AgreementButtonAll", seconds: 20);
        player.Tap("OKButton");
        player.Tap("LoginGuest", seconds: 30);
        player.Tap("YesButton");
        player.Type("Input", nickname);
        player.Tap("NicknameConfirmButton");
        player.PressToStart();
        player.RunUntil(() => player.Sees("DialoguePanel"));
        return player;
    }

    private static TestPlayer Relaunch(TestWorld world, string profile)
    {
        // No agreement or login is tapped this time: the profile must find its account again by
        // itself.
        var player = world.Launch(profile);
        player.PressToStart();
        player.RunUntil(() => player.Scene == GameManager.LOBBY);
        ClearLobby(player);
        return player;
    }

    /// <summary>Reads every line and plays every lesson, the skill included.</summary>
    private static void PlayTutorial(TestPlayer player)
    {
        using var hands = new SimulatedPlayer(player.Host);
        ReadOnUntilLobby(player);
    }

    private static void SkipTutorial(TestPlayer player)
    {
        player.Tap("SkipBt");
        player.Tap("YesButton");
        ReadOnUntilLobby(player);
    }

    /// <summary>
    /// The condition does the work as well as the waiting: at each check it taps the dialogue if it
    /// can be tapped, and it holds once the scene is the lobby.
    /// </summary>
    private static void ReadOnUntilLobby(TestPlayer player) => player.RunUntil(
        () =>
        {
            if (player.CanTap("DialoguePanel"))
                player.Tap("DialoguePanel");
            return player.Scene == GameManager.LOBBY;
        },
        seconds: 200);

    /// <summary>Until the lobby can be used: the walkthrough and the day's reward come first.</summary>
    private static void ClearLobby(TestPlayer player) => player.RunUntil(() =>
    {
        // The first button in the list that can be tapped is pressed, and false is returned so
        // that the lobby is looked at afresh. With none of them left, the lobby is clear once
        // GameStartButton can be tapped.
        if (((string[])["LobbyTutoRight", "TutoFinish", "RecieveButton", "OKButton", "ExitButton"]).FirstOrDefault(player.CanTap) is { } button)
        {
            player.Tap(button);
            return false;
        }

        return player.CanTap("GameStartButton");
    });

    /// <summary>Ann plays every note and Bob none, so Ann wins the box.</summary>
    private static void Battle(TestWorld world, TestPlayer ann, TestPlayer bob)
    {
        using var hands = new SimulatedPlayer(ann.Host);
        foreach (var player in (TestPlayer[])[bob, ann])
        {
            player.Tap("GameStartButton");
            player.Tap("BattleModeBt");
            player.Tap("01/BattleMapEnterButton");
        }

        // Both games are waited for through the world, since the battle ends only when each player
        // has reached the result.
        world.RunUntil(() => ann.Sees("MoveToLobbyButton") && bob.Sees("MoveToLobbyButton"), seconds: 200);
        Assert.True(ann.Reads("Bob") && bob.Reads("Ann"), "each played the other, not the AI");
        ann.Tap("MoveToLobbyButton");
        bob.Tap("MoveToLobbyButton");
        world.RunUntil(() => ann.Scene == GameManager.LOBBY && bob.Scene == GameManager.LOBBY);
        ClearLobby(ann);
        ClearLobby(bob);
        // Single fails on zero as well as on two, so the win must have filled exactly one slot.
        Assert.Single(ann.Backend.count.LobbyBoxes.Values, box => box != BoxType.NONE);
    }

    /// <summary>A pack of DIA from the store, and Drazz for some of it.</summary>
    private static void BuyDiaThenDrazz(TestPlayer player)
    {
        var before = player.StoredMoney;
        player.Tap("ShopButton");
        player.Buy("cashshop_dia_1");
        player.Answer("StoreConfirmButton");
        player.Answer("OKButton");
        player.Buy("cashshop_drazz_1");
        player.Answer("OKButton");
        player.Tap("ShopExitButton");
        // DIA is higher than before even though some was spent on Drazz, so the pack must bring
        // more than that purchase costs.
        Assert.True(player.StoredMoney.Drazz > before.Drazz && player.StoredMoney.Dia > before.Dia);
    }

    /// <summary>Starts the won box's wait, and then pays DIA to have it at once.</summary>
    private static void OpenWonBox(TestPlayer player)
    {
        player.Tap("LobbyBox0");
        player.Answer("YesButton");
        player.Tap("LobbyBox0");
        player.Answer("YesButton");
        OpenLuckyBox(player);
    }

    private static void OpenShopBox(TestPlayer player)
    {
        player.Tap("ShopButton");
        player.Buy("luckybox_street");
        OpenLuckyBox(player);
        player.Tap("ShopExitButton");
    }

    /// <summary>
    /// Won and bought boxes end in the same opening screen, so both ways finish here.
    /// </summary>
    private static void OpenLuckyBox(TestPlayer player)
    {
        player.Tap("LuckyBoxButton");
        player.Tap("LuckyBoxExit", seconds: 5);
    }

    /// <summary>The one mission that the story completes: buying a costume part.</summary>
    private static void ClaimCostumeMission(TestPlayer player)
    {
        player.Answer("LobbyUnderBar/MissionButton");
        player.Answer("EventMissionButton");
        // Exactly one row may offer a claim; a second completed mission would fail here instead of
        // being claimed by accident.
        var row = Assert.Single(player.Find("EventGrid").Children, row => row.Find("MissionClaim").Active);
        // The row is tapped at its position, because the button's name is shared by the other
        // rows.
        player.TapAt(row.WorldPosition);
        player.Run(0.5);
        Assert.Equal([("diamond_", "20")], player.Received);
        player.Answer("OKButton");
        player.Tap("MissionExit");
    }

    private static int ClaimedEventMissions(TestPlayer player)
    {
        player.Answer("LobbyUnderBar/MissionButton");
        player.Answer("EventMissionButton");
        // The dark cover over a row marks a mission already claimed.
        int claimed = player.Find("EventGrid").Children.Count(row => row.Find("MissionBlack").Active);
        player.Tap("MissionExit");
        return claimed;
    }

    /// <summary>Ann finds Bob and asks, Bob accepts, Ann gives Drazz, and Bob takes it from the mailbox.</summary>
    private static void BefriendAndGive(TestPlayer ann, TestPlayer bob)
    {
        ann.Tap("FriendsButton");
        ann.Type("Input", "Bob");
        ann.Tap("FriendSearchButton");
        ann.Tap("FriendAddButton");
        // Bob opens the friends window after the alarm shows that Ann's request has arrived.
        bob.RunUntil(() => bob.Sees("friendAlarm"));
        bob.Tap("FriendsButton");
        bob.Tap("FriendRequestTab");
        bob.Tap("FriendAllowButton");
        bob.Run(0.5);
        bob.Tap("FriendExit");

        // Ann turns to her list after Bob has accepted, since the gift button belongs to a friend
        // on it.
        ann.Tap("FriendListTab");
        ann.Tap("FriendMailButton");
        ann.Answer("YesButton");
        ann.Tap("FriendExit");

        bob.Tap("MailButton");
        bob.Tap("MailReceiveAllButton");
        bob.RunUntil(() => bob.Sees("UIRecievedItemPopup"));
        bob.Answer("OKButton");
        bob.Tap("ExitButton");
    }

    /// <returns>The names on the list, and whether today's gift can still be given.</returns>
    private static (string Names, bool CanGive) FriendsOf(TestPlayer player)
    {
        player.Tap("FriendsButton");
        player.Tap("FriendListTab");
        player.Run(0.5);
        // Names and button are read before the window closes, as neither can be seen afterwards.
        var friends = (
            string.Join(", ", player.Sight.Nodes("FriendNicknameLabel").Select(label => label.Require<UILabel>().Text)),
            player.CanTap("FriendMailButton"));
        player.Tap("FriendExit");
        return friends;
    }

    /// <summary>Plays the first song of the first album in practice, and returns the score shown at the end.</summary>
    private static string Practise(TestPlayer player)
    {
        player.Tap("GameStartButton");
        player.Tap("SingleModeBt");
        player.ChooseSong();
        player.Tap("albumSelectBt");
        // Bob leaves out notes 0, 3, 6 and so on, while Ann plays each one, so their scores differ
        // and the ranking has a fixed order.
        using (new SimulatedPlayer(player.Host, new PlayStyle { Skips = note => player.Profile == "bob" && note % 3 == 0 }))
            player.RunUntil(() => player.Sees("ResultGo"), seconds: 120);
        // The score is read from the result screen before leaving it, in the form the ranking will
        // show.
        string score = player.TextOf("ScoreLabel");
        player.Tap("GotoLobbyBt");
        player.RunUntil(() => player.Scene == GameManager.LOBBY);
        ClearLobby(player);
        return score;
    }

    private static List<string> PracticeRanking(TestPlayer player)
    {
        player.Tap("GameStartButton");
        player.Tap("SingleModeBt");
        player.Tap("Album1/AlbumCover");
        player.Tap("Song1/RankingIcon");
        // The wait gives the ranking time to arrive before its rows are read.
        player.Run(0.5);
        return
        [
            .. player.Find("Song1/RankingGrid").Children
                .Select(row => string.Join(' ', row.GetAll<UILabel>().Select(label => label.Text)).Trim()),
        ];
    }
}
