/*
 * Takes percentiles by nearest rank and prints named figures in the invariant culture.
 */
using System.Globalization;

namespace Quorvel.Dev.Benchmarks;

internal static class Figures
{
    /// <param name="share">0.5 for the median.</param>
    public static double Percentile(IEnumerable<double> values, double share)
    {
        // Four values at 0.5 give index 1, the second smallest; an empty sequence makes Clamp
        // throw.
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    public static void Print(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.##}"));
}
