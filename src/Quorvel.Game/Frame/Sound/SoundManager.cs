using Quorvel.Engine.Audio;
using Quorvel.Game.Frame.Template;
using Quorvel.Game.PlayerData;

namespace Quorvel.Game.Frame.Sound;

/// <summary>Plays the effect sounds. The playlist and the settings are in the other files of this class.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    /// <summary>Cleared when the game is going: no effect starts after that.</summary>
    private bool alive = true;

    public AudioClip? SelectClip { get; set; }

    public AudioClip? OpenClip { get; set; }

    public AudioClip? CloseClip { get; set; }

    public List<SoundEffect> SoundFxPool => [.. Node.GetAll<SoundEffect>()];

    /// <summary>Plays a clip of the playlist. An unknown name plays nothing.</summary>
    public void Play(string name) => PlayOneShot(GetClipFromPlaylist(name));

    public void SelectSFX() => PlayOneShot(SelectClip);

    public void OpenSFX() => PlayOneShot(OpenClip);

    public void CloseSFX() => PlayOneShot(CloseClip);

    /// <summary>Null, and the callback never runs, when there is no clip or the player has switched effects off.</summary>
    /// <param name="volume">On top of the effect volume, and by default equal to it.</param>
    public AudioSource? PlayOneShot(AudioClip? clip, Action? callback = null, float? volume = null, float pitch = 1) =>
        clip == null || PlayerRegistry.EffectSound != 1 || !alive ? null : Start(clip, clip.Length, loops: false, singleton: false, callback, volume, pitch);

    /// <summary>Plays a clip for so many seconds, round and round if it is shorter.</summary>
    public AudioSource? PlaySFX(AudioClip? clip, float duration, bool singleton = false, Action? callback = null, float? volume = null, float pitch = 1)
    {
        if (clip == null || duration <= 0 || !alive)
            return null;
        if (SoundFxPool.Find(effect => effect.singleton && effect.Name == clip.Name) is not { } running)
            return Start(clip, duration, loops: clip.Length < duration, singleton, callback, volume, pitch);
        running.RunFor(duration);
        return running.audioSource;
    }

    /// <param name="repeat">Negative for ever.</param>
    /// <remarks>Kept without a caller: every effect of the game plays once or loops; none is repeated a number of times.</remarks>
    public AudioSource? RepeatSFX(AudioClip? clip, int repeat, bool singleton = false, Action? callback = null, float? volume = null, float pitch = 1) =>
        clip == null || repeat == 0
            ? PlayOneShot(clip, callback, volume, pitch)
            : PlaySFX(clip, repeat > 0 ? clip.Length * repeat : float.PositiveInfinity, singleton, callback, volume, pitch);

    /// <remarks>Kept without a caller: the effects find their pooled sources themselves.</remarks>
    public int IndexOfSoundFxPool(string name, bool singleton) => SoundFxPool.FindIndex(effect => effect.Name == name && effect.singleton == singleton);

    /// <summary>Their callbacks do not run.</summary>
    public void StopAllSFX() => SoundFxPool.ForEach(effect => effect.Node.Destroy());

    /// <remarks>
    /// Kept without a caller: a minimised window pauses the whole mixer; this pauses the effects alone, for a pause that keeps the music.
    /// </remarks>
    public void PauseAllSFX() => SoundFxPool.ForEach(effect => effect.audioSource.Pause());

    /// <remarks>Kept without a caller: no part of the game pauses the effects, so none waits to be resumed.</remarks>
    public void ResumeAllSFX() => SoundFxPool.ForEach(effect => effect.audioSource.Resume());

    /// <remarks>Kept without a caller: the host silences the game when it quits, and nothing in the game says it is going.</remarks>
    public void OnApplicationExit() => alive = false;

    /// <summary>The object of one sounding effect: a source holding the clip, not yet playing, at the effects' volume and switch.</summary>
    /// <param name="originalVolume">Its share of the effect volume.</param>
    public SoundEffect CreateSoundFx(AudioClip audio_clip, Vector2 location = default, float originalVolume = 1, Action? callback = null)
    {
        var effect = new SoundEffect(effects, originalVolume, callback);
        new Node("TempAudio").At(location.X, location.Y).With(new AudioSource { Clip = audio_clip }).With(effect).SetParent(Node);
        return effect;
    }

    /// <summary>Ends at most one effect a frame, the latest first; those pooled before it wait for the next frame.</summary>
    protected override void OnLateUpdate() => ManageSoundEffects();

    /// <remarks>Every frame of a battle comes here, so it walks the effects where they hang rather than gathering them first.</remarks>
    private void ManageSoundEffects()
    {
        var effects = Node.Children;
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            if (effects[i].Get<SoundEffect>() is { } effect && effect.Advance(Clock.UnscaledDelta))
            {
                effect.End();
                return;
            }
        }
    }

    private AudioSource Start(AudioClip clip, float seconds, bool loops, bool singleton, Action? callback, float? volume, float pitch)
    {
        var effect = CreateSoundFx(clip, originalVolume: volume ?? effects.Volume, callback: callback);
        (effect.singleton, effect.audioSource.Loop, effect.audioSource.Pitch) = (singleton, loops, pitch);
        effect.RunFor(seconds);
        effect.audioSource.Play();
        return effect.audioSource;
    }
}
