using System.Text.Json;

namespace Quorvel.Game.Frame.Content;

/// <summary>The versions of the bundles that this device has loaded. A missing or garbled list is an empty one.</summary>
public sealed class InstalledBundles(Preferences preferences)
{
    private const string PreferenceKey = "BundleList";

    private readonly List<BundleBuildState> states = ContentJson.Read<List<BundleBuildState>>(preferences.GetString(PreferenceKey)) ?? [];

    public bool NeedsDownload(BundleBuildState offered) =>
        offered.IsOffered() && (states.Find(state => SameBundle(state, offered)) is not { } known || (known.version, known.size) != (offered.version, offered.size));

    /// <summary>The name under which this device loaded an older build of the bundle; null when it has none, or has this one.</summary>
    public string? OutdatedName(BundleBuildState offered) =>
        NeedsDownload(offered) ? states.Find(state => SameBundle(state, offered))?.bundleName : null;

    public void Record(BundleBuildState loaded)
    {
        if (!NeedsDownload(loaded))
            return;
        states.RemoveAll(state => SameBundle(state, loaded));
        states.Add(loaded);
        preferences.Set(PreferenceKey, JsonSerializer.Serialize(states, ContentJson.Default.ListBundleBuildState));
    }

    private static bool SameBundle(BundleBuildState a, BundleBuildState b) => a.bundleName.Equals(b.bundleName, StringComparison.OrdinalIgnoreCase);
}
