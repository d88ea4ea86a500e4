using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;

namespace Quorvel.Game.Backend.Social;

/// <summary>Keeps the top ten of one ranking and the player's own line, and reads them again only when the day has turned.</summary>
public sealed class RankingReader(Requests requests, ServerClock clock)
{
    private const int Lines = 10;

    /// <summary>The hours at which a new read is due.</summary>
    private readonly int[] updatingRankTime = [0, 6, 12, 18];

    /// <summary>The hour at which the slot of the last read began; -1 before the first.</summary>
    private int lastUpdatedRankTime = -1;

    public string rankUuid { get; set; } = "";

    public IReadOnlyList<BackEndRankItem> rankTop10DataList { get; private set; } = [];

    public BackEndRankItem myRankData { get; private set; } = new("", "", "");

    /// <remarks>Kept without a caller: no screen asks for the player's rank alone.</remarks>
    public void GetRank()
    {
        if (lastUpdatedRankTime < 0 || clock.Now.Hour < lastUpdatedRankTime)
            GetRankTop10ByUuid();
    }

    public void GetRankTop10ByUuid() => requests.Send(new RankingOp.Top(rankUuid, Lines), reply =>
    {
        if (!reply.IsSuccess)
            return;

        GetMyRank();
        lastUpdatedRankTime = updatingRankTime.TakeWhile(hour => hour <= clock.Now.Hour).DefaultIfEmpty(lastUpdatedRankTime).Last();
        rankTop10DataList = [.. reply.Rows.Take(Lines).Select(Line)];
    });

    public void GetMyRank() => requests.Send(
        new RankingOp.Own(rankUuid), reply => myRankData = reply.Rows is [var own, ..] ? Line(own) : BackEndRankItem.EmptyRank);

    private static BackEndRankItem Line(JsonObject row)
    {
        return new BackEndRankItem(Text("nickname", Cell.TextType), Text("score", Cell.NumberType), Text("rank", Cell.NumberType));

        string Text(string column, string type) => row[column]?[type]?.ToString() ?? BackEndRankItem.dash;
    }
}
