/*
 * Follows a ranking through a season: setting scores, ordering players, ending the season and
 * collecting rewards. Scores are set by request through SetScore or seeded straight into the
 * server when many rivals are needed. A season ends either by an admin call or because the
 * server's clock has passed its end date, and rewards can be listed afterwards.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class RankingTests : BackendRig
{
    private const string Drazz = "ranking-DrazzRanking";

    [Fact]
    public void The_higher_score_leads_and_of_equal_ones_the_earlier()
    {
        var (ann, bob, cat) = (Guest("Ann"), Guest("Bob"), Guest("Cat"));
        Assert.Equal(Drazz, ann.Expect(200, new RankingOp.List()).Texts("uuid")[0]);
        // A player without a score has no place yet, which is a 404 and not a rank of zero.
        ann.Expect(404, new RankingOp.Own(Drazz));

        // Bob reaches 50 before Ann does. His second 50 changes nothing, so it must not cost him
        // the earlier place.
        foreach (var (player, score) in new[] { (ann, 10), (bob, 50), (cat, 90), (ann, 50), (bob, 50) })
            SetScore(player, score);

        Assert.Equal(["Cat", "Bob", "Ann"], ann.Expect(200, new RankingOp.Top(Drazz)).Texts("nickname"));
        var own = ann.Expect(200, new RankingOp.Own(Drazz)).Rows[0];
        Assert.Equal((3, 50), (own.NumberCell("rank"), own.NumberCell("score")));
        // Setting a score also writes it into the player's own table row.
        Assert.Equal(90, Server.Row("Cat", "rankingDrazz")!["drazz"].Number);
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(3, "3")]
    [InlineData(4, "4")]
    [InlineData(10, "4")]
    [InlineData(11, "5")]
    [InlineData(31, "6")]
    [InlineData(50, "6")]
    [InlineData(51, null)]
    public void A_seasons_end_rewards_each_place_by_its_tier(int place, string? tier)
    {
        var ann = Guest("Ann");
        SetScore(ann, 1);
        // Each rival scores 2 against Ann's 1, so place - 1 rivals put her exactly at the wanted
        // place. For place 1 the loop adds nobody.
        for (int ahead = 1; ahead < place; ahead++)
            Server.SeedScore(Server.SeedAccount($"Rival{ahead}"), "DrazzRanking", 2);

        Server.Admin.EndSeason();

        // Below place 50 there is no reward row, and the null passes through the whole chain to
        // match the null tier.
        Assert.Equal(tier, ann.Expect(200, new RankingOp.ListRewards()).Rows.SingleOrDefault()?.MapCell("item")!.TextCell("UID"));
    }

    [Fact]
    public void A_season_rolls_over_by_itself_once_however_long_nobody_came()
    {
        var (ann, bob) = (Guest("Ann"), Guest("Bob"));
        SetScore(ann, 300);
        Server.SeedScore("Ann", "Single_01", 77);
        Assert.Equal("2030-05-29T00:00:00.000Z", EndDate(ann));

        // Thirty days lead to 14 June, past the end on 29 May but short of the next one on 26
        // June, 28 days later.
        Server.Clock.Advance(TimeSpan.FromDays(30));

        Assert.Equal(0, ann.Expect(200, new TableOp.ReadOwn("rankingDrazz")).Rows[0].NumberCell("drazz"));
        Assert.Equal("2030-06-26T00:00:00.000Z", EndDate(ann));
        ann.Expect(404, new RankingOp.Own(Drazz));
        // The rollover clears the Drazz score only; the score in the other ranking stays.
        Assert.Equal(77, Server.Score("Ann", "Single_01"));

        string reward = Assert.Single(ann.Expect(200, new RankingOp.ListRewards()).Texts("inDate"));
        bob.Expect(404, new RankingOp.ReceiveReward(reward));
        bob.Expect(404, new RankingOp.DeleteReward(reward));
        ann.Expect(204, new RankingOp.ReceiveReward(reward));
        // Receiving again is answered alike until the reward is deleted; only then is it not
        // found.
        ann.Expect(204, new RankingOp.ReceiveReward(reward));
        ann.Expect(204, new RankingOp.DeleteReward(reward));
        ann.Expect(404, new RankingOp.ReceiveReward(reward));
    }

    /// <summary>
    /// The empty insert supplies the id of the row that the score request has to name.
    /// </summary>
    private static void SetScore(TestDevice player, int score) =>
        player.Expect(204, new RankingOp.SetScore("rankingDrazz", "drazz", player.Insert("rankingDrazz", []), score));

    private static string EndDate(TestDevice player) =>
        player.Expect(200, new RankingOp.Top(Drazz, 1)).Json!["period"]!["endDate"]!.ToString();
}
