using Quorvel.Engine.Audio;

namespace Quorvel.Game.Frame.Sound;

/// <summary>An effect that is sounding. The manager removes it when its time is up or its clip has ended.</summary>
public sealed class SoundEffect(SoundChannel channel, float originalVolume, Action? callback) : Component
{
    private const float Ended = 0.0001f;

    public AudioSource audioSource => Node.Require<AudioSource>();

    /// <summary>A later request for the same clip prolongs this effect instead of starting another.</summary>
    public bool singleton { get; set; }

    public float duration { get; private set; }

    /// <summary>The seconds left; infinite for an endless repeat.</summary>
    public float time { get; private set; }

    public string Name => audioSource.Clip?.Name ?? "";

    public float NormalisedTime => time / duration;

    public void RunFor(float seconds) => time = duration = seconds;

    protected override void OnEnable() => FollowChannel();

    protected override void OnLateUpdate() => FollowChannel();

    /// <summary>Counts a frame off its time, unless it is paused.</summary>
    /// <returns>Whether it is over: its time is up, or its clip has ended by itself, as it can during a long frame.</returns>
    internal bool Advance(float seconds)
    {
        if (audioSource.IsPaused)
            return false;
        time -= seconds;
        return time <= Ended || !audioSource.IsPlaying;
    }

    internal void End()
    {
        Node.Destroy();
        callback?.Invoke();
    }

    private void FollowChannel() => (audioSource.Volume, audioSource.Mute) = (channel.Volume * originalVolume, !channel.IsOn);
}
