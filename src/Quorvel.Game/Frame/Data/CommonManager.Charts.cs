using Quorvel.Game.Lobby.Missions;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Frame.Data;

// One list per chart, in chart order. Where several rows match, a look-up gives the first.
public sealed partial class CommonManager
{
    public List<CSkillData> skillDatas { get; } = [];
    public List<ItemData> itemDatas { get; } = [];
    public List<CashShopData> cashShopDatas { get; } = [];
    public List<CashShopPackageData> cashShopPackageDatas { get; } = [];
    public List<LuckyboxItemData> LuckyboxItemDatas { get; } = [];
    public List<AchievementData> AchieveDatas { get; } = [];
    public List<IngameReadyData> IngameReadyDatas { get; } = [];
    public List<SoundTrackData> SoundTrackDatas { get; } = [];
    public List<CScoreData> inGameScoreDatas { get; } = [];
    public List<CostumeData> CostumeDatas { get; } = [];
    public List<Constant> constants { get; } = [];
    public List<DailyReward> dailyRewards { get; } = [];
    public List<WebViewConstant> webViewConstant { get; } = [];
    public List<ADReward> adRewardDatas { get; } = [];
    public List<CSkillUpgradeInfo> skillUpgradeInfoDatas { get; } = [];
    public List<SkillUpgradePrice> skillUpgradePriceDatas { get; } = [];
    public Dictionary<MissionType, List<MissionChartData>> missionDatas { get; } = [];
    public List<AIInfo> aiInfoDatas { get; } = [];
    public List<PanelDepths> panelDepths { get; } = [];
    public List<RankingReward> rankReward { get; } = [];
    public List<LuckyBoxWearRand> LuckyBoxWearRandDatas { get; } = [];
    public List<LimitedPriceSetItem> LimitedPriceDatas { get; } = [];
    public List<StringConstants> StringConstants { get; } = [];
    public List<LuckyBoxInfo> LuckyboxInfos { get; } = [];

    public ItemData? GetItem(int uid) => itemDatas.Find(row => row.UID == uid);

    public CSkillData? GetSkill(int uid) => skillDatas.Find(row => row.UID == uid);

    public CashShopData? GetShopRow(int uid) => cashShopDatas.Find(row => row.UID == uid);

    public CostumeData? GetCostume(string name) => CostumeDatas.Find(row => row.Costume_Value == name);

    public IEnumerable<CashShopPackageData> GetPackageLines(CashShopData package) =>
        cashShopPackageDatas.Where(line => line.CashShop_GetItem_Type == package.CashShop_GetItem_Type);

    public float GetConstant(string key, float fallback = 0) => constants.Find(row => row.constant == key)?.value ?? fallback;

    public DailyReward? GetDailyReward(int uid) => dailyRewards.Find(row => row.uid == uid);

    public MissionChartData? GetMission(MissionType type, int uid) => missionDatas.GetValueOrDefault(type)?.Find(row => row.UID == uid);

    /// <remarks>Kept without a caller: the passive bonuses are added up by their UID ranges, without this search.</remarks>
    public CSkillData? SearchPassive(CUserCostume costume) =>
        costume.costumePassiveUID == CUserCostume.NoPassive ? null : GetSkill(costume.costumePassiveUID);

    public void AddMission(MissionChartData mission)
    {
        var type = Enum.GetValues<MissionType>().FirstOrDefault(type => type.ToString() == mission.type);
        missionDatas.TryAdd(type, []);
        missionDatas[type].Add(mission);
    }

    public MoneyEnum GetMoneyType(TableData? tableData) =>
        (PackOf(tableData)?.CashShop_GetItem_Type ?? (tableData as ItemData)?.Type) switch
        {
            "DRAZZ" => MoneyEnum.DRAZZ,
            "DIA" or "PAY_DIA" => MoneyEnum.DIA,
            "TROPHY" => MoneyEnum.TROPHY,
            _ => MoneyEnum.NONE,
        };

    /// <summary>The amount of money that an item is worth: a pack counts for all that it holds.</summary>
    public double GetMoney(Item item) => item.count * (PackOf(item.tableData)?.CashShop_GetItem_Value ?? 1);

    /// <summary>Fills the song list from the packaged table, unless the chart has arrived already.</summary>
    public void LoadSoundTracks()
    {
        if (SoundTrackDatas.Count == 0)
            SoundTrackDatas.AddRange(PackagedSoundTracks.Read());
    }

    /// <summary>Drops every shop row, costume, skill and item that is out of service.</summary>
    /// <remarks>
    /// Kept without a caller: the screens skip rows out of service as they list them; this drops them from every chart at once, for a chart
    /// read some other way.
    /// </remarks>
    public void ArrangeItemTable()
    {
        Retire(cashShopDatas, row => row.Service);
        Retire(CostumeDatas, row => row.Service);
        Retire(skillDatas, row => row.Service);
        itemDatas.RemoveAll(row => row.Service != 1);

        void Retire<T>(List<T> rows, Func<T, int> service) where T : TableData
        {
            var retired = rows.Where(row => service(row) != 1).Select(row => row.GetUID()).ToHashSet();
            rows.RemoveAll(row => service(row) != 1);
            itemDatas.RemoveAll(row => retired.Contains(row.UID));
        }
    }

    private CashShopData? PackOf(TableData? row) => row is ItemData item ? GetShopRow(item.UID) : row as CashShopData;
}
