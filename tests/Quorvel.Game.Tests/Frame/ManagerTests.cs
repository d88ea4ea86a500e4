/*
 * Tests the game-wide managers: the battle tick, sound effects and music, popups opened again, and
 * the release of song samples. Most of it follows one pattern: act on a manager inside Do, let
 * frames pass, then compare what Ask reads back. SoundManager, GUIManager, GameManager and
 * CommonManager are reached through their Instance, so steps within a test build on the state that
 * earlier steps left there.
 */
using Quorvel.Engine.Audio;
using Quorvel.Engine.Ui;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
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
            // Subscribed before the state changes, because each start ticks at once and would
            // otherwise go uncounted.
            GameManager.InGame += () => ticks++;
            GameManager.Instance.ChangeState(GameManager.GameState.InGame);
            GameManager.Instance.ChangeState(GameManager.GameState.InGame);
            GameManager.Instance.ChangeState(GameManager.GameState.Over);
        });
        ann.Run(1);
        // The listeners go after one second of ticking, and the second that follows must add
        // nothing to the count.
        ann.Do(() => GameManager.Instance.RemoveGameListiener());
        ann.Run(1);

        // Each start ticks at once, and the second goes on ticking through the game over.
        const int starts = 2;
        int ticksInASecond = (int)(1 / GameManager.TickSeconds);
        // Only one ticker runs on after the second start. Two side by side would add the ticks of
        // a second twice.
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
            // Paused before any frame runs, so the frame of 30 seconds, longer than the sound,
            // must pass without a callback. After the resume the same frame ends the effect and
            // empties the pool.
            sound.PauseAllSFX();
        });
        ann.Frame(LongFrame);
        Assert.Equal(0, ended);

        ann.Do(sound.ResumeAllSFX);
        ann.Frame(LongFrame);
        Assert.Equal((1, 0), (ended, sound.SoundFxPool.Count));

        // With the effects' volume at zero no source is made at all, and callers get null.
        ann.Do(() => PlayerRegistry.EffectSound = 0);
        Assert.Null(ann.Ask(() => sound.PlayOneShot(sound.SelectClip)));
    }

    [Fact]
    public void The_logo_s_sound_is_listed_twice_and_a_clip_added_again_is_appended()
    {
        var ann = world.PlayerOnEmptyStage();
        var counts = ann.Ask(() =>
        {
            var sound = SoundManager.Instance;
            // Compared by file name, since a clip's name can carry a folder in front.
            int Logos() => sound.Playlist.Count(clip => Path.GetFileName(clip.Name) == "Effect_QV_Logo");
            int listed = Logos();
            sound.AddToPlaylist(sound.GetClipFromPlaylist("Effect_QV_Logo"));
            return (listed, Logos());
        });

        Assert.Equal((2, 3), counts);
    }

    [Fact]
    public void The_ad_ladder_opened_again_is_left_alone_and_the_mode_choice_is_set_up_again()
    {
        var ann = world.SignedInPlayer();
        var popups = ann.Ask(() => GUIManager.Instance);
        ann.Do(() =>
        {
            popups.OpenUIAdvertisement();
            popups.OpenUIModeSelectPopup();
            // Two marks to tell the popups apart: a setup would show the hint again and refill the
            // caption. After the second opening the hint is still hidden, while the caption is
            // back.
            popups.Popup(GUIManager.GUIPrefabName.UIAdvertisement)!.Find("ADHintLabel").Active = false;
            popups.Popup(GUIManager.GUIPrefabName.UIModeSelectPopup)!.Find<UILabel>("SingleModeLabel").Text = "";
            popups.OpenUIAdvertisement();
            popups.OpenUIModeSelectPopup();
        });

        var (hint, caption) = ann.Ask(() => (
            popups.Popup(GUIManager.GUIPrefabName.UIAdvertisement)!.Find("ADHintLabel").Active,
            popups.Popup(GUIManager.GUIPrefabName.UIModeSelectPopup)!.Find<UILabel>("SingleModeLabel").Text));
        Assert.False(hint);
        Assert.Equal(ann.Ask(() => Localization.Get("Mode_Single")), caption);
    }

    [Fact]
    public void Effects_that_end_together_leave_one_a_frame_the_later_first()
    {
        var ann = world.PlayerOnEmptyStage();
        var ended = new List<(string Effect, int Frame)>();
        int frame = 0;
        ann.Do(() =>
        {
            var sound = SoundManager.Instance;
            var clip = sound.GetClipFromPlaylist("FX_Get_Item");
            // The same clip twice in one step, so both effects run out at the same moment and only
            // the clean-up decides their order.
            sound.PlayOneShot(clip, () => ended.Add(("first", frame)));
            sound.PlayOneShot(clip, () => ended.Add(("second", frame)));
        });
        // The counter rises before the frame runs, so a callback notes the number of the frame it
        // happens in. The limit of 600 stops the loop if an effect never ends, and the assertion
        // on the names then fails.
        while (ended.Count < 2 && frame++ < 600)
            ann.Frame();

        Assert.Equal(["second", "first"], ended.Select(end => end.Effect));
        Assert.Equal(1, ended[1].Frame - ended[0].Frame);
    }

    [Fact]
    public void A_mute_and_a_volume_survive_a_restart()
    {
        const float volume = 0.5f;
        var ann = world.PlayerOnEmptyStage();
        ann.Do(() => (SoundManager.Instance.IsSoundOn, SoundManager.Instance.SoundVolume) = (false, volume));
        // The first player quits before the second starts, so the settings can only come from what
        // was stored.
        world.Quit(ann);

        ann = world.PlayerOnEmptyStage();
        // Repeats without end, so it is still playing after two seconds. A mute silences the
        // source but does not stop it: 0.5 * 0.5 gives a volume of 0.25 with Mute set.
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
            // Asked for while the change to CloseClip is under way. It must not displace that
            // clip, which is the current one when the transition is over.
            sound.PlayBGM(sound.SelectClip, transition);
        });

        const double margin = 0.1;
        // Looks 0.1 seconds before and after the end of the transition: at 0.9 and 1.1 seconds for
        // the cross fade, at 1.9 and 2.1 for the linear one. The old clip counts as current right
        // up to the change.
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
            // The lobby's clips have to be loaded first, or there would be none to pick below.
            CommonManager.Instance.LoadPreLoadClips();
            var lobbyBeat = CommonManager.Instance.GetPreLoadRandomClip()!;
            var song = AudioClip.Silence("Song_played_once", 1);
            var (beatSamples, songSamples) = (lobbyBeat.Decode(), song.Decode());

            CommonManager.ReleaseClip(lobbyBeat);
            CommonManager.ReleaseClip(song);
            // A release without a clip is allowed and does nothing here.
            CommonManager.ReleaseClip(null);
            // Compares the sample objects, not their contents: a clip that kept its samples hands
            // out the same object again, while a released one decodes anew, even though silence
            // sounds no different.
            return (lobbyBeat.Decode() == beatSamples, song.Decode() == songSamples);
        });

        Assert.Equal((true, false), (isKept, isOtherKept));
    }
}
