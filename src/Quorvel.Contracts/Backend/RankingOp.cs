namespace Quorvel.Contracts.Backend;

/// <summary>Rankings, each fed by one column of a private table, and the rewards of finished seasons.</summary>
public abstract record RankingOp : BackendRequest
{
    /// <summary>200: rows of "title" and "uuid".</summary>
    public sealed record List : RankingOp;

    /// <summary>200: rows of "nickname", "rank" and "score", and plain "period" with "endDate" (empty without seasons); 404.</summary>
    public sealed record Top(string Uuid, int Limit = 10) : RankingOp;

    /// <summary>200: the caller's own line as the one row; 404 when unranked.</summary>
    public sealed record Own(string Uuid) : RankingOp;

    /// <summary>204; 404 when the row is not the caller's or the column feeds no ranking. Fills the column when the row lacks it.</summary>
    public sealed record SetScore(string Table, string Column, string RowId, int Score) : RankingOp;

    /// <summary>200: rows of "inDate" and the map "item", which is the reward's chart row in text cells; oldest first.</summary>
    public sealed record ListRewards : RankingOp;

    /// <summary>204, as often as asked until the reward is deleted; 404.</summary>
    public sealed record ReceiveReward(string RewardId) : RankingOp;

    /// <summary>204; 404.</summary>
    public sealed record DeleteReward(string RewardId) : RankingOp;
}
