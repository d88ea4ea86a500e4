namespace Quorvel.Engine.Audio;

/// <summary>
/// One run of a clip. Its position is a straight line on the audio clock, so the game and the device's thread each work out
/// where it is at any moment, and always agree.
/// </summary>
internal sealed class Voice(AudioClip clip, DecodedSamples? samples, double startSample, float pitch, bool loop)
{
    // Volume changes, and stops in mid-wave, are spread over a few milliseconds so that they don't click.
    private const float GainStepPerSample = 1f / 256;
    private const float FullScale = short.MaxValue;

    private readonly double samplesPerSecond = clip.Frequency * (double)pitch;
    private float heardGain = float.NaN;

    public AudioClip Clip => clip;

    public float Volume { get; set; }

    public MixerGroup? Group { get; set; }

    public double StartTime { get; set; }

    public bool IsReleased { get; set; }

    /// <summary>Its first sample has been mixed; kept only while a <see cref="IMixerWatch"/> listens.</summary>
    public bool HasBegun { get; set; }

    public double SampleAt(double clockTime)
    {
        double sample = startSample + (Math.Max(0, clockTime - StartTime) * samplesPerSecond);
        return loop && clip.Samples > 0 ? Wrap(sample) : Math.Clamp(sample, 0, clip.Samples);
    }

    public bool HasEndedAt(double clockTime) =>
        !loop && (samplesPerSecond < 0 ? SampleAt(clockTime) <= 0 : SampleAt(clockTime) >= clip.Samples);

    /// <summary>Adds this voice to a buffer that starts at the given time. False once there is nothing more to hear of it.</summary>
    public bool MixInto(Span<float> stereo, double bufferTime)
    {
        float gain = IsReleased ? 0 : Volume * (Group?.Gain ?? 1);
        if (float.IsNaN(heardGain))
            heardGain = startSample > 0 ? 0 : gain;
        if (samples is { Values.IsEmpty: false } && (gain > 0 || heardGain > 0))
            Add(stereo, samples.Values, samples.Channels, bufferTime, gain);
        else
            heardGain = gain;
        return !(IsReleased && heardGain == 0) && !HasEndedAt(bufferTime);
    }

    private void Add(Span<float> stereo, ReadOnlySpan<short> values, int channels, double bufferTime, float gain)
    {
        double step = samplesPerSecond / AudioMixer.SampleRate;
        int firstFrame = (int)Math.Max(0, Math.Round((StartTime - bufferTime) * AudioMixer.SampleRate));
        double position = SampleAt(bufferTime);

        // Blending neighbours dulls the treble, and a clip played at the device's own rate has no need of it.
        if (step == 1)
            position = Math.Round(position);

        for (int frame = firstFrame; frame < stereo.Length / 2; frame++, position += step)
        {
            heardGain += Math.Clamp(gain - heardGain, -GainStepPerSample, GainStepPerSample);
            if (position < 0 || position >= clip.Samples)
            {
                if (!loop)
                    return;
                position = Wrap(position);
            }

            int index = (int)position;
            int here = index * channels;
            int next = Math.Min(index + 1, clip.Samples - 1) * channels;
            float blend = (float)(position - index);
            float scale = heardGain / FullScale;
            stereo[2 * frame] += float.Lerp(values[here], values[next], blend) * scale;
            stereo[(2 * frame) + 1] += float.Lerp(values[here + channels - 1], values[next + channels - 1], blend) * scale;
        }
    }

    private double Wrap(double sample) => ((sample % clip.Samples) + clip.Samples) % clip.Samples;
}
