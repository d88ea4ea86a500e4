using System.Text;
using Quorvel.Engine.Bundles;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Services;
using Quorvel.Services.Transport;

namespace Quorvel.Game.Frame.Content;

/// <summary>Finds the content root, reads its index, and then fetches bundles from a queue. It knows nothing of what they hold.</summary>
public sealed class DownloadManager : Component
{
    private const int BundlesOwnPriority = -1;
    private const BuildPlatform Platform = BuildPlatform.Standalones;

    /// <summary>From the highest priority down; first come, first served among equals.</summary>
    private readonly List<WWWRequest> requests = [];
    private readonly Dictionary<string, int> requestedBeforeInit = [];
    private Uri? root;

    public static DownloadManager Instance =>
        Shared.Instance ??= Host.Scenes.Add(new Node("Download Manager") { SurvivesSceneChange = true }).Add(new DownloadManager());

    public static bool IsInitFailed { get => Shared.IsInitFailed; private set => Shared.IsInitFailed = value; }

    /// <summary>Null until <see cref="Init"/> has succeeded.</summary>
    public BundleIndex? Index { get; private set; }

    /// <inheritdoc cref="BundleIndex.HighPriority"/>
    public IReadOnlyList<string> highPrioritys => Index?.HighPriority ?? [];

    /// <summary>What the index says each bundle holds; empty until it is read.</summary>
    public IReadOnlyList<BundleData> bundles => Index?.Bundles ?? [];

    /// <summary>The build state of each bundle by its name, in the order in which the loader walks them; empty until the index is read.</summary>
    public OrderedDictionary<string, BundleBuildState> buildStatesDict { get; private set; } = [];

    /// <summary>The index is read and the queue is live.</summary>
    public bool init => Index != null;

    private static Statics Shared => Host.State<Statics>();

    private static IWebClient Web => Host.Get<GameServices>().Web;

    private static BundleUrls Urls => ContentJson.Read<BundleUrls>(Host.Packaged.Load<TextAsset>("Urls")?.Text) ?? new BundleUrls();

    /// <summary>Replaces the packaged root; too late once the manager exists.</summary>
    /// <remarks>Kept without a caller: nothing points the packaged content elsewhere.</remarks>
    public static void SetManualUrl(string url) => Shared.ManualUrl = Shared.Instance == null ? url : Shared.ManualUrl;

    /// <remarks>Kept without a caller: no download screen quits the game this way.</remarks>
    public static void ExitAppOn() => Host.Quit();

    public IEnumerator Init()
    {
        (Index, IsInitFailed, root) = (null, false, null);

        var redirect = Web.Get(GetUrl("BundleRedirect.txt"));
        yield return Wait.Until(() => redirect.IsDone);
        if (redirect.Body is { } body && Encoding.UTF8.GetString(body).Trim() is { Length: > 0 } target)
            root = RootAt(BundleUrls.InterpretPath(target, Platform));

        buildStatesDict = [];
        yield return ReadIndex();
        IsInitFailed = !init;
        foreach (var state in Index?.States ?? [])
            buildStatesDict[state.bundleName] = state;
        foreach (var (file, priority) in init ? requestedBeforeInit.ToList() : [])
        {
            requestedBeforeInit.Remove(file);
            StartDownload(file, priority);
        }
    }

    /// <summary>The absolute address of a file under the content root.</summary>
    public string GetUrl(string file) => formatUrl(file).AbsoluteUri;

    public IEnumerator WaitDownload(string file, int priority = BundlesOwnPriority)
    {
        yield return Wait.Until(() => init);
        StartDownload(file, priority);
        var request = RequestFor(file);
        yield return Wait.Until(() => request == null || request.IsFinished || !requests.Contains(request));
    }

    /// <summary>Queues a file. A bundle that the index does not offer is dropped; one that failed before is tried afresh.</summary>
    public void StartDownload(string file, int priority = BundlesOwnPriority)
    {
        if (Index == null)
        {
            requestedBeforeInit.TryAdd(file, priority);
            return;
        }

        var state = Index.StateOf(file);
        if (Index.IsBundleFile(file) && state?.IsOffered() != true)
            return;
        if (priority == BundlesOwnPriority)
            priority = Index.Bundles.FirstOrDefault(bundle => bundle.name == state?.bundleName)?.priority ?? 0;
        if (RequestFor(file) is { Error: null } known && (known.IsStarted || known.Priority == priority))
            return;

        DisposeWWW(file);
        addRequestToWaitingList(new WWWRequest(formatUrl(file), priority, state, Index.Configer));
    }

