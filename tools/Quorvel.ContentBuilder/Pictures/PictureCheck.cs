/*
 * Checks the built bundles against the charts and reports each picture that is missing or
 * ambiguous. Need walks one column of one chart and yields a problem for every name, with each of
 * its suffixes, that none of the given bundles holds. Namesakes then looks the other way, from the
 * bundles, for image names that occur more than once, ignoring case. Problems are collected rather
 * than thrown, so one run shows them all.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Pictures;

/// <summary>Every picture that a chart names is where the game will look for it, with the variants made from its name.</summary>
public sealed class PictureCheck : IContentCheck
{
    private const string Emblems = "Textures_Achievement";

    /// <summary>
    /// An icon may be in any one of these, because Need is content with the first bundle that has
    /// it.
    /// </summary>
    private static readonly string[] IconAtlases =
        ["Atlas_QV_IconCashShopItem", "Atlas_QV_IconCommon", "Atlas_QV_IconCostume", "Atlas_QV_IconItem", "Atlas_QV_IconSkill"];

    public IEnumerable<ContentProblem> Check(BuiltContent content)
    {
        // Only the part after the last slash is looked up, so a skill icon written as Icons/dash
        // needs dash and dash_off. Empty cells are skipped, and without suffixes the bare name
        // alone is needed. Each missing variant is a problem of its own, tied to its row.
        IEnumerable<ContentProblem> Need(string chart, string column, string[] bundles, Func<CsvRow, string[]>? suffixes = null) =>
            from row in CsvTable.Read(content.Paths.Source($"tables/charts/{chart}.csv")).Rows
            where row[column].Length > 0
            from suffix in suffixes?.Invoke(row) ?? [""]
            let picture = row[column].Split('/')[^1] + suffix
            where !bundles.Any(bundle => content.Has(bundle, picture, AssetKind.Image))
            select row.Problem($"there is no picture {picture} in {string.Join(" or ", bundles)}");

        // The suffixes state what each column demands. An achievement of type CASH needs four
        // emblems and the others two. A banner needs its _eng and _kor pictures but not the bare
        // name. Package icons may also come from the emblems. A new chart column that names
        // pictures needs a line here, or its gaps go unnoticed.
        return
        [
            .. Need("QV_Item", "Icon", IconAtlases),
            .. Need("QV_CashShop", "Icon", IconAtlases),
            .. Need("QV_CashShop_Package", "Icon", [.. IconAtlases, Emblems]),
            .. Need("QV_LuckyboxInfo", "Icon", IconAtlases),
            .. Need("QV_Costume", "Icon", IconAtlases),
            .. Need("QV_Skill", "Icon", IconAtlases, _ => ["", "_off"]),
            .. Need("QV_Achievement", "Icon", [Emblems], row => row["Type"] == "CASH" ? ["", "_g", "_bg", "_bg_g"] : ["", "_g"]),
            .. Need("QV_Ingame_Ready", "Icon", IconAtlases),
            .. Need("QV_Ingame_Ready", "Album_Image", ["Textures_Album"]),
            .. Need("QV_WebViewConstants", "BannerImgName", ["Atlas_QV_Banner"], _ => ["_eng", "_kor"]),
            .. Namesakes(content),
        ];
    }

    /// <summary>The game finds a sprite by its name alone among these bundles, so a second one of that name would never show.</summary>
    private static IEnumerable<ContentProblem> Namesakes(BuiltContent content) =>
        content.Bundles
            .Where(bundle => bundle.Key == ContentPaths.PackagedBundle || bundle.Key.StartsWith("Atlas_", StringComparison.Ordinal))
            .SelectMany(bundle => bundle.Value.Entries, (bundle, entry) => (entry.Name, entry.Kind, Bundle: bundle.Key))
            .Where(asset => asset.Kind == AssetKind.Image)
            .GroupBy(sprite => sprite.Name, sprite => sprite.Bundle, StringComparer.OrdinalIgnoreCase)
            .Where(homes => homes.Count() > 1)
            .Select(homes => new ContentProblem(content.Paths.Source("art"), 0, $"{homes.Key} is in both {string.Join(" and ", homes)}"));
}
