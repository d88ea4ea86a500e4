using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Match.Client;

/// <summary>A match card: the queue of one album. Its id is <paramref name="inDate"/>.</summary>
/// <param name="sandboxTimeout">The seconds after which the service gives a waiting player the AI.</param>
public sealed record MatchInfo(string title, string inDate, float sandboxTimeout)
{
    /// <returns>Null for a row without a title or an id.</returns>
    public static MatchInfo? FromRow(JsonNode row) =>
        TypedCells.Text(row, "matchTitle") is { Length: > 0 } title && TypedCells.Text(row, "inDate") is { Length: > 0 } id
            ? new MatchInfo(title, id, TypedCells.Read<int>(row, "transit_to_sandbox_timeout_ms") / 1000f)
            : null;

    public bool IsForAlbum(int album) => title.Equals(FormattableString.Invariant($"Album_{album}"), StringComparison.OrdinalIgnoreCase);
}
