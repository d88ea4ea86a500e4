namespace Quorvel.Game.PlayerData.Charts;

/// <summary>The names by which rewards, posts and package lines say where a UID is found.</summary>
public static class ChartNames
{
    public const string Item = "QV_Item";
    public const string CashShop = "QV_CashShop";
    public const string Costume = "QV_Costume";
    public const string Skill = "QV_Skill";
    public const string Achievement = "QV_Achievement";

    /// <summary>Not a chart: a package line that advertises the voice which comes with a set.</summary>
    public const string VoicePack = "VoicePack";
}
