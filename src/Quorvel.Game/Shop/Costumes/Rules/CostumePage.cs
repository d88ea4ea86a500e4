using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Shop.Costumes.Rules;

/// <summary>One of the nine kinds of part, each with a page in the shop and another in the dress room.</summary>
/// <param name="Name">The stem of its nodes' names and of its caption's key.</param>
/// <param name="Icon">The sprite that stands for it on its tab.</param>
public sealed record CostumePage(string Name, string Icon, int FirstGroup, int LastGroup)
{
    public static int SetGroup { get; } = CostumeSlots.GroupOf(CostumeSlots.Set);

    public static IReadOnlyList<CostumePage> All { get; } =
    [
        new("Package", "Set_NonBase_001", CostumeSlots.Set),
        new("Skin", "Base_001", CostumeSlots.Base),
        new("Hair", "Hair_001_1", CostumeSlots.Hair),
        new("Shirts", "Top_001_1", CostumeSlots.Top),
        new("Pants", "Bot_001_1", CostumeSlots.Bottom),
        new("Shoes", "Foot_001_1", CostumeSlots.Foot),
        new("Eyes", "Costume_eye", CostumeSlots.Eyes),
        new("Mic", "Mic_001", CostumeSlots.Mic),
        new("Accessories", "Glasses_003_1", CostumeSlots.Glasses, CostumeSlots.Hand),
    ];

    private CostumePage(string name, string icon, string slot, string? lastSlot = null)
        : this(name, icon, CostumeSlots.GroupOf(slot), CostumeSlots.GroupOf(lastSlot ?? slot))
    {
    }

    public static CostumePage? Of(CostumeData part) => All.FirstOrDefault(page => page.Holds(part));

    /// <summary>The page's parts, limited ones included: those for Drazz before those for DIA, and the cheaper first.</summary>
    public IEnumerable<CostumeData> PartsIn(IEnumerable<CostumeData> chart) =>
        chart.Where(part => part.Service == 1 && Holds(part))
            .OrderByDescending(part => part.Cost_Type, StringComparer.Ordinal)
            .ThenBy(part => part.Cost_Value);

    private bool Holds(CostumeData part) => part.Group >= FirstGroup && part.Group <= LastGroup;
}
