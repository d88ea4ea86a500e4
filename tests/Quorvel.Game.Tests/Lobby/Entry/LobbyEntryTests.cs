/*
 * Checks what entering the lobby does to a player's counters, icons and season score, and how the
 * lobby's music, pages and buttons behave afterwards. The facts build a TestWorld of their own,
 * drive a player by taps and simulated time, and then look at the screen, the device or the
 * server's rows. Calling InLobby again repeats the entry, which shows whether a step that must
 * happen once is done twice. The theory at the end needs no world and calls AchievementCheck
 * directly.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Lobby;
using Quorvel.Game.Lobby.Entry;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Lobby.Entry;

public sealed class LobbyEntryTests
{
    [Fact]
    public void Trophies_open_albums_start_their_offer_once_and_earn_icons()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer(setUp: change => change.Earn(MoneyEnum.TROPHY, 450)).InLobby();
        ann.Run(2);
        var offerEnd = ann.StoredCounters.MapRecorededTime[4];

        world.Skip(TimeSpan.FromHours(1));
        // Clearing the request record here makes the transaction count at the end cover only the
        // second entry, which must find nothing left to save.
        ann.Device.Network.Requests.Clear();
        ann.InLobby().Run(1);

        Assert.Equal(4, ann.StoredCounters.OpenMap);
        // The log is not cleared between the two entries, so an album announced again on the
        // second would raise this above three.
        Assert.Equal(3, ann.Device.LogLines.Count(line => line.Contains("level_up")));
        Assert.Equal(1, ann.Host.Preferences.GetInt("isReview"));
        Assert.True(offerEnd > ann.Ask(() => ann.Backend.time));
        // The end time read before the hour passed must still stand, so a second entry does not
        // restart the offer.
        Assert.Equal([offerEnd, default, default, default], ann.StoredCounters.MapRecorededTime.Values);
        Assert.Equal(
            ann.Charts.AchieveDatas.Where(row => row is { Type: "TROPHY", Value: <= 450 }).Select(row => row.Icon),
            ann.Stored.Inventory.achieveIconList.Where(icon => icon.Contains("Trophy")));
        Assert.Equal(0, ann.CountOf<TableOp.Transaction>());
    }

    [Fact]
    public void Entry_goes_on_when_the_achievement_counters_did_not_load()
    {
        using var world = new TestWorld();
        // This session only leaves an account on the server, with the daily reward still due, for
        // the next player to load.
        world.Quit(world.SignedInPlayer(trophies: 100, counters: count => count.DailyRewardDate = default));
        var ann = world.PlayerOnEmptyStage();
        // Set before signing in, the fault also meets the first load, and int.MaxValue leaves no
        // retry to get through; reads of other tables still work.
        ann.Device.Network.Spoil<TableOp.ReadOwn>(Fault.LoseRequest, read => read.Table == "Achievement", int.MaxValue);
        ann.SignIn();

        Assert.True(ann.InLobby().Sees("UIDailyRewardPopup"));
    }

    [Fact]
    public void Only_a_new_season_clears_the_drazz_score()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        ann.Do(() => ann.Data.SendDrazzRankData(300));
        ann.Run(0.5);
        // Tuple items are evaluated left to right, so the rank is read from the lobby just
        // entered.
        Assert.Equal((300, "1"), (ScoreAfterEntry(), ann.TextOf("PlayerRank")));

        var endless = BackendReply.Ok(new JsonObject { ["period"] = new JsonObject { ["endDate"] = "" } });
        ann.Device.Network.Spoil<RankingOp.Top>(Fault.Answer(endless));
        Assert.Equal(300, ScoreAfterEntry());

        world.Skip(TimeSpan.FromDays(15));
        ann.Device.Services.Backend.Send(new RankingOp.List());
        // Putting 300 back after the season has moved on means that the zero below can only come
        // from the entry that follows.
        world.Server.Seed("Ann", RankingScores.DrazzTable, new Columns { ["drazz"] = 300 });
        Assert.Equal(0, ScoreAfterEntry());

        int ScoreAfterEntry()
        {
            ann.InLobby();
            return int.Parse(world.Server.Row("Ann", RankingScores.DrazzTable)!["drazz"].ToCell()["N"]!.ToString());
        }
    }

    [Fact]
    public void The_music_follows_its_setting_goes_on_after_a_song_and_stays_paused_for_an_ad()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        var audio = ann.Ask(UILobby.GetInstance)!.audio;

        Assert.True(PlaysAfter(() => { }));
        Assert.False(PlaysAfter(() => PlayerRegistry.BGMSound = 0));
        Assert.True(PlaysAfter(() => PlayerRegistry.BGMSound = 1));
        Assert.False(PlaysAfter(audio.Pause));
        Assert.True(PlaysAfter(audio.Resume));
        world.Skip(TimeSpan.FromMinutes(3));
        Assert.True(audio.IsPlaying);

        // The short run gives the lobby time to react to the change, and also to restart music
        // that should have stayed paused.
        bool PlaysAfter(Action change)
        {
            ann.Do(change);
            ann.Run(0.05);
            return audio.IsPlaying;
        }
    }

    [Fact]
    public void The_pages_of_the_bar_replace_one_another_and_a_gift_marks_the_mailbox()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        var bob = world.SignedInPlayer("Bob");
        world.Server.SeedFriendship("Ann", "Bob");
        ann.Tap("LobbyUnderBar/MissionButton");

        bob.Do(() => bob.Backend.SendDrazz("Ann", ann.Backend.myIndate, null));
        ann.RunUntil(() => ann.Sees("mailAlarm"));
        ann.Tap("MailButton");

        Assert.Equal((true, false, false), (ann.Sees("UIMailPopup"), ann.Sees("UIMissionPopup"), ann.Sees("mailAlarm")));
        Assert.False(ann.CanTap("GameStartButton"));
    }

    [Fact]
    public void The_crew_button_only_says_in_the_crew_desks_words_that_crews_are_coming()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();

        ann.Tap("CrewButton");

        ann.Run(0.5);
        Assert.Equal((true, ""), (ann.Reads("크루 제작중...."), ann.TextOf("MessageTitle")));
        ann.Tap("OKButton");
        ann.Run(0.5);
        Assert.False(ann.Reads("크루 제작중....") || ann.Sees("MessageTitle"));
    }

    /// <summary>Rows are "icon:value", all of kind TROPHY; the counter stands at 30.</summary>
    [Theory]
    [InlineData("A:10 B:20 C:40", "", "A B")]
    [InlineData("A:10 A:20 B:30", "", "A A B")]
    [InlineData("A:10 A:20 B:30", "A", "A B")]
    [InlineData("A:10 A:20 B:30", "A A B", "")]
    [InlineData("A:10 B:20", "B A", "")]
    public void Each_earned_chart_row_asks_for_its_icon_unless_an_owned_one_answers_for_it(string rows, string owned, string wanted)
    {
        var chart = rows.Split(' ').Select(row => row.Split(':'))
            .Select(row => new AchievementData { Icon = row[0], Type = "TROPHY", Value = int.Parse(row[1], CultureInfo.InvariantCulture), Service = 1 });

        // Owned icons are used up one for one: with A:10 A:20 B:30 and a single A owned, the rows
        // ask for A, A and B, one A is covered, and A and B remain. A value equal to the counter
        // counts as earned, and the order of the owned icons does not matter.
        var icons = AchievementCheck.Unowned(new CUserAchievement("TROPHY", 30), chart, owned.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(wanted, string.Join(' ', icons));
    }
}
