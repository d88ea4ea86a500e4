namespace Quorvel.Engine.Audio;

/// <summary>Hears when each sound first goes out to the device, so that a benchmark can tell how soon a sound answers what caused it.</summary>
public interface IMixerWatch
{
    /// <summary>On the device's thread, while a buffer is mixed: the first sample of a run of this clip is in it.</summary>
    void Begins(AudioClip clip);

    /// <summary>On the device's thread: the buffer last mixed is now the device's.</summary>
    /// <param name="realTime">On the clock that the host's real time and input stamps use.</param>
    void HandedOver(double realTime);
}
