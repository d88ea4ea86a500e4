using Quorvel.Engine.Bundles;

namespace Quorvel.Game;

/// <summary>Finds the built content from wherever in the checkout the program lies.</summary>
public static class ContentLocation
{
    private const string PackagedFile = "Packaged.assetBundle";

    /// <exception cref="DirectoryNotFoundException">It has not been built.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, PackagedFile)))
                return content;
        }

        throw new DirectoryNotFoundException("The game's content has not been built. Run ./dev content first.");
    }

    public static Bundle OpenPackaged(string contentFolder) => Bundle.OpenFile(Path.Combine(contentFolder, PackagedFile));
}
