using Quorvel.Engine.Bundles;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Template;

namespace Quorvel.Game.Frame.Content;

/// <summary>The downloaded bundles, and the way to their assets. The download itself is in the other file of this class.</summary>
public sealed partial class ResourceBundle : Singleton<ResourceBundle>
{
    private const string AtlasPrefix = "Atlas_";

    /// <summary>The icon atlases first, where a sprite is looked for before the others.</summary>
    private static readonly enAssetBundle[] AtlasOrder =
    [
        enAssetBundle.Atlas_QV_IconCashShopItem, enAssetBundle.Atlas_QV_IconCommon, enAssetBundle.Atlas_QV_IconCostume, enAssetBundle.Atlas_QV_IconItem,
        enAssetBundle.Atlas_QV_IconSkill, enAssetBundle.Atlas_QV_Friend, enAssetBundle.Atlas_QV_InGame, enAssetBundle.Atlas_QV_Lobby,
        enAssetBundle.Atlas_QV_Login, enAssetBundle.Atlas_QV_NationalFlasg, enAssetBundle.Atlas_QV_Skill, enAssetBundle.Atlas_QV_CashShop,
        enAssetBundle.Atlas_QV_Banner,
    ];

    private readonly Dictionary<string, Bundle> resourceData = [];

    public Dictionary<enAssetBundle, SpriteAtlas> atlas { get; } = [];

    /// <summary>Null when the bundle is not loaded or has no such asset.</summary>
    /// <param name="file">Empty for the asset that is named like its bundle.</param>
    public T? LoadAsset<T>(enAssetBundle id, string file = "")
        where T : class, IAsset<T> => resourceData.GetValueOrDefault(id.ToString())?.Load<T>(file.Length > 0 ? file : id.ToString());

    /// <exception cref="ArgumentException">No bundle has that name.</exception>
    public T? LoadAsset<T>(string bundleName, string file = "")
        where T : class, IAsset<T> => LoadAsset<T>(Enum.Parse<enAssetBundle>(bundleName), file);

    /// <param name="path">A costume's kind and file, such as "Hair/Hair_001_1".</param>
    public T? LoadAssetCostume<T>(string path)
        where T : class, IAsset<T>
    {
        string[] parts = path.Split('/');
        var bundle = Helpers.Misc.GetEnum("Textures_Item_thumbnail_" + parts[0], enAssetBundle.Textures_Item_thumbnail_Acc);
        return LoadAsset<T>(bundle, parts[^1]);
    }

    /// <summary>
    /// Binds the sprites of a screen that name their source, and applies the chart's depths. Sprites that name none are found in any
    /// loaded bundle without this.
    /// </summary>
    public void LinkAssets(Node root)
    {
        LinkAtlas(root);
        LinkDepthLayers(root);
    }

    /// <remarks>Kept without a caller: the game's settings and records are not kept in files of their own.</remarks>
    public static T? loadObjectFromJsonFile<T>(string path) => Backend.Cells.StoredJson.Read<T>(File.ReadAllText(path));

    /// <summary>The folder under content/ that a bundle is built from.</summary>
    /// <remarks>Kept without a caller: bundles are found by their names in the built content; this is where each is built from.</remarks>
    public static string GetLocalPath(enAssetBundle id) => id.ToString() switch
    {
        var name when name.StartsWith("Track_") || id == enAssetBundle.Tutorial_Timeline => "songs/",
        var name when name.StartsWith("Skeletons_") || id == enAssetBundle.Tutorial_touchAni => $"skeletons/{name}/",
        var name when name.Contains("Font") => "fonts/",
        var name => $"art/{name}/",
    };

    /// <summary>Takes the sprite atlases out of their bundles, once: after that, screens keep the atlases that they have bound.</summary>
    public void LoadAtlas()
    {
        if (atlas.Count > 0)
            return;

        foreach (var id in AtlasOrder)
        {
            if (LoadAsset<SpriteAtlas>(id, id.ToString()[AtlasPrefix.Length..]) is { } sprites)
                Host.Sprites.Add(atlas[id] = sprites);
        }
    }

    private void LinkAtlas(Node root)
    {
        foreach (var view in root.GetAll<SpriteView>().Where(view => view.Source.Length > 0))
        {
            if ((resourceData.GetValueOrDefault(AtlasPrefix + view.Source) ?? resourceData.GetValueOrDefault(view.Source)) is { } bundle)
                view.Atlas = new SpriteAtlas(bundle.Name, bundle);
        }
    }

    /// <summary>A row applies to every screen whose name holds its own, and the last matching row wins.</summary>
    private static void LinkDepthLayers(Node root)
    {
        foreach (var row in CommonManager.Instance.panelDepths.Where(row => root.Name.Contains(row.PrefabName)))
            root.Tree().FindAll(node => node.Name == row.PanelName).ForEach(node => node.Depth = row.SortingLayer);
    }

    private void Keep(string name, Bundle bundle)
    {
        resourceData[name] = bundle;
        if (!name.StartsWith(AtlasPrefix) && bundle.Entries.Any(entry => entry.Kind == AssetKind.Image))
            Host.Sprites.Add(new SpriteAtlas(name, bundle));
    }
}
