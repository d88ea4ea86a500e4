using Quorvel.Engine.Audio;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.States;
using Quorvel.Game.PlayerData;
using Quorvel.Testing;

namespace Quorvel.Game.Tests.Frame;

public sealed class ManagerTests : IDisposable
{
    /// <summary>Longer than any sound that the tests play.</summary>
    private const double LongFrame = 30;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_battle_tick_outlasts_the_game_over_and_ends_with_the_match()
    {
        var ann = world.PlayerOnEmptyStage();
        int ticks = 0;
        ann.Do(() =>
        {
            GameManager.InGame += () => ticks++;
            GameManager.Instance.ChangeState(GameManager.GameState.InGame);
            GameManager.Instance.ChangeState(GameManager.GameState.InGame);
            GameManager.Instance.ChangeState(GameManager.GameState.Over);
        });
        ann.Run(1);
        ann.Do(() => GameManager.Instance.RemoveGameListiener());
        ann.Run(1);

        // Each start ticks at once, and the second goes on ticking through the game over.
        const int starts = 2;
        int ticksInASecond = (int)(1 / GameManager.TickSeconds);
        Assert.Equal(starts + ticksInASecond, ticks);
    }

    [Fact]
    public void An_effect_that_ends_during_a_long_frame_still_calls_back_and_a_paused_one_waits()
    {
        var ann = world.PlayerOnEmptyStage();
        var sound = ann.Ask(() => SoundManager.Instance);
        int ended = 0;
        ann.Do(() =>
        {
            sound.PlayOneShot(sound.GetClipFromPlaylist("FX_Result_Winner"), () => ended++);
            sound.PauseAllSFX();
        });
        ann.Frame(LongFrame);
        Assert.Equal(0, ended);

        ann.Do(sound.ResumeAllSFX);
        ann.Frame(LongFrame);
        Assert.Equal((1, 0), (ended, sound.SoundFxPool.Count));

        ann.Do(() => PlayerRegistry.EffectSound = 0);
        Assert.Null(ann.Ask(() => sound.PlayOneShot(sound.SelectClip)));
    }

    [Fact]
    public void A_mute_and_a_volume_survive_a_restart()
    {
        const float volume = 0.5f;
        var ann = world.PlayerOnEmptyStage();
        ann.Do(() => (SoundManager.Instance.IsSoundOn, SoundManager.Instance.SoundVolume) = (false, volume));
        world.Quit(ann);

        ann = world.PlayerOnEmptyStage();
        var source = ann.Ask(() => SoundManager.Instance.RepeatSFX(SoundManager.Instance.SelectClip, repeat: -1))!;
        ann.Run(2);

        // An effect is made at the effects' volume, and the effects' channel scales what it plays once more.
        Assert.Equal((true, volume * volume, true), (source.Mute, source.Volume, source.IsPlaying));
    }

    [Theory]
    [InlineData(MusicTransition.CrossFade, 1)]
    [InlineData(MusicTransition.LinearFade, 2)]
    public void Music_changes_over_its_transition(MusicTransition transition, double seconds)
    {
        var ann = world.PlayerOnEmptyStage();
        var sound = ann.Ask(() => SoundManager.Instance);
        ann.Do(() =>
        {
            sound.PlayBGM(sound.OpenClip);
            sound.PlayBGM(sound.CloseClip, transition);
            sound.PlayBGM(sound.SelectClip, transition);
        });

        const double margin = 0.1;
        ann.Run(seconds - margin);
        Assert.Same(sound.OpenClip, sound.CurrentMusicClip);
        ann.Run(2 * margin);
        Assert.True(sound.CurrentMusicClip == sound.CloseClip && sound.IsMusicPlaying);
    }

    [Fact]
    public void A_played_song_lets_go_of_its_samples_unless_the_lobby_keeps_it_ready()
    {
        var ann = world.SignedInPlayer();
        var (isKept, isOtherKept) = ann.Ask(() =>
        {
            CommonManager.Instance.LoadPreLoadClips();
            var lobbyBeat = CommonManager.Instance.GetPreLoadRandomClip()!;
            var song = AudioClip.Silence("Song_played_once", 1);
            var (beatSamples, songSamples) = (lobbyBeat.Decode(), song.Decode());

            CommonManager.ReleaseClip(lobbyBeat);
            CommonManager.ReleaseClip(song);
            CommonManager.ReleaseClip(null);
            return (lobbyBeat.Decode() == beatSamples, song.Decode() == songSamples);
        });

        Assert.Equal((true, false), (isKept, isOtherKept));
    }
}
