/*
 * Tests an audio source's playing position and its rendered sound, with time stepped by hand. The
 * constructor puts one source with a silent 60 second clip into a host, and SamplesAt moves that
 * host to a given time before it reads the position. Without a device the position follows the
 * host's time; with the fake Device attached, the tests call the mixer's Render themselves, as a
 * real device would.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;

    private readonly GameHost host = new(new HostOptions());
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        using var scope = host.Enter();
        source = host.Scenes.Add(new Node("Music")).Add(new AudioSource { Clip = AudioClip.Silence("song", 60) });
    }

    /// <summary>
    /// In seconds: play at 1 gives 2 at time 3, and the pause holds it there until 10. One second
    /// at pitch 2 then makes 4. From 58, the 18 seconds to time 20 overshoot the clip, so the
    /// position stops at 60. Looping from 0 at time 20, 31 seconds at pitch 2 make 62, which wraps
    /// to 2.
    /// </summary>
    [Fact]
    public void Without_a_device_the_position_follows_play_pause_seek_and_the_end()
    {
        Assert.Equal(0, SamplesAt(1));
        source.Play();
        Assert.Equal(2 * Rate, SamplesAt(3));
        Assert.Equal(1.5 * Rate, source.SampleAt(2.5));

        source.Pause();
        Assert.Equal(2 * Rate, SamplesAt(10));
        source.Resume();
        source.Pitch = 2;
        Assert.Equal(4 * Rate, SamplesAt(11));

        source.Time = 58;
        Assert.Equal(60 * Rate, SamplesAt(20));
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Assert.Equal(2 * Rate, SamplesAt(51));
    }

    /// <summary>
    /// Over 50 seconds a pace of 1.001 puts the device 50 ms ahead of the host, ten times the error
    /// allowed, so following host time alone would fail.
    /// </summary>
    [Theory]
    [InlineData(1.001)]
    [InlineData(0.999)]
    public void The_position_is_smooth_and_stays_with_a_device_that_drifts_and_asks_unevenly(double devicePace)
    {
        const double buffer = 0.01;
        var device = new Device();
        var mixer = host.State<AudioMixer>();
        mixer.Attach(device);
        var random = new Random(1);
        float[] samples = new float[(int)(2 * buffer * Rate)];
        int buffers = 0;
        double previous = 0;
        source.Play();

        for (int frame = 1; frame <= 50 * 60; frame++)
        {
            double now = frame / 60.0;
            for (; buffers * buffer / devicePace < now; buffers++)
            {
                // Each request comes up to 4 ms late; the fixed seed keeps the run repeatable.
                device.RealTime = (buffers * buffer / devicePace) + (random.NextDouble() * 0.004);
                mixer.Render(samples);
            }

            double seconds = (double)SamplesAt(now) / Rate;
            // A frame lasts about 0.0167 s, so the position may neither stall nor jump to catch
            // up.
            Assert.InRange(seconds - previous, 0.016, 0.0173);
            Assert.InRange(seconds - (now * devicePace), -0.005, 0.005);
            previous = seconds;
        }
    }

    [Fact]
    public async Task A_device_hears_the_clip_from_its_first_sample_at_its_volume_and_nothing_after_a_stop()
    {
        var clip = Chord();
        var mixer = host.State<AudioMixer>();
        mixer.Attach(new Device());
        float[] heard = new float[8820];
        mixer.Render(heard.AsSpan(0, 882));

        (source.Clip, source.Volume) = (clip, 0.5f);
        // Decoding must be finished before Play, or the first buffers could lack the samples
        // compared below.
        await clip.Decode().Completion;
        source.Play();
        for (int start = 0; start < heard.Length; start += 882)
            mixer.Render(heard.AsSpan(start, 882));

        short[] values = clip.Decode().Values.ToArray();
        // Without this, silence compared with a silent clip would pass.
        Assert.Contains(heard, sample => sample > 0.02);
        // The output is stereo. A stereo clip maps index to index, while a mono one would give
        // each value to two neighbouring outputs.
        Assert.All(heard.Index(), at => Assert.Equal(values[at.Index * clip.Channels / 2] * 0.5 / short.MaxValue, at.Item, 1e-5));

        source.Stop();
        mixer.Render(heard);
        // The first 882 values after the stop are exempt, so sound may still die away there.
        Assert.All(heard[882..], sample => Assert.Equal(0, sample));
    }

    public void Dispose() => host.Dispose();

    /// <summary>A short stereo chord of 440 and 660 Hz, packed as the content's sounds are.</summary>
    private static AudioClip Chord()
    {
        byte[] packed = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixture", "chord.clip"));
        return new AudioClip("chord", () => packed);
    }

    private int SamplesAt(double now)
    {
        host.Step(now);
        return source.TimeSamples;
    }

    private sealed class Device : IAudioDevice
    {
        public double RealTime { get; set; }

        public double Latency => 0.02;
    }
}
