/*
 * Answers the game's requests for its charts, probability cards and match cards, which it reads
 * from the loaded GameData without changing them. Handle picks the answer by the type of the
 * request, and List, ToCells and Draw shape the result into rows of cells. An unknown file id or a
 * bad count comes back as a refusal, not an exception.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Charts;

internal sealed class GameDataService(GameData data, Random random)
{
    private const int MaxDraws = 100;

    public BackendReply Handle(GameDataOp request) => request switch
    {
        GameDataOp.ListCharts => List(data.Charts, "chartName", "selectedChartFileId"),
        GameDataOp.DownloadChart download => data.Charts.FirstOrDefault(chart => chart.HasId(download.FileId)) is { } chart
            ? BackendReply.OkRows(chart.Rows.Select(Cell.TextRow))
            : Refusal.NotFound("chart"),
        GameDataOp.ListCards => List(data.Cards.Select(card => card.Table), "probabilityName", "selectedProbabilityFileId"),
        GameDataOp.Draw draw => Draw(draw),
        GameDataOp.ListMatchCards => BackendReply.OkRows(data.MatchCards.Select(ToCells)),
        _ => throw new UnreachableException(),
    };

    private static BackendReply List(IEnumerable<DataTable> tables, string nameColumn, string idColumn) => BackendReply.OkRows(
        tables.Select(table => new JsonObject { [nameColumn] = Cell.Text(table.Name), [idColumn] = Cell.Number(table.FileId) }));

    /// <summary>
    /// The timeout goes out in whole milliseconds: a card with sandboxSeconds 7.5 yields 7500.
    /// </summary>
    private static JsonObject ToCells(MatchCard card) => new()
    {
        ["matchTitle"] = Cell.Text(card.Title),
        ["inDate"] = Cell.Text(card.Id),
        ["matchHeadCount"] = Cell.Number(card.HeadCount),
        ["enable_sandbox"] = Cell.Bool(true),
        ["transit_to_sandbox_timeout_ms"] = Cell.Number(Math.Round(card.SandboxTimeout.TotalMilliseconds)),
        ["matchType"] = Cell.Text(card.MatchType),
        ["matchModeType"] = Cell.Text(card.ModeType),
    };

    private BackendReply Draw(GameDataOp.Draw draw)
    {
        if (draw.Count is < 1 or > MaxDraws)
            return Refusal.Malformed("count");
        if (data.Cards.FirstOrDefault(card => card.Table.HasId(draw.FileId)) is not { } card)
            return Refusal.NotFound("card");

        // Draws are independent, so one row can come up several times in a reply.
        var elements = new JsonArray([.. Enumerable.Range(0, draw.Count).Select(_ => Cell.TextRow(card.Draw(random)))]);
        // The count check above guarantees a first element. It is cloned because a JsonNode can
        // have only one parent.
        return BackendReply.Ok(new() { ["elements"] = elements, ["element"] = elements[0]!.DeepClone() });
    }
}
