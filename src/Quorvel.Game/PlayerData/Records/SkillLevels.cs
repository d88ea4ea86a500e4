namespace Quorvel.Game.PlayerData.Records;

/// <summary>The keys of <see cref="CSkillInfo.skillLvDic"/>: three common levels and two one-time upgrades.</summary>
public static class SkillLevels
{
    public const string ComboCount = "Combo_CountLv";
    public const string LimitCount = "Limit_CountLv";
    public const string ActionTime = "Action_TimeLv";
    public const string Unique = "Unique_Lv";
    public const string Fever = "Fever_Lv";

    public const int Cap = 5;

    public static readonly IReadOnlyList<string> Common = [ComboCount, LimitCount, ActionTime];
    public static readonly IReadOnlyList<string> All = [.. Common, Unique, Fever];
}
