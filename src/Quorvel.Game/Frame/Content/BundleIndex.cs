using Quorvel.Engine.Bundles;

namespace Quorvel.Game.Frame.Content;

/// <summary>The content server's list of bundles, in the order they are fetched: first what the title screen needs, fonts leading.</summary>
public sealed class BundleIndex
{
    private const string FontGroup = "Fonts";

    private BundleIndex(List<BundleData> bundles, List<BundleBuildState> states, BundleConfiger configer)
    {
        states.ForEach(state => state.bundleName = state.bundleName.Replace(" ", ""));
        var fonts = bundles.Find(bundle => bundle.name == FontGroup)?.children ?? [];
        bool IsNeededFirst(string name) => name == FontGroup || fonts.Contains(name) || name.Contains("Atlas") || name.Contains("Textures_Login");

        Bundles = bundles;
        Configer = configer;
        States = [.. states.DistinctBy(state => state.bundleName).OrderBy(state => fonts.Contains(state.bundleName) ? 0 : IsNeededFirst(state.bundleName) ? 1 : 2)];
        HighPriority = [FontGroup, .. fonts, .. states.Select(state => state.bundleName).Where(name => name.Contains("Atlas") || name.Contains("Textures_Login"))];
    }

    public IReadOnlyList<BundleData> Bundles { get; }

    public IReadOnlyList<BundleBuildState> States { get; }

    /// <summary>What the title screen needs before the sign-in: "Fonts", the fonts it names, then the atlases and the title's pictures.</summary>
    public IReadOnlyList<string> HighPriority { get; }

    public BundleConfiger Configer { get; }

    /// <summary>Null when the bytes are not a whole index.</summary>
    public static BundleIndex? Read(byte[]? bytes)
    {
        try
        {
            var bundle = Bundle.FromBytes("BundleIndex", bytes ?? []);
            return ContentJson.Read<List<BundleData>>(bundle.Load<TextAsset>("BundleData")?.Text) is { } bundles
                && ContentJson.Read<List<BundleBuildState>>(bundle.Load<TextAsset>("BuildStates")?.Text) is { } states
                && ContentJson.Read<BundleConfiger>(bundle.Load<TextAsset>("BundleConfiger")?.Text) is { } configer
                    ? new BundleIndex(bundles, states, configer)
                    : null;
        }
        catch (BundleException)
        {
            return null;
        }
    }

    public string FileOf(string bundleName) => $"{bundleName}.{Configer.bundleSuffix}";

    /// <summary>Null for a file that is not a bundle of this index.</summary>
    public BundleBuildState? StateOf(string file) => States.FirstOrDefault(state => FileOf(state.bundleName).Equals(file, StringComparison.OrdinalIgnoreCase));

    public bool IsBundleFile(string file) => file.EndsWith("." + Configer.bundleSuffix, StringComparison.OrdinalIgnoreCase);
}
