/*
 * Names the texts that Item.SetItem switches on to pick a chart; a text outside its cases, Money
 * included, selects the item chart.
 */
namespace Quorvel.Game.PlayerData.Charts;

/// <summary>The values of <see cref="ItemData.PackageType"/>.</summary>
public static class PackageTypes
{
    public const string Package = "PACKAGE";
    public const string Shop = "SHOP";
    public const string LuckyBox = "LUCKYBOX";
    public const string Costume = "COSTUME";
    public const string Skill = "SKILL";
    public const string PassiveSkill = "SKILL_PASSIVE";
    public const string Money = "MONEY";
}
