namespace Quorvel.Rules.Passives;

/// <summary>What a costume's passive skill gives while it is worn.</summary>
public enum PassiveBonus
{
    JudgeUp,
    AutoSkill,
    SkillDefence,
    JudgeRange,
    ComboKeep,
    LuckyBox,
}
