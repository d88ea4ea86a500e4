namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>How a note's level rises, settles and ends. Times are in seconds.</summary>
public sealed record Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public float At(float time, float heldFor)
    {
        float held = Math.Min(1, time / Attack) * (Sustain + (1 - Sustain) * Dsp.Decay(time, Decay));
        float left = Math.Clamp(1 - (time - heldFor) / Release, 0, 1);
        return held * left * left * left;
    }
}
