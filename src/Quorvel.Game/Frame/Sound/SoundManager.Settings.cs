using Quorvel.Engine.Audio;

namespace Quorvel.Game.Frame.Sound;

public sealed partial class SoundManager
{
    private readonly SoundChannel music = new(Host.Preferences, "BGMVol", "BGMMute");
    private readonly SoundChannel effects = new(Host.Preferences, "SFXVol", "SFXMute");

    /// <summary>The lowest and the highest level that a mixer's volume parameter takes, in decibels.</summary>
    private const float MixerFloor = -80, MixerRange = 100;

    public float MusicVolume { get => music.Volume; set => SetBGMVolume(value); }

    public float SoundVolume { get => effects.Volume; set => SetSFXVolume(value); }

    public bool IsMusicOn { get => music.IsOn; set => ToggleBGMMute(value); }

    public bool IsSoundOn { get => effects.IsOn; set => ToggleSFXMute(value); }

    public bool IsMasterMute { get => !IsMusicOn && !IsSoundOn; set => IsMusicOn = IsSoundOn = !value; }

    public AudioClip? CurrentMusicClip => Music.CurrentClip;

    public bool IsMusicPlaying => Music.IsPlaying;

    private BackgroundMusic Music => Node.Require<BackgroundMusic>();

    /// <summary>The level of a mixer's volume parameter as a volume from 0 to 1.</summary>
    /// <remarks>
    /// Kept without a caller: it turns a level in decibels, -80 to 20, into a volume from 0 to 1; the game keeps its volumes from 0 to 1
    /// throughout, so it has no such level to turn.
    /// </remarks>
    public static float NormaliseVolume(float vol) => (vol - MixerFloor) / MixerRange;

    /// <remarks>Kept without a caller: nothing of the game compares two volumes within a margin.</remarks>
    public static bool FloatEquals(float num1, float num2, float threshold) => Math.Abs(num1 - num2) < threshold;

    /// <remarks>Kept without a caller: a stored switch reads as on for anything but 0.</remarks>
    public static bool ToBool(int integer) => integer != 0;

    /// <summary>Clamped to 0 to 1. The music follows at once.</summary>
    public void SetBGMVolume(float volume) => music.Volume = volume;

    /// <summary>Clamped to 0 to 1. Every sounding effect follows at once, each at its own share of it.</summary>
    public void SetSFXVolume(float volume) => effects.Volume = volume;

    /// <param name="flag">True for on.</param>
    public void ToggleBGMMute(bool flag) => music.IsOn = flag;

    /// <param name="flag">True for on.</param>
    public void ToggleSFXMute(bool flag) => effects.IsOn = flag;

    /// <param name="flag">True for on.</param>
    /// <remarks>Kept without a caller: the settings switch music and effects one by one; this is both at once.</remarks>
    public void ToggleMute(bool flag)
    {
        ToggleBGMMute(flag);
        ToggleSFXMute(flag);
    }

    /// <summary>Sets a source up to play music: looping, and at the music's volume and switch.</summary>
    /// <remarks>Kept without a caller outside: the music sets its own sources up with it.</remarks>
    public AudioSource ConfigureAudioSource(AudioSource audioSource) => Music.ConfigureAudioSource(audioSource);

    /// <summary>Changes the music at once, from a position and at a pitch, ending any change that was under way.</summary>
    /// <remarks>Kept without a caller: the lobby and the battles play their songs themselves; this is the manager's own music.</remarks>
    public void PlayBackgroundMusic(AudioClip clip, float playback_position = 0, float pitch = 1) => Music.PlayBackgroundMusic(clip, playback_position, pitch);

    /// <summary>Starts a clip on a source from a position, at a pitch between -3 and 3.</summary>
    /// <remarks>Kept without a caller outside: the music starts every clip with it.</remarks>
    public static void PlayMusicFromSource(AudioSource audio_source, AudioClip clip, float playback_position = 0, float pitch = 1) =>
        BackgroundMusic.PlayMusicFromSource(audio_source, clip, playback_position, pitch);

    /// <remarks>
    /// Kept without a caller: the sound manager's way to start a song at the player's volume; the screens play their music through the
    /// music component.
    /// </remarks>
    public void PlayBGM(
        AudioClip? clip, MusicTransition transition = MusicTransition.Swift, float seconds = 1, float? volume = null, float pitch = 1, float position = 0) =>
        Music.Play(clip, transition, seconds, volume ?? MusicVolume, pitch, position);

    /// <remarks>Kept without a caller: the music stops with its scene; this stops it at once.</remarks>
    public void StopBGM() => Music.Stop();

    /// <remarks>Kept without a caller: the music is stopped or changed, never paused.</remarks>
    public void PauseBGM() => Music.Pause();

    /// <remarks>Kept without a caller: the music is stopped or changed, never paused, so none waits to be resumed.</remarks>
    public void ResumeBGM() => Music.Resume();

    /// <remarks>
    /// Kept without a caller: the music's settings are saved with the effects' when the settings close; this saves them alone.
    /// </remarks>
    public void SaveBGMPreferences() => music.Save();

    /// <remarks>Kept without a caller: the settings save the music's and the effects' settings together.</remarks>
    public void SaveSFXPreferences() => effects.Save();

    public void SaveAllPreferences()
    {
        effects.Save();
        music.Save();
    }

    /// <remarks>Kept without a caller: the settings offer no way to forget the sound settings.</remarks>
    public void ClearAllPreferences()
    {
        effects.Forget();
        music.Forget();
    }

    /// <summary>Names the manager and gives it its music, at the volumes and switches the device remembers.</summary>
    public void Initialise()
    {
        Node.Name = "AudioManager";
        music.Restore();
        effects.Restore();
        if (Node.Get<BackgroundMusic>() == null)
            Node.Add(new BackgroundMusic(music));
    }

    protected override void Init() => Initialise();

    protected override void OnDestroy()
    {
        if (Existing == null)
            SaveAllPreferences();
    }
}