    /// <summary>The request of a file that has arrived.</summary>
    public WWWRequest? GetWWW(string file) => RequestFor(file) is { Bundle: not null } request ? request : null;

    public string? GetError(string file) => RequestFor(file)?.Error;

    /// <remarks>Kept without a caller: the screens follow downloads by their progress, not by this.</remarks>
    public bool IsUrlRequested(string file) => requestedBeforeInit.ContainsKey(file) || RequestFor(file) != null;

    /// <remarks>Kept without a caller: the screens follow downloads by their progress, not by this.</remarks>
    public bool IsBundleCached(string file) => Index?.StateOf(file) is { } state && Host.Get<BundleCache>().Contains(formatUrl(file), state.version);

    /// <summary>The share of those bundles, by size, that has arrived.</summary>
    /// <remarks>Kept without a caller: the download screen shows the progress of all bundles; this is that of some.</remarks>
    public float ProgressOfBundles(IEnumerable<string> files)
    {
        var sizes = files.Distinct().ToDictionary(file => file, file => Math.Max(0, Index?.StateOf(file)?.size ?? 0));
        long total = sizes.Values.Sum();
        return total == 0 ? 0 : (float)sizes.Where(pair => GetWWW(pair.Key) != null).Sum(pair => pair.Value) / total;
    }

    /// <remarks>Kept without a caller: a download, once asked for, runs to its end.</remarks>
    public void StopDownload(string file)
    {
        if (RequestFor(file) is not { IsFinished: true })
            DisposeWWW(file);
    }

    /// <summary>Forgets a file, however far it has got.</summary>
    public void DisposeWWW(string file)
    {
        requestedBeforeInit.Remove(file);
        requests.Remove(RequestFor(file)!);
    }

    /// <remarks>Kept without a caller: downloads, once asked for, run to their end.</remarks>
    public void StopAll()
    {
        requestedBeforeInit.Clear();
        requests.RemoveAll(request => !request.IsFinished);
    }

    public void ClearSucceedRequest() => requests.RemoveAll(request => request.Bundle != null);

    protected override void OnUpdate()
    {
        // Once every bundle is in, nothing more is fetched, except while a match loads its song.
        if (Index == null || requests.Count == 0 || ResourceBundle.Existing?.completeDownloadAssetBundle == true)
            return;

        var open = requests.Where(request => !request.IsFinished).OrderByDescending(request => request.IsStarted);
        foreach (var request in open.Take(Math.Max(1, Index.Configer.downloadThreadsCount)))
            request.Advance(Web, Host.Get<BundleCache>());
    }

    private static Uri? RootAt(string address) => Uri.TryCreate(Web.Root, address.TrimEnd('/') + "/", out var uri) ? uri : null;

    private IEnumerator ReadIndex()
    {
        const string indexFile = "BundleIndex.data";
        if (Urls.offlineCache)
        {
            string path = Path.Combine(Misc.GetWorkPath(), "AssetBundles", indexFile);
            Index = BundleIndex.Read(File.Exists(path) ? File.ReadAllBytes(path) : null);
            Host.Preferences.Set("BundleDataVersion", Host.Preferences.GetInt("BundleDataVersion") + (init ? 1 : 0));
            yield break;
        }

        var request = Web.Get(GetUrl(indexFile));
        yield return Wait.Until(() => request.IsDone);
        Index = BundleIndex.Read(request.Body);
    }

    /// <summary>After the requests of a higher priority, and after those of its own that came before it.</summary>
    private void addRequestToWaitingList(WWWRequest request) => requests.Insert(requests.FindLastIndex(other => other.Priority >= request.Priority) + 1, request);

    /// <summary>The packaged root of this platform, unless another was given.</summary>
    private Uri initRootUrl() => RootAt(Shared.ManualUrl.Length > 0 ? BundleUrls.InterpretPath(Shared.ManualUrl, Platform) : Urls.RootOf(Platform)) ?? Web.Root;

    /// <summary>An absolute address as it is; anything else under the content root.</summary>
    private Uri formatUrl(string file)
    {
        root ??= initRootUrl();
        return Uri.TryCreate(root, file, out var address) ? address : root;
    }

    private WWWRequest? RequestFor(string file)
    {
        var address = formatUrl(file);
        return requests.Find(request => request.Url == address);
    }

    private sealed class Statics
    {
        public DownloadManager? Instance { get; set; }

        public string ManualUrl { get; set; } = "";

        public bool IsInitFailed { get; set; }
    }
}
