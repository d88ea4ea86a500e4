/*
 * Picks a random costume for each slot out of the thumbnail names in the downloaded bundles. From
 * walks through Sources, and FindCostume lists the candidates of one slot. The slots are drawn
 * independently of each other.
 */
using Quorvel.Game.Frame.Content;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>Dresses the character of offline practice. Without a profile or charts, the thumbnails tell which costumes exist.</summary>
internal static class RandomOutfit
{
    private const string ThumbnailBundle = "Textures_Item_thumbnail_";

    /// <summary>
    /// Several slots can share one bundle, as glasses and mouth share "Acc"; the category then
    /// picks out the names that belong to the slot. Slots must be unique, or ToDictionary throws.
    /// </summary>
    private static readonly (string Slot, string Bundle, string Category)[] Sources =
    [
        (CostumeSlots.Base, "Base", "Base_"), (CostumeSlots.Hair, "Hair", ""), (CostumeSlots.Top, "Top", ""),
        (CostumeSlots.Bottom, "Bot", ""), (CostumeSlots.Set, "Set", ""), (CostumeSlots.Eyes, "Base", "Eye_"),
        (CostumeSlots.Glasses, "Acc", "Glasses_"), (CostumeSlots.Mouth, "Acc", "Mouth_"), (CostumeSlots.Ear, "Acc", "Ear_"),
        (CostumeSlots.Hand, "Acc", "Hand_"), (CostumeSlots.Foot, "Foot", ""), (CostumeSlots.Mic, "Mic", ""),
    ];

    public static Dictionary<string, CUserCostume> From(IReadOnlyList<BundleData> bundles, Random random) =>
        Sources.ToDictionary(source => source.Slot, source =>
        {
            // A bundle that is not on the device gives null, which FindCostume turns into an empty
            // list. The slot still gets an entry, because the length is tested before a name is
            // drawn.
            string[] names = FindCostume(bundles.FirstOrDefault(bundle => bundle.name == ThumbnailBundle + source.Bundle), source.Category);
            return new CUserCostume(names.Length == 0 ? "" : names[random.Next(names.Length)], CUserCostume.NoPassive, 0, isLimit: false);
        });

    private static string[] FindCostume(BundleData? bundle, string category) =>
    [
        .. (bundle?.includs ?? []).Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name.Contains(category, StringComparison.OrdinalIgnoreCase)),
    ];
}
