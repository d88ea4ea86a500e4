namespace Quorvel.Engine.Audio;

/// <summary>One fader for many sources, such as all effects.</summary>
public sealed class MixerGroup
{
    private const float SilentDecibels = -80;

    private float decibels;

    /// <summary>0 leaves the sources as they are; -80 and below silences them.</summary>
    public float Decibels
    {
        get => decibels;
        set
        {
            decibels = value;
            Gain = value <= SilentDecibels ? 0 : MathF.Pow(10, value / 20);
        }
    }

    internal float Gain { get; private set; } = 1;
}
