using Quorvel.Engine.Skeletons;

namespace Quorvel.ContentBuilder.Costumes;

/// <summary>Where the character and the pictures of its costumes are kept.</summary>
public static class CostumeContent
{
    public const string CharacterBundle = "Skeletons_Character";
    public const string CharacterAsset = "QV_Character_SkeletonData";
    public const string IconAtlas = "QV_IconCostume";
    public const string IconBundle = "Atlas_" + IconAtlas;

    /// <summary>The first folder of a costume's skin, and of its thumbnail's path in the chart.</summary>
    public static IReadOnlyList<string> Kinds { get; } = ["Acc", "Base", "Bot", "Foot", "Hair", "Mic", "Set", "Top"];

    public static string ThumbnailBundle(string kind) => "Textures_Item_thumbnail_" + kind;

    public static IEnumerable<Skin> Costumes(SkeletonData character) => character.Skins.Where(skin => skin.Name.Contains('/'));

    public static string NameOf(Skin costume) => costume.Name.Split('/')[^1];

    /// <summary>Shoes and microphones are accessories to the skeleton, but have thumbnail bundles of their own.</summary>
    public static string KindOf(Skin costume) => costume.Name.Split('/').Last(Kinds.Contains);
}
