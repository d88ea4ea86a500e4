/*
 * Answers a signed-in player's requests about rankings: the list, the top lines, their own line, a
 * new score and their season rewards. Rankings are defined in GameData, while scores, season ends
 * and rewards live in the stores. Handle resolves the ranking first and turns anything missing
 * into a refusal. Season ends and rewards are only read or deleted here; Seasons creates them.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Server.Charts;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Rankings;

internal sealed class RankingService(Stores stores, GameData data)
{
    private const int MaxLines = 100;

    private readonly RankingStore scores = stores.Rankings;

    /// <summary>
    /// The arm that refuses a bad limit must stay ahead of the general Top arm, which would
    /// otherwise take any limit. ReceiveReward only confirms that the caller has the reward; the
    /// reward stays stored until DeleteReward.
    /// </summary>
    public BackendReply Handle(Account caller, RankingOp request) => request switch
    {
        RankingOp.List => BackendReply.OkRows(
            data.Rankings.Select(ranking => new JsonObject { ["title"] = Cell.Text(ranking.Title), ["uuid"] = Cell.Text(ranking.Uuid) })),
        RankingOp.Top { Limit: < 1 or > MaxLines } => Refusal.Malformed("limit"),
        RankingOp.Top top => Find(top.Uuid) is { } ranking ? Top(ranking, top.Limit) : Refusal.NotFound("ranking"),
        RankingOp.Own own => Find(own.Uuid) is { } ranking && scores.LineOf(ranking.Title, caller.Id) is { } line
            ? BackendReply.OkRows([ToCells(line, scores.RankOf(ranking.Title, line))])
            : Refusal.NotFound("rank"),
        RankingOp.SetScore set => SetScore(caller, set),
        RankingOp.ListRewards => BackendReply.OkRows(scores.RewardsOf(caller.Id).Select(ToCells)),
        RankingOp.ReceiveReward receive =>
            Refusal.UnlessFound(scores.RewardsOf(caller.Id).Any(reward => reward.Id == StoredForms.IdNumber(receive.RewardId)), "reward"),
        RankingOp.DeleteReward delete =>
            Refusal.UnlessFound(scores.DeleteReward(caller.Id, StoredForms.IdNumber(delete.RewardId)), "reward"),
        _ => throw new UnreachableException(),
    };

    private static JsonObject ToCells(RankingStore.Line line, int rank) =>
        new() { ["nickname"] = Cell.Text(line.Nickname ?? ""), ["rank"] = Cell.Number(rank), ["score"] = Cell.Number(line.Score) };

    private static JsonObject ToCells(RankingStore.Reward reward) => new()
    {
        ["inDate"] = Cell.Text(StoredForms.IdText(reward.Id)),
        ["item"] = Cell.Map(StoredForms.FromJson<Dictionary<string, string>>(reward.Item)),
    };

    private Ranking? Find(string uuid) => data.Rankings.FirstOrDefault(ranking => ranking.Uuid == uuid);

    private BackendReply Top(Ranking ranking, int limit)
    {
        // The rank is the position in the store's order, so index 0 becomes rank 1 and two equal
        // scores still get different ranks.
        var reply = BackendReply.OkRows(scores.Top(ranking.Title, limit).Select((line, index) => ToCells(line, index + 1)));
        // The end date is an empty string for a ranking without seasons, or when no season end is
        // stored yet.
        string endDate = ranking.HasSeasons && scores.SeasonEnd(ranking.Title) is { } end ? StoredForms.IsoTime(end) : "";
        reply.Json!["period"] = new JsonObject { ["endDate"] = endDate };
        return reply;
    }

    private BackendReply SetScore(Account caller, RankingOp.SetScore set)
    {
        // The request names a table and column instead of a ranking, so the ranking is looked up
        // by that pair.
        if (data.Rankings.FirstOrDefault(ranking => ranking.Table == set.Table && ranking.Column == set.Column) is not { } ranking)
            return Refusal.NotFound("ranking");
        // The row is looked up by its owner and then compared with the id sent, so a player cannot
        // score through someone else's row.
        if (stores.Rows.OwnedBy(caller.Id, set.Table) is not { } row || row.Id != set.RowId)
            return Refusal.NotFound("row");

        // The game's first write makes the row without the column, and its next one adds to whatever it finds there.
        if (row.Columns.TryAdd(set.Column, set.Score))
            stores.Rows.Update(row, StoredForms.ToJson(row.Columns));
        // The ranking takes the score even when the column already existed and the row was left as
        // it was.
        scores.SetScore(ranking.Title, caller.Id, set.Score);
        return BackendReply.Done;
    }
}
