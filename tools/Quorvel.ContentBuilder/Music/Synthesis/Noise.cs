namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>White noise that is the same in every build.</summary>
public struct Noise(uint seed)
{
    private uint state = seed * 2654435761 + 1013904223;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
