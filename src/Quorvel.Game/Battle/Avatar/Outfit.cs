using Quorvel.Engine.Skeletons;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Avatar;

/// <summary>Which skins of the character a choice of costumes puts on.</summary>
public static class Outfit
{
    private const string CombinedName = "custom";

    /// <summary>The slots' skin folders, in dressing order: gloves come after the body whose hands they replace.</summary>
    public static IReadOnlyList<(string Slot, string Folder)> Folders { get; } =
    [
        (CostumeSlots.Base, "Base/"),
        (CostumeSlots.Hair, "Hair/"),
        (CostumeSlots.Top, "Top/"),
        (CostumeSlots.Bottom, "Bot/"),
        (CostumeSlots.Eyes, "Acc/Eye/"),
        (CostumeSlots.Mic, "Acc/Mic/"),
        (CostumeSlots.Foot, "Acc/Foot/"),
        (CostumeSlots.Glasses, "Acc/Glasses/"),
        (CostumeSlots.Hand, "Acc/Hand/"),
        (CostumeSlots.Mouth, "Acc/Mouth/"),
        (CostumeSlots.Ear, "Acc/Ear/"),
        (CostumeSlots.Set, "Set/"),
    ];

    public static Skin Combine(SkeletonData character, IReadOnlyDictionary<string, CUserCostume> costume) =>
        Skin.Combine(CombinedName, SkinNames(costume).Select(character.FindSkin));

    public static IEnumerable<string> SkinNames(IReadOnlyDictionary<string, CUserCostume> costume)
    {
        string NameIn(string slot) => costume.GetValueOrDefault(slot)?.costumeName ?? "";

        string set = NameIn(CostumeSlots.Set);
        foreach (var (slot, folder) in Folders)
        {
            if (NameIn(slot) is not { Length: > 0 } name)
                continue;
            if (slot == CostumeSlots.Set)
                yield return $"{folder}{(CostumeSets.KeepsBody(set) ? "NonBase" : "AddBase")}/{name}";
            else if (CostumeSets.LeavesFree(set, slot))
                yield return folder + name;
        }
    }

    /// <summary>The costumes that the character has for a skin folder, in the skeleton's order.</summary>
    public static IEnumerable<string> CostumesIn(SkeletonData character, string folder) =>
        from skin in character.Skins
        where skin.Name.StartsWith(folder, StringComparison.Ordinal)
        select skin.Name[(skin.Name.LastIndexOf('/') + 1)..];
}
