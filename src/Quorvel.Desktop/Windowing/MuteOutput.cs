using Quorvel.Engine.Audio;
using static SDL.SDL3;

namespace Quorvel.Desktop.Windowing;

/// <summary>
/// Takes the mixer's buffers at a sound card's steady pace and plays nothing: what the benchmarks hear through on a machine without
/// a sound card, where the system's own stand-in for a device falls behind the clock a little with every buffer.
/// </summary>
internal sealed class MuteOutput : IAudioDevice, IDisposable
{
    private const double BufferSeconds = (double)AudioOutput.BufferFrames / AudioMixer.SampleRate;

    private readonly RealClock clock;
    private readonly AudioMixer mixer;
    private readonly Thread thread;
    private volatile bool isClosed;

    public MuteOutput(RealClock clock, AudioMixer mixer)
    {
        (this.clock, this.mixer) = (clock, mixer);
        mixer.Attach(this);
        thread = new Thread(Pull) { Name = "Audio", IsBackground = true };
        thread.Start();
    }

    public double RealTime => clock.Now;

    /// <summary>As <see cref="AudioOutput"/> reckons it: one buffer playing while the next is asked for.</summary>
    public double Latency => 2 * BufferSeconds;

    public void Dispose()
    {
        isClosed = true;
        thread.Join();
    }

    private void Pull()
    {
        float[] buffer = new float[AudioOutput.BufferFrames * AudioOutput.Channels];
        for (double due = clock.Now; !isClosed; due += BufferSeconds)
        {
            double wait = due - clock.Now;
            if (wait > 0)
                SDL_DelayNS((ulong)(wait * 1e9));
            mixer.Render(buffer);
            mixer.Watch?.HandedOver(clock.Now);
        }
    }
}
