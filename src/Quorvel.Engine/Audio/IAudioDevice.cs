namespace Quorvel.Engine.Audio;

/// <summary>An output that pulls buffers of a few milliseconds from <see cref="AudioMixer.Render"/>, on a thread of its own.</summary>
public interface IAudioDevice
{
    /// <summary>The present moment in seconds, on the clock that the host's real time and input stamps use.</summary>
    double RealTime { get; }

    /// <summary>The seconds between a buffer being asked for and its first sample being heard.</summary>
    double Latency { get; }
}
