using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Lobby.Rankings;

/// <summary>Which places of a Drazz season win which prizes.</summary>
public static class RankTiers
{
    public const int ItemsPerTier = 4;

    /// <returns>Null for a place that wins nothing.</returns>
    public static int? TierOf(int place) => place switch
    {
        < 1 or > 50 => null,
        <= 3 => place,
        <= 10 => 4,
        <= 30 => 5,
        _ => 6,
    };

    public static (int Item, int Count)[] PrizesOf(int place, List<RankingReward> chart) =>
        chart.Find(row => row.UID == TierOf(place)) is { } tier
            ?
            [
                (tier.ITEM_UID_1, tier.VALUE_1), (tier.ITEM_UID_2, tier.VALUE_2),
                (tier.ITEM_UID_3, tier.VALUE_3), (tier.ITEM_UID_4, tier.VALUE_4),
            ]
            : [];
}
