using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>One of the nine kinds of part, each with a page in the shop and another in the dress room.</summary>
/// <param name="Name">The stem of its nodes' names and of its caption's key.</param>
/// <param name="Icon">The sprite that stands for it on its tab.</param>
public sealed record CostumePage(string Name, string Icon, int FirstGroup, int LastGroup)
{
    public const int SetGroup = 1;

    public static IReadOnlyList<CostumePage> All { get; } =
    [
        new("Package", "Set_NonBase_001", SetGroup, SetGroup),
        new("Skin", "Base_001", 2, 2),
        new("Hair", "Hair_001_1", 3, 3),
        new("Shirts", "Top_001_1", 4, 4),
        new("Pants", "Bot_001_1", 5, 5),
        new("Shoes", "Foot_001_1", 6, 6),
        new("Eyes", "Costume_eye", 7, 7),
        new("Mic", "Mic_001", 8, 8),
        new("Accessories", "Glasses_003_1", 9, 12),
    ];

    public static CostumePage? Of(CostumeData part) => All.FirstOrDefault(page => page.Holds(part));

    /// <summary>The page's parts, limited ones included: those for Drazz before those for DIA, and the cheaper first.</summary>
    public IEnumerable<CostumeData> PartsIn(IEnumerable<CostumeData> chart) =>
        chart.Where(part => part.Service == 1 && Holds(part))
            .OrderByDescending(part => part.Cost_Type, StringComparer.Ordinal)
            .ThenBy(part => part.Cost_Value);

    private bool Holds(CostumeData part) => part.Group >= FirstGroup && part.Group <= LastGroup;
}
