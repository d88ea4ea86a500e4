using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules.Skills;

namespace Quorvel.Game.Lobby.Skills;

/// <summary>Where a player stands with one skill: which upgrades are open, and what the next one costs.</summary>
/// <param name="Owned">Null when the player does not have the skill.</param>
public sealed record SkillUpgrades(CSkillData Row, CSkillUpgradeInfo Step, SkillUpgradePrice Prices, CSkillInfo? Owned)
{
    /// <summary>A limited edition can be equipped, but not upgraded.</summary>
    public bool IsLimited => Row.Skill_Group == SkillGroups.Limited;

    public int LevelUps => Owned?.skillLvUpCnt ?? 0;

    public int Copies => Owned?.skillQuantity ?? 0;

    /// <summary>All common level-ups are spent, which opens the one-time upgrades.</summary>
    public bool IsMaxed => Owned != null && LevelUps >= Step.UP_Common_Limit;

    public int NextCopies => Prices.GetUpgradeAmounts(LevelUps);

    public int NextPrice => Prices.GetUpgradePrice(LevelUps);

    public int Refund => Prices.RefundSkillAmounts(LevelUps);

    public bool CanReset => SkillLevels.Common.Any(level => LevelOf(level) > 0);

    public SkillStats Stats => SkillStats.Of(Row, Step, Owned ?? new CSkillInfo());

    public static bool IsListed(CSkillData row) => row is { Skill_Group: SkillGroups.Ordinary or SkillGroups.Limited, Service: 1 };

    public static SkillUpgrades OfPlayer(CSkillData row) => new(
        row,
        CommonManager.Instance.skillUpgradeInfoDatas.Find(step => step.UID == row.UID) ?? new CSkillUpgradeInfo(),
        CommonManager.Instance.skillUpgradePriceDatas.Find(prices => prices.UID == row.UID) ?? new SkillUpgradePrice(),
        UserData.Instance.inventory.ReturnSkill_Info(row.UID));

    public int LevelOf(string level) => Owned?.ReturnSkillLv(level) ?? 0;

    public bool CanRaise(string commonLevel) => Owned != null && !IsMaxed && LevelOf(commonLevel) < SkillLevels.Cap;

    public bool CanBuy(string extraLevel) => IsMaxed && LevelOf(extraLevel) == 0;

    public int DiaFor(string extraLevel) => extraLevel == SkillLevels.Unique ? Prices.Unique_Dia : Prices.Fever_Dia;
}
