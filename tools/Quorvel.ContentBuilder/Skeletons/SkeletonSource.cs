using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Skeletons;

namespace Quorvel.ContentBuilder.Skeletons;

/// <summary>A folder under content/skeletons with a rig.txt in it. Its path gives the bundle and the asset's name.</summary>
public sealed record SkeletonSource(string Bundle, string Name, string Folder, Artwork Artwork)
{
    private const string RigFile = "rig.txt";
    private const string NameSuffix = "_SkeletonData";

    /// <summary>A change in any of these folders changes what a skeleton compiles to.</summary>
    public static IReadOnlyList<string> CodeFolders =>
        ["tools/Quorvel.ContentBuilder/Skeletons", "tools/Quorvel.ContentBuilder/Art", "src/Quorvel.Engine/Skeletons"];

    public string AssetName => Name + NameSuffix;

    public IReadOnlyList<string> Files => [.. RigFiles, .. ContentPaths.FilesUnder(Folder, "*.svg"), .. Artwork.Files];

    private IEnumerable<string> RigFiles => ContentPaths.FilesUnder(Folder, "*.txt").OrderBy(file => Path.GetFileName(file) != RigFile);

    public static IEnumerable<SkeletonSource> All(ContentPaths paths) =>
        from artwork in new[] { new Artwork(paths) }
        from rig in paths.SourceFiles("skeletons", RigFile)
        let folder = Path.GetDirectoryName(rig)!
        let path = Path.GetRelativePath(paths.Source("skeletons"), folder).Replace('\\', '/').Split('/', 2)
        select new SkeletonSource(path[0], path[^1], folder, artwork);

    /// <summary>The bytes of a <see cref="SkeletonData"/>.</summary>
    /// <exception cref="ContentException">The rig or a drawing is wrong.</exception>
    public byte[] Compile()
    {
        var statements = RigFiles.SelectMany(RigLine.ReadAll)
            .ToLookup(line => line.First is "bone" or "part" or "reach" or "palette" or "density" or "skin" ? line.First : "anim");
        var properties = new PropertyReader();
        var tree = new BoneTree(statements, properties);
        var animations = new AnimationReader(tree, properties).Read(statements["anim"]);
        var skinReader = new SkinReader(Folder, Artwork, tree, properties);
        var skins = skinReader.Read(statements);
        var rig = new SkeletonRig(tree.Bones, tree.Slots, [.. properties.PictureNames], skins, animations);
        return SkeletonData.Pack(rig, skinReader.Images);
    }
}
