namespace Quorvel.ContentBuilder.Pipeline;

/// <summary>Where content is read from and written to.</summary>
public sealed record ContentPaths(string Repository)
{
    /// <summary>The bundle that ships with the game; all others are downloaded.</summary>
    public const string PackagedBundle = "Packaged";

    /// <summary>The bundle whose assets become the server's plain files, each at the path that is its name.</summary>
    public const string ServerBundle = "Server";

    public const string BundleExtension = ".assetBundle";

    public string Output { get; init; } = Path.Combine(Repository, "artifacts", "content");

    /// <summary>Results of jobs, by the hash of their inputs. Several checkouts can share one cache.</summary>
    public string Cache { get; init; } =
        Environment.GetEnvironmentVariable("QUORVEL_CONTENT_CACHE") ?? Path.Combine(Repository, "artifacts", "content-cache");

    /// <summary>What the server offers for download.</summary>
    public string Downloads => Path.Combine(Output, "bundles");

    /// <summary>What the server reads for itself: charts, cards, rankings and pages.</summary>
    public string ServerFiles => Path.Combine(Output, "server");

    public static bool IsDownloaded(string bundle) => bundle is not (PackagedBundle or ServerBundle);

    public static ContentPaths OfThisCheckout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Quorvel.slnx")))
            folder = folder.Parent;
        return new ContentPaths(folder?.FullName ?? Directory.GetCurrentDirectory());
    }

    /// <summary>A file or folder under content/.</summary>
    public string Source(string relativePath) => Path.GetFullPath(Path.Combine(Repository, "content", relativePath));

    /// <summary>The matching files in and below a folder of content/, in a fixed order.</summary>
    public IReadOnlyList<string> SourceFiles(string folder, string pattern) => FilesUnder(Source(folder), pattern);

    public string BundleFile(string bundle) => Path.Combine(IsDownloaded(bundle) ? Downloads : Output, bundle + BundleExtension);

    public string Relative(string path) => Path.GetRelativePath(Repository, path).Replace('\\', '/');

    public static IReadOnlyList<string> FilesUnder(string folder, string pattern) =>
        Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)] : [];
}
