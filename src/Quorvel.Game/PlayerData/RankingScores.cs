using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Tables;
using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.PlayerData;

/// <summary>Feeds the rankings. Each score is kept in a private table and then set in its ranking; a failure is not shown.</summary>
public sealed class RankingScores(Requests requests)
{
    public const string DrazzTable = "rankingDrazz";
    private const string LikeTable = "rankingLike";
    private const string SingleTable = "rankingSingle";

    /// <summary>How long a closing game waits for the scores still on their way; as long as one blocking request may take.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    private readonly Queue<Action> waiting = [];

    /// <summary>Adds to the player's sum. A first row holds the first amount, or the next sum would lose it.</summary>
    public void AddDrazz(double amount) =>
        Submit(DrazzTable, "drazz", sum => WithOwner("drazz", sum), stored => stored + amount);

    public void SetLikes(double likes) => Submit(LikeTable, "likeCnt", _ => OwnerColumn(), _ => likes);

    /// <summary>Records a practice score if it beats the player's best on that song.</summary>
    public void OfferSingle(string rankingUID, double score)
    {
        if (CommonManager.Instance.SoundTrackDatas.Exists(track => track.SingleRankingUID == rankingUID && rankingUID != ""))
            Submit(SingleTable, rankingUID, first => ScoresWith(rankingUID, first), best => score > best ? score : null);
    }

    /// <summary>
    /// The row is read afresh each time, because the end of a season clears it. Submissions therefore take turns, or two would start
    /// from the same stored score. A player's first row is made with the score in it, so it needs no writing after.
    /// </summary>
    /// <param name="firstRow">The columns of a first row that holds the given score.</param>
    /// <param name="next">The new score from the stored one; null to leave it.</param>
    private void Submit(string table, string column, Func<double, Columns> firstRow, Func<double, double?> next)
    {
        var row = new OwnRow(requests, table);
        JsonObject? stored = null;
        double first = 0;
        waiting.Enqueue(() => row.Load(
            () => firstRow(first = next(0) ?? 0),
            found => stored = found,
            isLoaded =>
            {
                if (!isLoaded)
                    TakeNext();
                else if (stored is null)
                    SetScore(table, column, row.Id, first);
                else if (next(stored.NumberCell(column) ?? 0) is { } score)
                    row.SaveAsync(() => new Columns { [column] = score }, isSaved => SetScore(table, column, isSaved ? row.Id : null, score));
                else
                    TakeNext();
            }));

        if (waiting.Count == 1)
            waiting.Peek()();
    }

    /// <param name="rowId">Null when the score did not reach the row, and so must not reach the ranking either.</param>
    private void SetScore(string table, string column, string? rowId, double score)
    {
        if (rowId is null)
            TakeNext();
        else
            requests.Insist(new RankingOp.SetScore(table, column, rowId, (int)score), _ => TakeNext());
    }

    /// <summary>
    /// Lets the submissions under way finish before the game closes. Each takes several requests in a row, and only the one being
    /// sent would otherwise reach the server.
    /// </summary>
    public void Drain()
    {
        var deadline = DateTime.UtcNow + ClosingPatience;
        while (waiting.Count > 0 && DateTime.UtcNow < deadline)
            requests.Settle();
    }

    private void TakeNext()
    {
        waiting.Dequeue();
        if (waiting.TryPeek(out var submit))
            submit();
    }

    private static Columns OwnerColumn() => PlayerRows.Of(BackEndServerManager.Instance.myIndate);

    private static Columns WithOwner(string column, double value)
    {
        var columns = OwnerColumn();
        columns[column] = value;
        return columns;
    }

    /// <summary>A first row of practice scores: the played song's, and 0 for every other.</summary>
    private static Columns ScoresWith(string rankingUID, double score)
    {
        var columns = new Columns();
        foreach (var column in CommonManager.Instance.SoundTrackDatas.Select(track => track.SingleRankingUID).OfType<string>())
            columns[column] = column == rankingUID ? score : 0;
        return columns;
    }
}
