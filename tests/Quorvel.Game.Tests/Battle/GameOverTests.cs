/*
 * Plays whole battles in a simulated world and checks what each ending does to money, trophies,
 * boxes, missions and the result screen. A test sets up one or two players, attaches a
 * SimulatedPlayer where somebody should hit the notes, and runs frames until something named is on
 * screen. RunToLobbyButton carries a battle to its end, and Balances and Progress then read what
 * was stored for the player. A new player has 1000 drazz, so a loss in album 1 leaves 950 and a
 * win 1050. World.Restart is used where the state must survive a new start of the game.
 */
using System.Globalization;
using System.Text;
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Input;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Battle;

namespace Quorvel.Game.Tests.Battle;

/// <summary>What a battle costs and earns. In album 1 the fee is 50, a win brings 10 trophies and a loss costs 4.</summary>
public sealed class GameOverTests : IDisposable
{
    /// <summary>How a relay message that carries a player's result names its kind.</summary>
    private static readonly byte[] ResultMessage = Encoding.UTF8.GetBytes($"\"type\":{(int)Game.Match.Protocol.Type.Result},");

    private readonly TestWorld world = new();

    /// <summary>
    /// The stake is what the player has, up to 4, and a win returns it with 10 more: 3 falls to 0
    /// and ends at 13, while 20 falls to 16 and ends at 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 13)]
    [InlineData(20, 30)]
    public void A_win_pays_prize_trophies_missions_and_a_box(int trophies, int trophiesAfter)
    {
        var ann = world.PlayerInAiBattle(trophies: trophies);
        using var hands = new SimulatedPlayer(ann.Host);
        var tally = ann.BattleScene!.uiGame.playerData.Tally;
        ann.Run(1);
        Assert.Equal((950, Math.Max(0, trophies - 4)), Balances(ann));

        // The song has to play out first, hence the long limit.
        ann.RunUntil(() => ann.Sees("JudgeCntGo"), seconds: 100);
        Assert.Equal(($"{ShippedCharts.Scores[Grade.Crazy].Score * tally[Grade.Crazy]:#,#0}", "0"), (ann.TextOf("myScoreLabel"), ann.TextOf("myMissLabel")));

        // The labels are read in each frame while the count is showing, so the last entry holds
        // the final amounts. The 100 drazz shown are the returned fee of 50 and a prize of 50.
        var counted = new List<string>();
        ann.RunUntil(() => ann.Sees("MoneyCntGo"));
        for (; ann.Sees("MoneyCntGo"); ann.Frame())
            counted.Add($"{ann.TextOf("trophyLabel")} {ann.TextOf("drazzLabel")}");
        Assert.Equal("10 100", counted[^1]);

        ann.Tap("MoveToLobbyButton", seconds: 20);
        ann.RunUntil(() => ann.Scene == "1_MainLobby");
        // Reading from the restarted game shows that the winnings were stored and not just
        // displayed.
        var again = world.Restart(ann);
        Assert.Equal((1050, trophiesAfter), Balances(again));
        Assert.Equal((1, 1), (again.Stored.User.maxBattleCnt, again.Stored.User.winBattleCnt));
        Assert.Equal(world.Album(1).Box_Point_Win, again.Backend.count.PlayBoxCount);
        Assert.Single(again.Backend.count.LobbyBoxes.Values, box => box != BoxType.NONE);
        // The mission counts only the 50 won beyond the fee, not the 100 paid out.
        Assert.Equal(50, Progress(again, MissionIds.DailyDrazzWon));
        Assert.NotEqual(0, Progress(again, MissionIds.DailyCrazy));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_box_is_won_although_its_draw_fails_but_only_into_a_free_slot(int fullSlots)
    {
        var ann = world.SignedInPlayer(
            counters: count => Enumerable.Range(0, fullSlots).ToList().ForEach(slot => count.LobbyBoxes[slot] = BoxType.E));
        world.StartBattle(album: 1, ann);
        using var hands = new SimulatedPlayer(ann.Host);
        // Refuses the draw up to ten times with status 500, so a box that still appears cannot
        // depend on one successful request.
        ann.Device.Network.Spoil<GameDataOp.Draw>(Fault.Refuse(500), times: 10);

        RunToLobbyButton(ann);

        Assert.Equal(fullSlots == 0, ann.Sees("WinnerBox"));
        // With no full slot the win adds one box, giving 1. With four full slots the count stays
        // at 4.
        Assert.Equal(Math.Max(1, fullSlots), world.Restart(ann).Backend.count.LobbyBoxes.Values.Count(box => box != BoxType.NONE));
    }

    [Fact]
    public void A_draw_is_a_loss_for_both()
    {
        // Neither player has simulated hands, so no note is hit and the scores are equal. Both
        // hold 3 trophies, less than the stake of 4, and so both drop to 0.
        var (ann, bob) = world.TwoPlayersInBattle(trophies: 3);

        RunToLobbyButton(ann, bob);

        Assert.All([ann, bob], player => Assert.Equal((950, 0), Balances(player)));
        Assert.Equal(("-3", "-50"), (ann.TextOf("trophyLabel"), ann.TextOf("drazzLabel")));
        Assert.DoesNotContain(ann.Backend.count.LobbyBoxes.Values, box => box != BoxType.NONE);
    }

    /// <summary>The stake is 4, and a player who has fewer loses what they have.</summary>
    [Theory]
    [InlineData(0, "0", 0)]
    [InlineData(3, "-3", 0)]
    [InlineData(20, "-4", 16)]
    public void A_loser_is_shown_the_trophies_they_lost(int trophies, string shown, int trophiesAfter)
    {
        // Nobody plays for Ann, so the AI wins. With no trophies to lose the label reads "0",
        // without a minus sign.
        var ann = world.PlayerInAiBattle(trophies: trophies);

        RunToLobbyButton(ann);

        Assert.Equal((shown, "-50"), (ann.TextOf("trophyLabel"), ann.TextOf("drazzLabel")));
        Assert.Equal((950, trophiesAfter), Balances(world.Restart(ann)));
    }

    [Fact]
    public void The_money_counts_up_to_the_stakes_and_never_past_them()
    {
        // In album 3 a loss costs 250 and 16 trophies, which ten steps do not divide.
        var ann = world.PlayerInAiBattle(album: 3, trophies: 300);
        ann.RunUntil(() => ann.Sees("MoneyCntGo"), seconds: 120);

        var counted = new List<(int Trophies, int Drazz)>();
        // The limit of 600 frames ends the loop even if the button does not appear. The assertion
        // on the last entry then tells whether the count got to its end.
        for (; !ann.Sees("MoveToLobbyButton") && counted.Count < 600; ann.Frame())
            counted.Add((Amount(ann.TextOf("trophyLabel")), Amount(ann.TextOf("drazzLabel"))));

        Assert.Equal((-16, -250), counted[^1]);
        // Losses are negative, so going past the stake would show as a number below -16 or -250.
        Assert.All(counted, shown => Assert.True(shown.Trophies >= -16 && shown.Drazz >= -250, $"{shown}"));

        // An empty label counts as 0, since the count may be read before its text is set. Signs
        // and thousands separators are accepted.
        static int Amount(string text) =>
            text.Length == 0 ? 0 : int.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_late_hit_reaches_the_opponent_at_once_so_that_a_last_one_cannot_make_two_winners()
    {
        var (ann, bob) = world.TwoPlayersInBattle();
        var scene = ann.BattleScene!;
        var first = scene.verse.trackedNotes.Peek();

        // The offset turns negative once the note has passed the line. Past 80 behind, a press
        // counts as late, but the note can still be hit.
        ann.RunUntil(() => first.OffsetAt(scene.rhythm.DelayedSampleTime) < -80);
        // A slide needs D and a tap needs F, because a key of the wrong sort would be judged a
        // miss.
        ann.Press(first.Kind.IsSlide ? Key.D : Key.F);
        ann.Run(0.1);

        Assert.Equal(1, scene.uiGame.playerData.Tally[Grade.Bad]);
        // Only a tenth of a second has gone by, so Bob's copy of the score must have been sent
        // with the hit itself and not at a later interval.
        Assert.Equal(scene.uiGame.playerData.score, bob.BattleScene!.uiGame.enemyData.score);
    }

    [Fact]
    public void A_player_whose_opponent_drops_is_paid_the_win_and_scores_no_more()
    {
        var (ann, bob) = world.TwoPlayersInBattle(trophies: 20);
        // Bob plays and Ann does not, so Ann is behind on score when he drops. Her win can come
        // only from his leaving.
        using var hands = new SimulatedPlayer(bob.Host);
        world.Run(8);
        var tally = ann.BattleScene!.uiGame.playerData.Tally;

        bob.Device.Realtime.LoseConnection();
        ann.RunUntil(() => ann.Sees("JudgeCntGo"));
        // Taken when the result appears and compared at the end, which shows that notes left in
        // the song add no misses afterwards.
        int misses = tally[Grade.Miss];
        RunToLobbyButton(ann);

        Assert.Equal((1050, 30), Balances(ann));
        Assert.Equal((950, 16), Balances(bob));
        Assert.Equal(misses, tally[Grade.Miss]);
        Assert.Equal((world.Album(1).Box_Point_Win, 0), (ann.Backend.count.PlayBoxCount, bob.Backend.count.PlayBoxCount));
    }

    [Fact]
    public void A_player_who_quits_during_the_song_is_seen_by_the_others_as_by_themselves()
    {
        var (ann, bob) = world.TwoPlayersInBattle(trophies: 10);
        world.Run(2);

        // Restarting in the middle of the song is how Ann quits. The fee and 4 of her 10 trophies
        // are already gone by then, and nothing brings them back.
        var again = world.Restart(ann);
        Assert.Equal((950, 6), Balances(again));

        // The friend list, a search, a friend request and the profile all read these rows.
        var seen = bob.Device.Services.Backend;
        var byAccount = new Columns { ["accountIndate"] = world.Server.AccountId("Ann") };
        var found = new CUserData(Assert.Single(seen.Send(new TableOp.Find("userData", new() { ["userNickName"] = "Ann" })).Rows));
        var profile = new CUserData(Assert.Single(seen.Send(new TableOp.Find("userData", byAccount)).Rows));
        var purse = new CUserInventory(Assert.Single(seen.Send(new TableOp.Find("inventory", byAccount)).Rows));
        // Finding Ann by nickname and by account must give the same 6 trophies, while her highest
        // count stays at 10.
        Assert.Equal((6, 6, 10), (found.curTrophy, profile.curTrophy, profile.maxTrophy));
        Assert.Equal(Balances(again), (purse.drazz, purse.trophy));
    }

    [Fact]
    public void A_drop_while_the_result_shows_costs_the_winner_nothing()
    {
        var (ann, bob) = world.TwoPlayersInBattle(trophies: 20);
        using var hands = new SimulatedPlayer(ann.Host);
        // Bob may drop only after the result is up. Earlier, his leaving would itself decide the
        // battle.
        ann.RunUntil(() => ann.Sees("JudgeCntGo"), seconds: 100);

        bob.Device.Realtime.LoseConnection();
        RunToLobbyButton(ann);

        Assert.Equal((1050, 30), Balances(ann));
        Assert.Equal(world.Album(1).Box_Point_Win, ann.Backend.count.PlayBoxCount);
        Assert.Equal(50, Progress(ann, MissionIds.DailyDrazzWon));
    }

    [Fact]
    public void Nothing_is_taken_from_a_player_whose_opponent_drops_during_the_countdown()
    {
        var (ann, bob) = (world.SignedInPlayer("Ann", trophies: 20), world.SignedInPlayer("Bob"));
        ann.Search(album: 1);
        bob.Search(album: 1);
        // The key hints appear before the fee is taken, so Bob leaves while Ann still has
        // everything.
        ann.RunUntil(() => ann.Sees("KeyHints"), seconds: 60);

        world.Quit(bob);

        // Checked in every frame and on the data in memory, so that a charge which is quickly
        // refunded would fail too.
        for (int frame = 0; frame < 300; frame++, ann.Frame())
            Assert.Equal((1000, 20), (ann.Data.inventory.drazz, ann.Data.inventory.trophy));
        Assert.False(ann.IsSongPlaying);
    }

    [Fact]
    public void A_result_that_was_lost_is_sent_again_within_seconds()
    {
        var (ann, bob) = world.TwoPlayersInBattle();
        var bobAtAnns = ann.BattleScene!.uiGame.enemyData;
        // Holds back each frame whose bytes contain the result marker and lets other traffic
        // through, so the connection stays up and only the results go missing.
        ann.Device.Realtime.Withhold = bob.Device.Realtime.Withhold = frame => frame.Bytes.AsSpan().IndexOf(ResultMessage) >= 0;
        ann.RunUntil(() => !ann.IsSongPlaying, seconds: 100);
        world.Run(1.5);
        Assert.False(bobAtAnns.isResult);

        // Lifting the block does not bring back what was held. Bob's game has to send its result
        // again, and it has 1.1 seconds to do so.
        bob.Device.Realtime.Withhold = null;
        world.Run(1.1);

        Assert.True(bobAtAnns.isResult);
    }

    [Fact]
    public void Minimising_three_times_forfeits_the_battle()
    {
        var ann = world.PlayerInAiBattle(trophies: 20);
        using var hands = new SimulatedPlayer(ann.Host);
        // The first two pauses last 5 seconds and leave the song playing, as the check at the top
        // of the next round shows. The third lasts 90 seconds, so the forfeit must hold although
        // the song ends during it.
        for (int times = 1; times <= 3; times++)
        {
            Assert.True(ann.IsSongPlaying);
            ann.Host.SetPaused(true);

            // The last time the song ends while the window is down.
            ann.Run(times < 3 ? 5 : 90);
            ann.Host.SetPaused(false);
        }

        ann.RunUntil(() => ann.ReadsKey("System_Message510"));
        RunToLobbyButton(ann);

        Assert.Equal((950, 16), Balances(ann));
        // Ann's hands had been hitting notes, yet a forfeited battle adds nothing to the box
        // points or to the daily mission.
        Assert.Equal((0, 0), (ann.Backend.count.PlayBoxCount, Progress(ann, MissionIds.DailyCrazy)));
        Assert.Single(world.Server.Logs("InGamePause"));
    }

    [Fact]
    public void A_like_and_a_friend_request_are_each_sent_once()
    {
        var (ann, bob) = world.TwoPlayersInBattle();
        ann.RunUntil(() => ann.CanTap("LikeAddBt"), seconds: 100);

        // Double taps try to send twice. One request, one like and one step of the weekly mission
        // must come of them.
        ann.DoubleTap("LikeAddBt");
        ann.DoubleTap("friendAddBt");
        ann.RunUntil(() => ann.ReadsKey("To_Friend_OK"));
        bob.Tap("friendAddBt");
        bob.RunUntil(() => bob.ReadsKey("System_Message424"));
        // Gives the like time to be stored and its fill on Bob's screen time to reach 1.
        world.Run(2.5);

        Assert.Single(ann.Device.Network.Requests.OfType<FriendOp.Request>());
        Assert.Equal((1, 1), (bob.Stored.User.likeCnt, bob.BattleScene!.result.myLikeFill.Fill));
        Assert.Equal(1, ann.Backend.missionWeekly.missionDatas.Single(mission => mission.uid == MissionIds.WeeklyLike).count);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Reads the stored inventory, so a change that has only reached the screen does not count.
    /// </summary>
    private static (double Drazz, double Trophies) Balances(TestPlayer player) =>
        (player.Stored.Inventory.drazz, player.Stored.Inventory.trophy);

    /// <summary>
    /// Single throws if the mission is missing or listed twice, so a wrong id cannot pass as
    /// progress 0.
    /// </summary>
    private static double Progress(TestPlayer player, int uid) =>
        player.Backend.missionDaily.missionDatas.Single(mission => mission.uid == uid).count;

    /// <summary>
    /// Advances the whole world, not just the listed players, since their opponents must keep
    /// running for the battle to end.
    /// </summary>
    private void RunToLobbyButton(params TestPlayer[] players) =>
        world.RunUntil(() => players.All(player => player.Sees("MoveToLobbyButton")), seconds: 120);
}
