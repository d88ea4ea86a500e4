using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>The season reward that the back end holds for a player, read from the "item" map of the reward entry.</summary>
public sealed class RankRewardData
{
    private const int ItemColumns = 4;

    public RankRewardData(JsonNode row)
    {
        UID = TypedCells.Read<int>(row, "UID");
        title = TypedCells.Read<string>(row, "LANGUAGE_TITLE");

        for (var n = 1; n <= ItemColumns; n++)
        {
            var item = TypedCells.Read<int>(row, $"ITEM_UID_{n}");
            if (item > 0)
                rewardItemInfo[item] = rewardItemInfo.GetValueOrDefault(item) + TypedCells.Read<int>(row, $"VALUE_{n}");
        }
    }

    /// <summary>The tier.</summary>
    public int UID { get; }

    /// <summary>How many of each item UID.</summary>
    public Dictionary<int, int> rewardItemInfo { get; } = [];

    public string? title { get; }
}
