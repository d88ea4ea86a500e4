using System.Diagnostics;

namespace Quorvel.Desktop.Windowing;

/// <summary>The one clock of a window's frames, input stamps and audio.</summary>
public sealed class RealClock
{
    private readonly long origin = Stopwatch.GetTimestamp();

    public double Now => SecondsAt(Stopwatch.GetTimestamp());

    /// <param name="timestamp">From <see cref="Stopwatch.GetTimestamp"/>, which all processes of a machine share.</param>
    public double SecondsAt(long timestamp) => (double)(timestamp - origin) / Stopwatch.Frequency;
}
