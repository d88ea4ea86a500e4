/*
 * Keeps at most one score row per account and ranking, and uses the row's Id to record who reached
 * a score first. SetScore gives a changed score a new Id, and Top and RankOf both order by score
 * and then by Id, so the two must change together. LineOf supplies the line that RankOf counts
 * from.
 */
namespace Quorvel.Server.Storage;

/// <summary>Scores, seasons and their rewards. Of two equal scores, the one reached first ranks higher.</summary>
internal sealed class RankingStore(Database database)
{
    /// <summary>
    /// Ends inside the WHERE clause, so that a caller can append either a further AND or an ORDER
    /// BY.
    /// </summary>
    private const string SelectLines =
        "SELECT s.Id, s.AccountId, a.Nickname, s.Score FROM Scores s JOIN Accounts a ON a.Id = s.AccountId WHERE s.Ranking = @ranking";

    public List<Line> Top(string ranking, int limit) =>
        database.All<Line>($"{SelectLines} ORDER BY s.Score DESC, s.Id LIMIT @limit", new { ranking, limit });

    public Line? LineOf(string ranking, string accountId) =>
        database.One<Line>($"{SelectLines} AND s.AccountId = @accountId", new { ranking, accountId });

    /// <summary>
    /// Counts the lines ahead plus the line itself, so the best rank is 1. With 900 (Id 4), 700 (Id
    /// 2) and 700 (Id 7), the line with Id 7 gets 3.
    /// </summary>
    public int RankOf(string ranking, Line line) => database.One<int>(
        "SELECT COUNT(*) FROM Scores WHERE Ranking = @ranking AND (Score > @Score OR (Score = @Score AND Id <= @Id))",
        new { ranking, line.Score, line.Id });

    /// <summary>
    /// An equal score keeps its row, and so its place among ties: the delete skips it and the
    /// insert meets the unique key. A different score, even a lower one, gets a new row with a
    /// higher Id.
    /// </summary>
    public void SetScore(string ranking, string accountId, int score) => database.Execute(
        """
        DELETE FROM Scores WHERE Ranking = @ranking AND AccountId = @accountId AND Score <> @score;
        INSERT INTO Scores (Ranking, AccountId, Score) VALUES (@ranking, @accountId, @score) ON CONFLICT DO NOTHING
        """,
        new { ranking, accountId, score });

    public void ClearScores(string ranking) => database.Execute("DELETE FROM Scores WHERE Ranking = @ranking", new { ranking });

    public long? SeasonEnd(string ranking) => database.One<long?>("SELECT EndsAt FROM Seasons WHERE Ranking = @ranking", new { ranking });

    public void SetSeasonEnd(string ranking, long end) => database.Execute(
        "INSERT INTO Seasons VALUES (@ranking, @end) ON CONFLICT (Ranking) DO UPDATE SET EndsAt = @end", new { ranking, end });

    public List<Reward> RewardsOf(string accountId) =>
        database.All<Reward>("SELECT Id, Item FROM RankRewards WHERE AccountId = @accountId ORDER BY Id", new { accountId });

    public void AddReward(string accountId, string item) =>
        database.Execute("INSERT INTO RankRewards (AccountId, Item) VALUES (@accountId, @item)", new { accountId, item });

    public bool DeleteReward(string accountId, long id) =>
        database.Execute("DELETE FROM RankRewards WHERE AccountId = @accountId AND Id = @id", new { accountId, id }) > 0;

    public sealed record Line(long Id, string AccountId, string? Nickname, long Score);

    public sealed record Reward(long Id, string Item);
}
