namespace Quorvel.Game.Frame.Content;

/// <summary>One version of a bundle, as the index offers it and the "BundleList" preference remembers it.</summary>
public sealed class BundleBuildState
{
    public string bundleName = "";
    public int version = -1;
    public uint crc;
    public long size = -1;
    public long changeTime = -1;
    public string[] lastBuildDependencies = [];

    /// <summary>The index can list a bundle that is not to be fetched.</summary>
    public bool IsOffered() => version >= 0 && size >= 0 && bundleName.Length > 0;
}
