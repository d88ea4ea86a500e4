namespace Quorvel.Game.Frame.Content;

/// <summary>How the index wants its bundles fetched.</summary>
public sealed class BundleConfiger
{
    public string bundleSuffix = "assetBundle";
    public bool useCache = true;
    public bool useCRC;
    public int downloadThreadsCount = 1;

    /// <summary>Resends after a failed transfer.</summary>
    public int downloadRetryTime = 2;
}
