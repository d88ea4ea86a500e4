using System.Text.RegularExpressions;

namespace Quorvel.Game.Frame.Content;

/// <summary>The packaged addresses of the content root, by platform. A relative one is on the game's server.</summary>
public sealed partial class BundleUrls
{
    public Dictionary<string, string> outputs = [];
    public Dictionary<string, string> releaseDownloadUrls = [];
    public bool downloadFromOutput;

    /// <summary>The index is read from the game's own folder instead of from the content root.</summary>
    public bool offlineCache;

    public string RootOf(BuildPlatform platform) => downloadFromOutput ? GetInterpretedOutputPath(platform) : GetInterpretedReleaseDownloadUrl(platform);

    public string GetInterpretedReleaseDownloadUrl(BuildPlatform platform) =>
        InterpretPath(releaseDownloadUrls.GetValueOrDefault(platform.ToString(), ""), platform);

    public string GetInterpretedOutputPath(BuildPlatform platform) => InterpretPath(outputs.GetValueOrDefault(platform.ToString(), ""), platform);

    /// <summary>Fills in places such as "$(Platform)". An unknown one becomes empty.</summary>
    public static string InterpretPath(string path, BuildPlatform platform) => Place().Replace(path, match => match.Groups[1].Value switch
    {
        "DataPath" or "StreamingAssetsPath" => Helpers.Misc.GetWorkPath().TrimEnd('/'),
        "PersistentDataPath" => Helpers.Misc.GetRootPath(),
        "Platform" => platform.ToString(),
        _ => "",
    });

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Place();
}
