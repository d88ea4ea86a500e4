using Quorvel.Engine.Audio;

namespace Quorvel.Game.Frame.Sound;

public sealed partial class SoundManager
{
    private readonly SoundChannel music = new(Host.Preferences, "BGMVol", "BGMMute");
    private readonly SoundChannel effects = new(Host.Preferences, "SFXVol", "SFXMute");

    public float MusicVolume { get => music.Volume; set => music.Volume = value; }

    public float SoundVolume { get => effects.Volume; set => effects.Volume = value; }

    public bool IsMusicOn { get => music.IsOn; set => music.IsOn = value; }

    public bool IsSoundOn { get => effects.IsOn; set => effects.IsOn = value; }

    public bool IsMasterMute { get => !IsMusicOn && !IsSoundOn; set => IsMusicOn = IsSoundOn = !value; }

    public AudioClip? CurrentMusicClip => Music.CurrentClip;

    public bool IsMusicPlaying => Music.IsPlaying;

    private BackgroundMusic Music => Node.Require<BackgroundMusic>();

    /// <remarks>Kept without a caller: the sound manager's way to start a song at the player's volume; the screens play their music through the music component.</remarks>
    public void PlayBGM(
        AudioClip? clip, MusicTransition transition = MusicTransition.Swift, float seconds = 1, float? volume = null, float pitch = 1, float position = 0) =>
        Music.Play(clip, transition, seconds, volume ?? MusicVolume, pitch, position);

    /// <remarks>Kept without a caller: the music stops with its scene; this stops it at once.</remarks>
    public void StopBGM() => Music.Stop();

    public void PauseBGM() => Music.Pause();

    public void ResumeBGM() => Music.Resume();

    /// <remarks>Kept without a caller: the music's settings are saved with the effects' when the settings close; this saves them alone.</remarks>
    public void SaveBGMPreferences() => music.Save();

    public void SaveSFXPreferences() => effects.Save();

    public void SaveAllPreferences()
    {
        effects.Save();
        music.Save();
    }

    public void ClearAllPreferences()
    {
        effects.Forget();
        music.Forget();
    }

    protected override void Init()
    {
        Node.Name = "AudioManager";
        Node.Add(new BackgroundMusic(music));
    }

    protected override void OnDestroy()
    {
        if (Existing == null)
            SaveAllPreferences();
    }
}
