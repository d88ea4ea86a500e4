using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

/// <summary>The best scores of one song, over its cover, with the player's own line below. What cannot be fetched is left out.</summary>
public sealed class SongRanking : Component
{
    /// <summary>Opens the ranking, or closes it when it is open.</summary>
    public void OpenMusicRank(SoundTrackData song)
    {
        var (panel, top, own) = (Node.Find("RankingBg"), Node.Find("RankingGrid"), Node.Find("OwnRow"));
        top.DestroyChildren();
        own.DestroyChildren();
        panel.Active = !panel.Active;
        if (!panel.Active)
            return;

        var ranking = Fetch(new RankingOp.List()).FirstOrDefault(row => TypedCells.Text(row, "title") == song.SingleRankingUID);
        if (ranking == null || TypedCells.Text(ranking, "uuid") is not { Length: > 0 } uuid)
            return;
        foreach (var row in Fetch(new RankingOp.Top(uuid)))
            AddRow(top, row, TypedCells.Text(row, "nickname"));
        foreach (var row in Fetch(new RankingOp.Own(uuid)))
            AddRow(own, row, UserData.Instance.nickName);
    }

    private static IEnumerable<JsonNode> Fetch(RankingOp request) =>
        BackEndServerManager.Instance.Requests.Send(request) is { IsSuccess: true } reply ? reply.Rows : [];

    private static void AddRow(Node parent, JsonNode row, string nickname) =>
        SongChoiceLayout.RankingRow().Under(parent).Require<AlbumRankingItem>()
            .Init(TypedCells.Read<int>(row, "rank"), nickname, TypedCells.Read<double>(row, "score"));
}
