/*
 * Tests the ranking board, the season prizes and the reader that fetches ranking lines. Scores are
 * seeded on the simulated server, a season is ended by the clock or by the server's admin, and
 * opening the player info popup is what makes the game collect a prize. Winner prepares a player
 * with a prize waiting, Visit opens the popup, and AssertPaidOnce looks at the stored inventory.
 * Most cases visit twice, because a prize must survive a failed first visit and must not be paid
 * again by a second.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Ui;
using Quorvel.Game.Backend.Social;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Tests.Backend;
using Quorvel.Testing;
using Quorvel.Testing.Backend;

namespace Quorvel.Game.Tests.Lobby.Rankings;

public sealed class RankingTests
{
    /// <summary>A prize for the top three, which no box holds.</summary>
    private const int GoldenSpray = 20027;

    [Fact]
    public void The_board_lists_fifty_with_their_prizes_and_a_player_below_them_sees_their_own_place()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        // The rivals score from 8,999 down to 8,948, so Ann's 1,234 puts her in place 53, below
        // the 50 lines shown.
        for (int place = 1; place <= 52; place++)
        {
            world.Server.SeedAccount($"Rival{place}");
            world.Server.SeedScore($"Rival{place}", "DrazzRanking", 9000 - place);
        }

        world.Server.SeedScore("Ann", "DrazzRanking", 1234);
        ann.Tap("PlayerInfo");
        // The popup is asked for again while the tap has already opened it, so the count of 50
        // below also shows that a second opening does not double the list.
        ann.Do(() => GUIManager.Instance.OpenUIPlayerInfoPopup());
        ann.Tap("RankingTab");
        ann.Tap("RankRewardInfoButton");
        ann.Run(1);

        var lines = ann.Find("PrizeGrid").Children;
        Assert.Equal(50, lines.Count);
        Assert.Equal(("53", "1,234"), (ann.TextOf("MyRankLabel"), ann.TextOf("MyRankScoreLabel")));
        // The places are the edges of the prize bands: 4 to 10 share 150, 11 to 30 share 80, and
        // 31 to 50 share 40. Places start at 1 and lines at 0, hence the minus one.
        Assert.Equal(
            ["600", "300", "150", "150", "80", "80", "40", "40"],
            ((int[])[1, 3, 4, 10, 11, 30, 31, 50]).Select(place => lines[place - 1].Find<UILabel>("RankReward0/ItemCount").Text));
        // The button swaps the board between prizes and scores: 30,000 belongs to the prizes and
        // 8,999 is Rival1's score, so one of them is in sight at a time.
        Assert.Equal((true, false), (ann.Reads("30,000"), ann.Reads("8,999")));

        ann.Tap("RankRewardInfoButton");
        ann.Run(1);
        Assert.Equal((false, true), (ann.Reads("30,000"), ann.Reads("8,999")));
    }

    [Fact]
    public void A_season_that_runs_out_pays_its_winner_once_with_the_crown()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        world.Server.SeedScore("Ann", "DrazzRanking", 500);
        world.Skip(TimeSpan.FromDays(15));

        Visit(ann);
        Assert.True(ann.Sees("UIRecievedItemPopup"));
        AssertPaidOnce(ann);

        ann = world.Restart(ann);
        Visit(ann);
        Assert.False(ann.Sees("UIRecievedItemPopup"));
        AssertPaidOnce(ann);
    }

    [Fact]
    public void The_prize_arrives_once_whichever_request_is_lost() => Mishaps.EachRequest(
        Winner,
        ann =>
        {
            // The first visit must already pay despite a lost request; the second must find
            // nothing more to pay.
            Visit(ann);
            AssertPaidOnce(ann);
            Visit(ann);
            AssertPaidOnce(ann);
        },
        isLikeTheLast: request => request is RankingOp.Top or RankingOp.Own);

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, false)]
    public void A_failed_grant_is_tried_again_and_only_then_reported_and_left_for_later(int lostWrites, bool isPaidAtOnce)
    {
        using var world = new TestWorld();
        var ann = Winner(world);
        // Four lost writes are overcome within a single visit. Eight outlast it, so that visit
        // shows the error instead of the items, and the next visit has to deliver the prize.
        ann.Device.Network.Spoil<TableOp.Transaction>(Fault.LoseRequest, times: lostWrites);

        Visit(ann);
        Assert.Equal((isPaidAtOnce, !isPaidAtOnce), (ann.Sees("UIRecievedItemPopup"), ann.ReadsKey("System_Message16")));

        Visit(ann);
        AssertPaidOnce(ann);
    }

    [Fact]
    public void A_prize_that_could_not_be_deleted_is_not_paid_again()
    {
        using var world = new TestWorld();
        var ann = Winner(world);
        // The prize is granted but stays in the server's list of rewards. After the restart the
        // game has to recognise it as paid and clear it away, which the empty list at the end
        // confirms.
        ann.FailAll<RankingOp.DeleteReward>();
        Visit(ann);

        ann = world.Restart(ann);
        Visit(ann);

        AssertPaidOnce(ann);
        Assert.Empty(ann.Ask(() => ann.Backend.Requests.Send(new RankingOp.ListRewards())).Rows);
    }

    [Fact]
    public void Rankings_that_cannot_be_listed_are_asked_for_five_times_with_one_claim_and_one_error()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer().InLobby();
        ann.Device.Network.Requests.Clear();
        ann.FailAll<RankingOp.List>();

        Visit(ann);
        Assert.True(ann.ReadsKey("Rank_Unavailable"));
        ann.Tap("OKButton");
        ann.Tap("RankingTab");

        // Both counts cover the visit and the later tap on the tab together, since the request log
        // was cleared before them.
        Assert.Equal((5, 1), (ann.CountOf<RankingOp.List>(), ann.CountOf<RankingOp.ListRewards>()));
        Assert.True(ann.Sees("PlayerRankWaitLabel"));
    }

    [Fact]
    public void The_ranking_reader_shows_each_line_as_listed_a_player_without_a_place_as_dashes_and_reads_again_only_when_due()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        foreach (var (rival, score) in new[] { ("Rival1", 300), ("Rival2", 200), ("Rival3", 100) })
        {
            world.Server.SeedAccount(rival);
            world.Server.SeedScore(rival, "DrazzRanking", score);
        }

        var reader = ann.Backend;
        // The reader needs to be told which ranking to read. The id is looked up by title, and
        // Single fails the test unless exactly one ranking has that title.
        reader.rankUuid = ann.Device.Services.Backend.Send(new RankingOp.List()).Rows
            .Single(ranking => ranking.TextCell("title") == "DrazzRanking").TextCell("uuid")!;
        ann.Do(reader.GetRank);
        ann.Run(0.5);
        // Clearing the log here makes the counts below speak of the second read alone.
        ann.Device.Network.Requests.Clear();
        ann.Do(reader.GetRank);
        ann.Run(0.5);

        Assert.Equal(
            [("Rival1", "300", "1"), ("Rival2", "200", "2"), ("Rival3", "100", "3")],
            reader.rankTop10DataList.Select(line => (line.nickname, line.score, line.rank)));
        Assert.Equal(BackEndRankItem.EmptyRank, reader.myRankData);
        Assert.Equal(0, ann.CountOf<RankingOp.Top>());

        // The second read went by the server's hour, which it asked for.
        Assert.Equal(1, ann.CountOf<StatusOp.ServerTime>());
    }

    /// <summary>
    /// The score must be in place before the season ends. It is the only one seeded here, so Ann
    /// takes first place.
    /// </summary>
    private static TestPlayer Winner(TestWorld world)
    {
        var player = world.SignedInPlayer().InLobby();
        world.Server.SeedScore("Ann", "DrazzRanking", 500);
        world.Server.Admin.EndSeason();
        return player;
    }

    private static void Visit(TestPlayer player)
    {
        player.Do(() => GUIManager.Instance.OpenUIPlayerInfoPopup());
        player.Run(1);
    }

    /// <summary>
    /// A second grant would show up as a skill quantity of 2 or as another rank icon.
    /// </summary>
    private static void AssertPaidOnce(TestPlayer player)
    {
        var owned = player.Stored.Inventory;
        Assert.Equal(1, owned.skillDic[GoldenSpray].skillQuantity);
        Assert.Equal(["Emblem_Rank_1"], owned.achieveIconList.Where(icon => icon.Contains("Rank")));
    }
}
