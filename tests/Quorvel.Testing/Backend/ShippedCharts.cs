using Quorvel.Contracts.Backend;
using Quorvel.Game;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Server.Charts;

namespace Quorvel.Testing.Backend;

/// <summary>The charts as the built content hands them to every game, read the way a game reads them.</summary>
public static class ShippedCharts
{
    /// <summary>The grades of a battle and of practice.</summary>
    public static ScoreTable Scores => field ??= new([.. Rows("QV_Score").Select(row => new CScoreData(row))]);

    private static IEnumerable<System.Text.Json.Nodes.JsonObject> Rows(string chart) =>
        DataTable.Read(Path.Combine(ContentLocation.Find(), "server", "charts", chart + ".csv")).Rows.Select(Cell.TextRow);
}
