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

    public void AddDrazz(double amount) => Submit(DrazzTable, "drazz", OwnerColumn, stored => stored + amount);

    public void SetLikes(double likes) => Submit(LikeTable, "likeCnt", OwnerColumn, _ => likes);

    /// <summary>Records a practice score if it beats the player's best on that song.</summary>
    public void OfferSingle(string rankingUID, double score)
    {
        if (CommonManager.Instance.SoundTrackDatas.Exists(track => track.SingleRankingUID == rankingUID && rankingUID != ""))
            Submit(SingleTable, rankingUID, NoScores, best => score > best ? score : null);
    }

    /// <summary>
    /// The row is read afresh each time, because the end of a season clears it. Submissions therefore take turns, or two would start
    /// from the same stored score.
    /// </summary>
    /// <param name="next">The new score from the stored one; null to leave it.</param>
    private void Submit(string table, string column, Func<Columns> firstValues, Func<double, double?> next)
    {
        var row = new OwnRow(requests, table);
        JsonObject? stored = null;
        waiting.Enqueue(() => row.Load(firstValues, found => stored = found, isLoaded =>
        {
            if (!isLoaded || next(stored?.NumberCell(column) ?? 0) is not { } score)
            {
                TakeNext();
                return;
            }

            row.SaveAsync(() => new Columns { [column] = score }, isSaved =>
            {
                if (isSaved)
                    requests.Insist(new RankingOp.SetScore(table, column, row.Id, (int)score), _ => TakeNext());
                else
                    TakeNext();
            });
        }));

        if (waiting.Count == 1)
            waiting.Peek()();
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

    private static Columns NoScores()
    {
        var columns = new Columns();
        foreach (var track in CommonManager.Instance.SoundTrackDatas)
            columns[track.SingleRankingUID] = 0;
        return columns;
    }
}
