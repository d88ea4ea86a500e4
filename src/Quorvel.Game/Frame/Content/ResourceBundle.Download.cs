using System.Text;
using Microsoft.Extensions.Logging;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Text;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;

namespace Quorvel.Game.Frame.Content;

public sealed partial class ResourceBundle
{
    public const string FirstDownloadKey = "FirstDown";

    private Routine? pass;

    /// <summary>What the title screen still waits for in this pass.</summary>
    private HashSet<string> loginNeedBundles = [];

    /// <summary>Every bundle is loaded. It is lowered again while a match loads its song.</summary>
    public bool completeDownloadAssetBundle { get; set; }

    /// <summary>The fonts, atlases and pictures that the title screen needs are loaded.</summary>
    public bool ableLogin { get; private set; }

    public DownloadProgress Progress { get; private set; } = new([]);

    public Maintenance? CDNMaintenance { get; private set; }

    public Maintenance? BackEndMaintenance { get; set; }

    /// <summary>The maintenance that is in force; the content server's comes first.</summary>
    public Maintenance? CurrentMaintenance => new[] { CDNMaintenance, BackEndMaintenance }.FirstOrDefault(notice => notice?.status == Maintenance.InForce);

    public bool IsMaintenance() => CurrentMaintenance != null;

    public bool CheckAddDownload() => DownloadManager.Instance.buildStatesDict.Values.Any(new InstalledBundles(Host.Preferences).NeedsDownload);

    /// <summary>The bundles that are new or changed since this device last loaded them, by name.</summary>
    public OrderedDictionary<string, BundleBuildState> GetAddDownloadList()
    {
        var installed = new InstalledBundles(Host.Preferences);
        OrderedDictionary<string, BundleBuildState> changed = [];
        foreach (var (name, state) in DownloadManager.Instance.buildStatesDict.Where(pair => installed.NeedsDownload(pair.Value)))
        {
            changed.Add(name, state);

            // A copy cached under the same version number must not stand in for a bundle whose size has changed.
            if (installed.OutdatedName(state) is { } outdated)
                Host.Get<BundleCache>().RemoveAllVersions(outdated);
        }

        return changed;
    }

    /// <summary>Walks every bundle of the index, from the cache where it can.</summary>
    /// <param name="unloadAllLoadedObjects">Only fills the cache, keeping nothing.</param>
    public void RequestDowndloadBundle(bool unloadAllLoadedObjects = false)
    {
        Clear();
        pass = StartRoutine(RequestAssetBundleDownload(keepsBundles: !unloadAllLoadedObjects));
    }

    public IEnumerator IERequestCDNMaintenanceInfo()
    {
        var request = Host.Get<GameServices>().Web.Get(DownloadManager.Instance.GetUrl("Maintenance.txt"));
        yield return Wait.Until(() => request.IsDone);
        CDNMaintenance = ContentJson.Read<Maintenance>(Encoding.UTF8.GetString(request.Body ?? [])) ?? CDNMaintenance;
    }

    /// <summary>Forgets the bundles. Assets already taken from them, the atlases among them, go on working.</summary>
    public void Clear()
    {
        pass?.Stop();
        completeDownloadAssetBundle = ableLogin = false;
        Progress = new DownloadProgress([]);
        resourceData.Clear();
    }

    /// <summary>Tells the player that content did not arrive, and ends when they want to try again. Declining quits.</summary>
    public static IEnumerator AskToRetry()
    {
        bool wantsRetry = false;
        GUIManager.Instance.OpenUISystemMessage(
            UISystemMessage.WarningStyle.WARNING_YESNO, Localization.Get("Download_Failed"), Localization.Get("Server"),
            () => wantsRetry = true, () => BackEndServerManager.Instance.ApplicationQuit());
        yield return Wait.Until(() => wantsRetry);
    }

    private IEnumerator RequestAssetBundleDownload(bool keepsBundles)
    {
        var downloads = DownloadManager.Instance;
        yield return Wait.Until(() => downloads.init);

        var index = downloads.Index!;
        var installed = new InstalledBundles(Host.Preferences);
        loginNeedBundles = [.. downloads.highPrioritys];
        Progress = new DownloadProgress([.. GetAddDownloadList().Values]);
        foreach (var state in downloads.buildStatesDict.Values)
        {
            if (state.IsOffered())
            {
                string file = index.FileOf(state.bundleName);
                yield return Fetch(downloads, file);
                Host.Log.LogDebug("AssetBundle DownloadName : {0} / <color=red>Version : {1}</color>", file, state.version);
                installed.Record(state);
                if (keepsBundles)
                    Keep(state.bundleName, downloads.GetWWW(file)!.Bundle!);
                downloads.ClearSucceedRequest();
            }

            SetBundleState(state);
        }

        Progress.Complete();
        Host.Preferences.Set(FirstDownloadKey, 1);
        installed.Save();
        completeDownloadAssetBundle = true;
    }

    private static IEnumerator Fetch(DownloadManager downloads, string file)
    {
        yield return downloads.WaitDownload(file);
        while (downloads.GetWWW(file) == null)
        {
            Host.Log.LogWarning("{File} did not arrive: {Reason}", file, downloads.GetError(file));
            yield return AskToRetry();
            yield return downloads.WaitDownload(file);
        }
    }

    /// <summary>Counts a bundle as walked, and opens the way to the sign-in once the title screen has all it needs.</summary>
    private void SetBundleState(BundleBuildState state)
    {
        Progress.Count(state);
        loginNeedBundles.Remove(state.bundleName);
        if (loginNeedBundles.Count > 0 || ableLogin)
            return;

        ableLogin = true;
        Localization.LoadAssetFont(bundle => LoadAsset<Font>(bundle));
        LoadAtlas();
    }
}
