using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvel.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop.Windowing;

/// <summary>The system's default output, which pulls from a mixer on a thread of its own.</summary>
internal sealed unsafe class AudioOutput : IAudioDevice, IDisposable
{
    /// <summary>What the device is asked to take at a time: 5.8 ms, so that a hit's sound waits little for the next buffer.</summary>
    internal const int BufferFrames = 256;
    internal const int Channels = 2;

    private readonly RealClock clock;
    private readonly AudioMixer mixer;
    private GCHandle handle;
    private SDL_AudioStream* stream;
    private float[] buffer = [];

    private AudioOutput(RealClock clock, AudioMixer mixer) => (this.clock, this.mixer) = (clock, mixer);

    public double RealTime => clock.Now;

    public double Latency { get; private set; }

    /// <summary>Null when there is no output; the mixer then runs silently.</summary>
    public static AudioOutput? TryOpen(RealClock clock, AudioMixer mixer)
    {
        SDL_SetHint("SDL_AUDIO_DEVICE_SAMPLE_FRAMES", $"{BufferFrames}");

        // Without a sound card only a sound server can play, and asking the card's driver prints a page of errors.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint("SDL_AUDIO_DRIVER", "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var output = new AudioOutput(clock, mixer);
        if (output.Open())
            return output;
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        handle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var output = (AudioOutput)GCHandle.FromIntPtr(self).Target!;
        int count = bytesWanted / (sizeof(float) * Channels) * Channels;
        if (output.buffer.Length < count)
            output.buffer = new float[count];

        output.mixer.Render(output.buffer.AsSpan(0, count));
        fixed (float* samples = output.buffer)
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        output.mixer.Watch?.HandedOver(output.clock.Now);
    }

    private bool Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioMixer.SampleRate };
        handle = GCHandle.Alloc(this);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(handle));
        int frames;
        if (stream == null || !SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames))
            return false;

        // One buffer is playing while the next is asked for, and the system holds about one more.
        Latency = 2.0 * frames / format.freq;
        mixer.Attach(this);
        return SDL_ResumeAudioStreamDevice(stream);
    }
}
