using Quorvel.Engine.Bundles;

namespace Quorvel.Game;

/// <summary>Finds the built content from wherever in the checkout the program lies.</summary>
public static class ContentLocation
{
    private const string PackagedFile = "Packaged.assetBundle";

    /// <summary>Programs are built into artifacts/bin/project/configuration, and the content into artifacts/content.</summary>
    public static string Folder => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "content"));

    /// <exception cref="DirectoryNotFoundException">It has not been built.</exception>
    public static string Find() => File.Exists(Path.Combine(Folder, PackagedFile))
        ? Folder
        : throw new DirectoryNotFoundException("The game's content has not been built. Run ./dev content first.");

    public static Bundle OpenPackaged(string contentFolder) => Bundle.OpenFile(Path.Combine(contentFolder, PackagedFile));
}
