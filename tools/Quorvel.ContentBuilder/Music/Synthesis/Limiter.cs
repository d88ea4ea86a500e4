namespace Quorvel.ContentBuilder.Music.Synthesis;

/// <summary>Turns the level down just ahead of each peak and lets it back up slowly, so that nothing passes the ceiling.</summary>
public static class Limiter
{
    private const float AttackSeconds = 0.0015f;
    private const float ReleaseSeconds = 0.05f;
    private const float Negligible = 1e-6f;

    public static void Apply(Stereo sound, float ceiling)
    {
        float[] cuts = new float[sound.Length];
        float attack = Dsp.Fall(AttackSeconds), release = Dsp.Fall(ReleaseSeconds), cut = 0;
        for (int i = sound.Length - 1; i >= 0; i--)
        {
            float peak = Math.Max(Math.Abs(sound.Left[i]), Math.Abs(sound.Right[i]));
            cuts[i] = cut = Math.Max(peak > ceiling ? 1 - ceiling / peak : Negligible, cut * attack);
        }

        for (int i = 0; i < sound.Length; i++)
        {
            cut = Math.Max(cuts[i], cut * release);
            sound.Left[i] *= 1 - cut;
            sound.Right[i] *= 1 - cut;
        }
    }
}
