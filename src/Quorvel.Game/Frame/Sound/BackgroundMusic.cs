using Quorvel.Engine.Audio;

namespace Quorvel.Game.Frame.Sound;

/// <summary>A looping piece of music, and the way from one piece to the next.</summary>
public sealed class BackgroundMusic(SoundChannel channel) : Component
{
    private const float HighestPitch = 3;

    private AudioSource? current;
    private AudioSource? next;

    public AudioClip? CurrentClip => current?.Clip;

    public bool IsPlaying => current?.IsPlaying ?? false;

    /// <summary>Ignored for the clip that is already on, and, unless it is swift, while another change is under way.</summary>
    public void Play(AudioClip? clip, MusicTransition transition, float seconds, float volume, float pitch, float position)
    {
        if (clip == null || clip == CurrentClip)
            return;

        if (transition == MusicTransition.Swift || seconds <= 0 || current == null)
        {
            PlayBackgroundMusic(clip, position, pitch);
            channel.Volume = volume;
        }
        else if (next == null)
        {
            next = Source(clip, pitch);
            StartRoutine(transition == MusicTransition.CrossFade ? CrossFadeBackgroundMusic(current, next, seconds) : FadeOutFadeInBackgroundMusic(current, next, seconds));
        }
    }

    /// <summary>Changes the music at once, ending any change that was under way.</summary>
    public void PlayBackgroundMusic(AudioClip clip, float position, float pitch)
    {
        StopRoutines();
        next?.Destroy();
        next = Node.Add(ConfigureAudioSource(new AudioSource()));
        PlayMusicFromSource(next, clip, position, pitch);
        TakeNext();
    }

    public static void PlayMusicFromSource(AudioSource source, AudioClip clip, float position, float pitch)
    {
        (source.Clip, source.Pitch) = (clip, Math.Clamp(pitch, -HighestPitch, HighestPitch));
        source.Time = position;
        source.Play();
    }

    public AudioSource ConfigureAudioSource(AudioSource source)
    {
        (source.Loop, source.Volume, source.Mute) = (true, channel.Volume, !channel.IsOn);
        return source;
    }

    public void Stop() => current?.Stop();

    public void Pause() => current?.Pause();

    public void Resume() => current?.Resume();

    protected override void OnLateUpdate()
    {
        current?.Mute = !channel.IsOn;
        next?.Mute = !channel.IsOn;
        if (next == null)
            current?.Volume = channel.Volume;
    }

    private AudioSource Source(AudioClip clip, float pitch)
    {
        var source = ConfigureAudioSource(new AudioSource());
        (source.Clip, source.Pitch) = (clip, Math.Clamp(pitch, -HighestPitch, HighestPitch));
        return Node.Add(source);
    }

    /// <summary>Both play, one fading out as the other fades in.</summary>
    private IEnumerator CrossFadeBackgroundMusic(AudioSource from, AudioSource to, float seconds) => Change(from, to, seconds, overlaps: true);

    /// <summary>The old music fades out, and then the new fades in, each over the whole time.</summary>
    private IEnumerator FadeOutFadeInBackgroundMusic(AudioSource from, AudioSource to, float seconds) => Change(from, to, seconds, overlaps: false);

    private IEnumerator Change(AudioSource from, AudioSource to, float seconds, bool overlaps)
    {
        float delay = overlaps ? 0 : seconds;
        for (float elapsed = 0; elapsed < delay + seconds; elapsed += Clock.Delta)
        {
            from.Volume = Easing.Mix(channel.Volume, 0, elapsed / seconds);
            to.Volume = Easing.Mix(0, channel.Volume, (elapsed - delay) / seconds);
            if (elapsed >= delay && !to.IsPlaying)
                to.Play();
            yield return null;
        }

        if (!to.IsPlaying)
            to.Play();
        TakeNext();
    }

    private void TakeNext()
    {
        current?.Destroy();
        (current, next) = (next, null);
    }
}
