namespace Quorvel.Engine.Audio;

/// <summary>
/// A host's one mixer (<c>host.State&lt;AudioMixer&gt;()</c>), and the clock that its voices play by. Without a device the clock is the
/// host's own time and nothing is decoded; with one it leans, a little with every buffer, towards what the device has played.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // Buffers are asked for at uneven moments, so one of them says little about the device's pace.
    private const double CorrectionPerBuffer = 0.01;
    private const double LongestDeviceStall = 0.15;
    private const float SoftClipKnee = 0.9f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private IAudioDevice? device;
    private double clockOffset;
    private double nextBufferTime = double.NegativeInfinity;

    /// <summary>Whether anything is heard, and so whether clips need decoding.</summary>
    public bool HasDevice => device is not null;

    /// <summary>Null, and so free, unless a benchmark listens.</summary>
    public IMixerWatch? Watch { get; set; }

    public void Attach(IAudioDevice output)
    {
        lock (gate)
            device = output;
    }

    /// <summary>The audio clock, in seconds, at a moment of the host's real time.</summary>
    public double ClockAt(double realTime) => realTime + Volatile.Read(ref clockOffset);

    /// <summary>Fills the device's next buffer with interleaved stereo samples. Called on the device's thread.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            if (device is null)
                return;

            FollowDevice(ClockAt(device.RealTime) + device.Latency);
            double bufferEnd = nextBufferTime + (stereo.Length / 2.0 / SampleRate);
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (Watch is { } watch && !voices[i].HasBegun && voices[i].StartTime < bufferEnd)
                {
                    voices[i].HasBegun = true;
                    watch.Begins(voices[i].Clip);
                }

                if (!voices[i].MixInto(stereo, nextBufferTime))
                    voices.RemoveAt(i);
            }

            nextBufferTime = bufferEnd;
        }

        foreach (ref float sample in stereo)
            sample = SoftClip(sample);
    }

    /// <summary>Starts decoding a clip, so that its first play is not late. Null without a device.</summary>
    public DecodedSamples? Preload(AudioClip? clip) => HasDevice ? clip?.Decode() : null;

    /// <summary>A voice starts with the next buffer, so that its first samples are heard.</summary>
    internal void Start(Voice voice, double realTime)
    {
        lock (gate)
        {
            voice.StartTime = Math.Max(ClockAt(realTime), nextBufferTime);
            if (HasDevice)
                voices.Add(voice);
        }
    }

    private static float SoftClip(float sample)
    {
        const float headroom = 1 - SoftClipKnee;
        float excess = MathF.Abs(sample) - SoftClipKnee;
        return excess <= 0 ? sample : MathF.CopySign(SoftClipKnee + (headroom * MathF.Tanh(excess / headroom)), sample);
    }

    private void FollowDevice(double expectedTime)
    {
        double lead = nextBufferTime - expectedTime;

        // After a stall the sound skips ahead to the clock. Holding the clock back instead would put two players out of step.
        if (lead < -LongestDeviceStall)
            nextBufferTime = expectedTime;
        else
            Volatile.Write(ref clockOffset, clockOffset + (lead * CorrectionPerBuffer));
    }
}
