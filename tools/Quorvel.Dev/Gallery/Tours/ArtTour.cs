/*
 * Draws contact sheets straight from the content bundles, without a game world. Walk saves one
 * sheet for each entry of Sheets and then one for each scenery, whose animations Strips lays out.
 * The drawing is handed over as a function that the photographer calls only when it has a folder,
 * so a run that merely inspects opens none of these bundles.
 */
using Quorvel.ContentBuilder.Pictures;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Previews;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Skeletons;
using Quorvel.Rules;
using SkiaSharp;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>Contact sheets of the icons, the covers and the scenery.</summary>
internal sealed class ArtTour : ITour
{
    private const int Frames = 4;

    private static readonly (string Name, int Side, string[] Bundles)[] Sheets =
    [
        ("icons-interface", 120, ["Packaged", "Atlas_QV_IconCommon", "Atlas_QV_Friend", "Atlas_QV_Login", "Textures_Mail"]),
        ("icons-goods", 190, ["Atlas_QV_IconItem", "Atlas_QV_IconCashShopItem", "Atlas_QV_CashShop"]),
        ("icons-skills", 150, ["Atlas_QV_IconSkill", "Atlas_QV_Skill"]),
        ("icons-emblems", 150, ["Textures_Achievement"]),
        ("icons-lobby", 190, ["Atlas_QV_Lobby", "Textures_WebView", "Textures_Common", "Material_InGame", "Tutorial_Textures"]),
        ("icons-battle", 150, ["Atlas_QV_InGame"]),
        ("banners", 384, ["Atlas_QV_Banner", "Textures_InGame", "Textures_Login"]),
        ("flags", 72, [FlagStep.Bundle]),
        ("covers", 158, ["Textures_Album", "Textures_Cover"]),
    ];

    private readonly ContentPaths paths = ContentPaths.OfThisCheckout();

    public void Walk(Photographer photographer)
    {
        foreach (var (name, side, bundles) in Sheets)
            photographer.Save("sheet-" + name, () => PictureSheet.Draw(bundles.Select(Open), side));
        // The file takes the last part of the scenery's path, so "Stage/Night Roof" would give
        // "sheet-scenery-Night_Roof". Two sceneries with the same last part would overwrite each
        // other.
        foreach (var scenery in Scenery.All)
            photographer.Save("sheet-scenery-" + Path.GetFileName(scenery.Name).Replace(' ', '_'), () => Strips(scenery));
    }

    private SKImage Strips(Scenery scenery)
    {
        var data = Open(scenery.Bundle).Load<SkeletonData>(scenery.AssetName)!;
        var sheet = new SkeletonSheet(data);
        // Without any listed skin the default one is drawn; two skins and three animations make
        // six strips.
        foreach (string skin in scenery.Skins.DefaultIfEmpty(Skin.DefaultName))
        {
            foreach (var animation in data.Animations)
                sheet.AddStrip(data.FindSkin(skin), animation, Frames);
        }

        return sheet.Draw(Frames);
    }

    private Bundle Open(string bundle) => Bundle.OpenFile(paths.BundleFile(bundle));
}
