namespace Quorvel.Game.PlayerData.Records;

/// <summary>The player's counters, timers and one-time flags, saved whole in the private table "Count".</summary>
public sealed class Count1
{
    public const int BoxSlots = Lobby.Boxes.BoxSlots.Count;
    private const int PacksPerCurrency = 6;
    private static readonly IReadOnlyList<int> AlbumsWithOffer = [4, 5, 6, 7];

    /// <summary>The highest album that is open.</summary>
    public int OpenMap { get; set; } = 1;

    /// <summary>The highest album whose opening the player has watched.</summary>
    public int previousMap { get; set; } = 1;

    public int DailyRewardCount { get; set; }
    public DateTime DailyRewardDate { get; set; }
    public int PlayBoxCount { get; set; }

    /// <summary>The day on which the free lucky box was last taken, as "yyyy/MM/dd".</summary>
    public string LuckyboxTime { get; set; } = "";

    public int adRewardCount { get; set; }

    /// <summary>The free change of nickname is used up.</summary>
    public bool NicknameChanged { get; set; }

    /// <summary>When each album's time-limited offer ends.</summary>
    public Dictionary<int, DateTime> MapRecorededTime { get; set; } = AlbumsWithOffer.ToDictionary(album => album, _ => DateTime.MinValue);

    public Dictionary<int, bool> MapRecorededPurchased { get; set; } = AlbumsWithOffer.ToDictionary(album => album, _ => false);

    /// <summary>The end of the Drazz ranking season that the player saw last.</summary>
    public DateTime DrazzRankDate { get; set; }

    /// <summary>The season reward that was paid last. The server lists it until it has been deleted, which can fail.</summary>
    public string PaidRankReward { get; set; } = "";

    public DateTime adStartDate { get; set; }
    public DateTime adResetDate { get; set; }
    public bool OpenPackage { get; set; }
    public bool LobbyTutorial { get; set; }
    public bool JoinedAnalytics { get; set; }
    public Dictionary<string, bool> OnePlusDiamondPurchased { get; set; } = Packs("cashshop_dia_");
    public Dictionary<string, bool> OnePlusDrazzPurchased { get; set; } = Packs("cashshop_drazz_");

    /// <summary>The lobby box slot whose timer runs; -1 for none.</summary>
    public int currentSlot { get; set; } = -1;

    /// <summary>When the box in <see cref="currentSlot"/> opens.</summary>
    public DateTime BoxValidTime { get; set; }

    public Dictionary<int, BoxType> LobbyBoxes { get; set; } = Enumerable.Range(0, BoxSlots).ToDictionary(slot => slot, _ => BoxType.NONE);

    /// <summary>The shop rows of the packages bought so far.</summary>
    public List<int> PurchasedUID { get; set; } = [];

    public DateTime TodayStoreDate { get; set; }
    public List<DiscountItem> TodayStore { get; set; } = [];

    private static Dictionary<string, bool> Packs(string prefix) =>
        Enumerable.Range(1, PacksPerCurrency).ToDictionary(pack => prefix + pack, _ => false);
}
