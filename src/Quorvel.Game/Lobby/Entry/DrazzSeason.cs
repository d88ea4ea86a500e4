using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Lobby.Entry;

/// <summary>Reads the player's place in the Drazz ranking, and starts the score afresh when a new season has begun.</summary>
internal static class DrazzSeason
{
    private const string Ranking = "DrazzRanking";
    private const string ScoreColumn = "drazz";

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    /// <param name="showRank">Not called for a player who is not ranked.</param>
    public static void GetRankData(Action<double> showRank) => Backend.Requests.Send(new RankingOp.List(), list =>
    {
        var uuids = list.Rows.Where(row => row.TextCell("title") == Ranking).Select(row => row.TextCell("uuid")).OfType<string>().ToList();
        if (uuids.Count == 0)
            return;

        foreach (string listed in uuids)
            Backend.Requests.Send(new RankingOp.Top(listed, Limit: 1), CheckSeason);
        Backend.Requests.Send(new RankingOp.Own(uuids[^1]), own =>
        {
            if (own.Rows.LastOrDefault()?.NumberCell("rank") is { } rank)
                showRank(rank);
        });
    });

    private static void CheckSeason(BackendReply ranking)
    {
        if (!ranking.IsSuccess)
            return;

        string endText = UserData.Instance.user.rankDrazzInDate = ranking.Json?["period"]?["endDate"]?.ToString() ?? "";
        // A ranking without an end keeps its scores: clearing them at every visit would wipe what the player has earned since.
        if (DateText.Parse(endText, TimeZoneInfo.Utc) is not { } end || end <= Backend.count.DrazzRankDate)
            return;

        Backend.count.DrazzRankDate = end;
        Backend.UpdateCountTable();
        ResetDrazzRankTable();
    }

    public static void ResetDrazzRankTable() => Backend.Requests.Insist(new TableOp.ReadOwn(RankingScores.DrazzTable), read =>
    {
        if (!read.IsSuccess)
            return;

        var player = UserData.Instance;
        var fresh = new Columns { ["nickName"] = player.nickName, ["accountIndate"] = player.user.userInDate ?? "", [ScoreColumn] = 0 };
        if (read.Rows is not [var row, ..])
            Backend.Requests.Insist(new TableOp.Insert(RankingScores.DrazzTable, fresh), null);
        else if (row.NumberCell(ScoreColumn) > 0)
            Backend.Requests.Insist(new TableOp.Update(RankingScores.DrazzTable, TypedCells.Text(row, TableWrite.RowId), fresh), null);
    });
}
