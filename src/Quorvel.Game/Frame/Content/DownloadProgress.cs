namespace Quorvel.Game.Frame.Content;

/// <summary>How far a download pass has got through the bundles that were new or changed.</summary>
public sealed class DownloadProgress(IReadOnlyCollection<BundleBuildState> changed)
{
    private int count;
    private bool isComplete;

    public long downloadedSize { get; private set; }

    public float sliderValue => isComplete ? 1 : changed.Count == 0 ? 0 : (float)count / changed.Count;

    public string downloadedAsset => $"{(int)(sliderValue * 100)}%";

    public string downloadingAssetCount => $"{count} / {changed.Count}";

    internal void Count(BundleBuildState processed)
    {
        if (!changed.Contains(processed))
            return;
        count++;
        downloadedSize += processed.size;
    }

    /// <summary>The pass has walked every bundle: whatever it counted, it has the whole download.</summary>
    internal void Complete()
    {
        isComplete = true;
        downloadedSize = changed.Sum(state => state.size);
    }
}
