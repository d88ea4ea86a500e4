namespace Quorvel.Game.Frame.Helpers;

// Every upper bound is exclusive.
public static partial class Misc
{
    public static Random SystemRandom => GameHost.Current.Random;

    public static int RandomRange(int min, int max) => SystemRandom.Next(min, max);

    public static float RandomRange(float min, float max) => min + (max - min) * SystemRandom.NextSingle();

    public static double RandomRange(double min, double max) => min + (max - min) * SystemRandom.NextDouble();

    public static long RandomRangeLong(long min, long max) => SystemRandom.NextInt64(min, max);

    public static ulong RandomRangeULong(ulong min, ulong max) => min + unchecked((ulong)SystemRandom.NextInt64(long.MinValue, long.MaxValue)) % (max - min);

    /// <remarks>Kept without a caller: the game draws its numbers from the host's random source directly.</remarks>
    public static int RandomZero(int max) => RandomRange(0, max);

    /// <remarks>Kept without a caller: the game draws its numbers from the host's random source directly.</remarks>
    public static float RandomZero(float max) => RandomRange(0, max);

    /// <remarks>Kept without a caller: the game draws its numbers from the host's random source directly.</remarks>
    public static double RandomZero(double max) => RandomRange(0, max);

    /// <remarks>Kept without a caller: the game draws its numbers from the host's random source directly.</remarks>
    public static long RandomZeroLong(long max) => RandomRangeLong(0, max);

    /// <remarks>Kept without a caller: the game draws its numbers from the host's random source directly.</remarks>
    public static ulong RandomZeroULong(ulong max) => RandomRangeULong(0, max);
}
