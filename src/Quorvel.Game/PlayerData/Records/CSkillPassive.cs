namespace Quorvel.Game.PlayerData.Records;

/// <summary>The bonuses, in percent, that the worn costumes give. Never stored.</summary>
public sealed class CSkillPassive
{
    public float judgeUpPercent { get; set; }
    public float autoSkillPercent { get; set; }
    public float skillDefencePercent { get; set; }
    public float judgeRangePercent { get; set; }
    public float comboMaintainPercent { get; set; }
    public float luckyBoxPercent { get; set; }
}
