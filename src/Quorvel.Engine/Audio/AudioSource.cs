using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Its position runs at any volume, and with no device at all; it stops when its node is hidden.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly AudioMixer mixer = Host.State<AudioMixer>();
    private readonly FrameClock clock = Clock;
    private DecodedSamples? samples;
    private Voice? voice;

    // Where a source that is not playing stands, and the furthest that a playing one has been seen to get.
    private double restingSample;

    /// <summary>Setting another clip stops the source and rewinds it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            Stop();
            field = value;
            samples = mixer.Preload(value);
        }
    }

    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Mute { get; set => Change(ref field, value); }

    public bool Loop { get; set => Restart(ref field, value); }

    public float Pitch { get; set => Restart(ref field, value); } = 1;

    public MixerGroup? Group { get; set => Change(ref field, value); }

    public bool IsPlaying => voice?.HasEndedAt(mixer.ClockAt(clock.UnscaledTime)) == false;

    public bool IsPaused { get; private set; }

    /// <summary>The position in samples at the start of this frame: 0 after a stop, the clip's length after its natural end.</summary>
    public int TimeSamples
    {
        get => (int)ExactSample;
        set => Seek(value);
    }

    /// <summary>The position in seconds.</summary>
    public float Time
    {
        get => Clip == null ? 0 : (float)TimeSamples / Clip.Frequency;
        set => Seek(value * (double)(Clip?.Frequency ?? 0));
    }

    private double ExactSample
    {
        get
        {
            // The audio clock is nudged from the device's thread, which must never show as a step backwards.
            double sample = SampleAt(clock.UnscaledTime);
            return restingSample = Loop || Pitch < 0 ? sample : Math.Max(restingSample, sample);
        }
    }

    /// <summary>The position at another moment of real time, such as the stamp of an input.</summary>
    public double SampleAt(double realTime) => voice?.SampleAt(mixer.ClockAt(realTime)) ?? restingSample;

    /// <summary>Plays from where the source was paused or sought to; one that is playing, or has ended, starts over.</summary>
    public void Play() => StartVoice(voice == null ? restingSample : 0);

    public void Pause()
    {
        if (!IsPlaying)
            return;
        Rest(ExactSample);
        IsPaused = true;
    }

    /// <summary>Goes on after a <see cref="Pause"/>; does nothing otherwise.</summary>
    public void Resume()
    {
        if (IsPaused)
            Play();
    }

    public void Stop()
    {
        Rest(0);
        IsPaused = false;
    }

    /// <summary>Plays a short clip to its end, over whatever else this source is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (mixer.HasDevice && !Mute)
            mixer.Start(new Voice(clip, clip.Decode(), 0, 1, loop: false) { Volume = Volume * volume, Group = Group }, clock.UnscaledTime);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Clip = null;

    private void Seek(double sample)
    {
        sample = Math.Clamp(sample, 0, Clip?.Samples ?? 0);
        if (IsPlaying)
            StartVoice(sample);
        else
            Rest(sample);
    }

    private void StartVoice(double sample)
    {
        Rest(sample);
        IsPaused = false;
        if (Clip == null)
            return;
        samples ??= mixer.Preload(Clip);
        voice = new Voice(Clip, samples, sample, Pitch, Loop) { Volume = Mute ? 0 : Volume, Group = Group };
        mixer.Start(voice, clock.UnscaledTime);
    }

    private void Rest(double sample)
    {
        voice?.IsReleased = true;
        voice = null;
        restingSample = sample;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        voice?.Volume = Mute ? 0 : Volume;
        voice?.Group = Group;
    }

    /// <summary>For the settings that shape a voice's course, which is fixed when it starts.</summary>
    private void Restart<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        (bool wasPlaying, double sample) = (IsPlaying, ExactSample);
        setting = value;
        if (wasPlaying)
            StartVoice(sample);
    }
}
