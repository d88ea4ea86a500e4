namespace Quorvel.Game.PlayerData.Records;

/// <summary>A skill that the player owns or has equipped.</summary>
public sealed class CSkillInfo
{
    public CSkillInfo() { }

    public CSkillInfo(int quantity, Dictionary<string, int> levels, bool isLimit)
    {
        skillQuantity = quantity;
        skillLvDic = levels;
        this.isLimit = isLimit;
        skillLvUpCnt = ReturnSkillLvUpCnt();
    }

    /// <summary>Copies in hand: a level-up spends them and a reset gives them back.</summary>
    public int skillQuantity { get; set; } = 1;

    public int skillLvUpCnt { get; set; }
    public bool isLimit { get; set; }
    public Dictionary<string, int> skillLvDic { get; set; } = SkillLevels.All.ToDictionary(key => key, _ => 0);

    public int ReturnSkillLv(string key) => skillLvDic.GetValueOrDefault(key);

    /// <summary>The sum of the common levels; the one-time upgrades do not count.</summary>
    public int ReturnSkillLvUpCnt() =>
        skillLvDic.Where(level => !level.Key.Contains(SkillLevels.Unique) && !level.Key.Contains(SkillLevels.Fever))
            .Sum(level => level.Value);

    public CSkillInfo Clone() => new(skillQuantity, new Dictionary<string, int>(skillLvDic), isLimit) { skillLvUpCnt = skillLvUpCnt };
}
