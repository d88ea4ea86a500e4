using Quorvel.Engine.Skeletons;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Avatar;

/// <summary>Which skins of the character a choice of costumes puts on.</summary>
public static class Outfit
{
    private const string CombinedName = "custom";
    private const string SetFolder = "Set/";

    // A set worn over the base body, and a set that brings a body of its own.
    private const string OverBody = "NonBase";
    private const string OwnBody = "AddBase";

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
        (CostumeSlots.Set, SetFolder),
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
                yield return $"{folder}{(CostumeSets.KeepsBody(set) ? OverBody : OwnBody)}/{name}";
            else if (CostumeSets.LeavesFree(set, slot))
                yield return folder + name;
        }
    }

    /// <summary>
    /// The costumes that the character has for a skin folder, in the skeleton's order: a set by its name under either body, any
    /// other part by its name in the folder, sets left out.
    /// </summary>
    public static IEnumerable<string> CostumesIn(SkeletonData character, string folder)
    {
        foreach (string skin in character.Skins.Select(skin => skin.Name))
        {
            if (folder == SetFolder)
            {
                foreach (string body in (string[])[SetFolder + OverBody, SetFolder + OwnBody])
                {
                    if (skin.Contains(body, StringComparison.Ordinal))
                        yield return skin.Replace(body + "/", "", StringComparison.Ordinal);
                }
            }
            else if (skin.Contains(folder, StringComparison.Ordinal) && !skin.Contains(SetFolder[..^1], StringComparison.Ordinal))
            {
                yield return skin.Replace(folder, "", StringComparison.Ordinal);
            }
        }
    }
}
