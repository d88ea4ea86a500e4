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

    /// <summary>Remembers the index's whole state of a loaded bundle, in place of the record of exactly its name or after the others.</summary>
    public void Record(BundleBuildState loaded)
    {
        int known = states.FindIndex(state => state.bundleName == loaded.bundleName);
        if (known < 0)
            states.Add(loaded);
        else
            states[known] = loaded;
        Save();
    }

    public void Save() => preferences.Set(PreferenceKey, JsonSerializer.Serialize(states, ContentJson.Default.ListBundleBuildState));

    /// <summary>Whether a bundle needs fetching is asked without regard to case; recording is exact.</summary>
    private static bool SameBundle(BundleBuildState a, BundleBuildState b) => a.bundleName.Equals(b.bundleName, StringComparison.OrdinalIgnoreCase);
}
