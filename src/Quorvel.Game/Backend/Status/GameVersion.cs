using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Helpers;

namespace Quorvel.Game.Backend.Status;

/// <summary>This build's version, and where a newer one is to be had.</summary>
public static class GameVersion
{
    public static string Current => typeof(GameVersion).Assembly.GetName().Version!.ToString(3);

    /// <summary>The build's DownloadPage property; empty when it was built without one.</summary>
    public static string DownloadPage => BuildSettings.Get(nameof(DownloadPage));

    /// <summary>Compares number by number. A version that is not made of numbers is matched only by the same text.</summary>
    public static bool IsAtLeast(string version, string wanted)
    {
        // Joining the digits first would make 1.1.0 (110) older than 1.0.12 (1012) and lock an up-to-date build out.
        if (Numbers(version) is not { } have || Numbers(wanted) is not { } want)
            return version.Equals(wanted, StringComparison.OrdinalIgnoreCase);

        return Enumerable.Range(0, Math.Max(have.Length, want.Length))
            .Select(place => have.ElementAtOrDefault(place).CompareTo(want.ElementAtOrDefault(place)))
            .FirstOrDefault(order => order != 0) >= 0;
    }

    private static int[]? Numbers(string version)
    {
        var parts = version.Split('.').Select(TypedCells.ParseInt).ToArray();
        return parts.Contains(null) ? null : [.. parts.OfType<int>()];
    }
}
