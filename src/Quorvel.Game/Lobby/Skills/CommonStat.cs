using Quorvel.Game.PlayerData.Records;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Skills;

/// <summary>One of the three stats that are raised level by level, as the screen presents it.</summary>
/// <param name="Name">What the names of its button and marks begin with.</param>
/// <param name="Color">In hexadecimal, as markup takes it.</param>
internal sealed record CommonStat(string Name, string Level, string TitleKey, string Color, string Icon)
{
    public static CommonStat Time { get; } = new("SkillTime", SkillLevels.ActionTime, "Skill_Upgrade_RetetionTime", "7CFF7F", "icon_clock");

    public static CommonStat Combo { get; } = new("SkillCombo", SkillLevels.ComboCount, "Skill_Upgrade_ComboCount", "FFBB23", "icon_skill");

    public static CommonStat Uses { get; } = new("SkillAmount", SkillLevels.LimitCount, "Skill_Upgrade_UseCount", "69E9FF", "icon_record");

    public static IReadOnlyList<CommonStat> All { get; } = [Time, Combo, Uses];

    public string UpgradeButton => Name + "Upgrade";

    public SKColor Tint => SKColor.Parse(Color);

    public string Mark(int index) => $"{Name}Gauge{index}";

    public string Coloured(object value) => FormattableString.Invariant($"[{Color}]{value}[-]");
}
