namespace Quorvel.Desktop.Windowing;

/// <summary>What a frame took, for the benchmarks.</summary>
/// <param name="Seconds">Update, drawing and presenting, without the wait for the next frame.</param>
/// <param name="Bytes">Allocated by the game thread.</param>
/// <param name="Presented">When the buffer swap returned, on the window's clock.</param>
public readonly record struct FrameCost(double Seconds, long Bytes, double Presented);
