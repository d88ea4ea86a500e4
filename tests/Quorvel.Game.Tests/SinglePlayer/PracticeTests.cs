/*
 * Plays the practice mode as a player sees it, from choosing an album and song through fee,
 * countdown, pause and result to the ranking. Most steps go through taps and screen text, while
 * Ask and Do reach into the running game for state that no button shows, such as the scoring
 * object or the chart tables. Changes to charts are made before practice is opened or the song is
 * started, because the screens are then checked for what those changes caused. A SimulatedPlayer
 * plays the notes where one is created; without it the notes go by unhit.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Kit;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Game.SinglePlayer.Practice;
using Quorvel.Game.SinglePlayer.Practice.Choice;
using Quorvel.Game.Tests.Backend;
using Quorvel.Rules.Scoring;
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using Quorvel.Testing.SinglePlayer;

namespace Quorvel.Game.Tests.SinglePlayer;

public sealed class PracticeTests : IDisposable
{
    private const string RankingButton = "Song1/RankingIcon";

    private readonly TestWorld world = new();

    [Fact]
    public void A_player_pays_half_the_fee_pauses_gets_a_grade_and_appears_in_the_ranking()
    {
        // The wallet holds exactly one fee, so the double tap below must start the song once and
        // leave 0.
        int fee = 25;
        // Bob's score is set high enough that Ann's full combo still comes second, which fixes the
        // order of the ranking rows.
        world.Server.SeedScore(world.Server.SeedAccount("Bob"), "Single_01", 1_234_567);
        var ann = world.SignedInPlayer(drazz: fee).InPractice();
        ann.ChooseSong();
        Assert.Equal($"{fee}", ann.TextOf("albumDrazzLabel"));
        ann.DoubleTap("albumSelectBt");
        Assert.Equal(0, ann.Stored.Inventory.drazz);

        using var hands = new SimulatedPlayer(ann.Host);
        var scoring = ScoringOf(ann);
        // Waiting until no note is held keeps the pause from cutting a hold short, since the run
        // must still end in a full combo.
        ann.RunUntil(() => scoring.Combo > 5 && !ILaneScene.Find().Line.IsHolding);
        ann.Press(Key.Escape);
        int pausedAt = ann.Lane.DelayedSampleTime;
        ann.Run(90);
        ann.Tap("ResumeBt");
        // Two seconds after resuming, the countdown is still running, so the song must stand
        // exactly where it was paused.
        ann.Run(2);
        Assert.Equal(pausedAt, ann.Lane.DelayedSampleTime);

        ann.RunUntil(() => ann.Sees("ResultGo"), seconds: 90);
        Assert.True(ann.Sees("FullComboGo"));
        Assert.Equal("Result_S", ann.Find("ResultGrade_Ani").Require<SkeletonView>().AnimationName);
        string score = ann.TextOf("ScoreLabel");
        Assert.Equal(Label.Amount(scoring.Tally.score), score);
        ann.Tap("GotoLobbyBt");
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);

        ann.InPractice().Tap("Album1/AlbumCover");
        ann.Tap(RankingButton);
        // The player's own row is told apart by its sprite, and appears both in the list and alone
        // under OwnRow.
        Assert.Equal([("Ranking_bar_b", "1 Bob 1,234,567"), ("album_select_button", $"2 Ann {score}")], Rows(ann, "Song1/RankingGrid"));
        Assert.Equal([("album_select_button", $"2 Ann {score}")], Rows(ann, "Song1/OwnRow"));
    }

    [Fact]
    public void During_maintenance_any_album_plays_for_free_without_the_back_end()
    {
        var ann = world.PlayerInOfflinePractice();
        // Forgetting the requests made so far lets the last assertion cover just the stretch from
        // choosing a song to returning to the albums.
        ann.Device.Network.Requests.Clear();
        ann.ChooseSong(album: 7, song: ann.Charts.SoundTrackDatas.First(track => track.Category_ID == 7).UID);
        Assert.False(ann.Sees("RankingGo") || ann.Sees("DrazzUI") || ann.Sees("albumDrazzSprite"));
        // This planted row must be gone once the song plays, which shows that the rows are
        // replaced and not added to.
        ann.Do(() => ann.Charts.inGameScoreDatas.Insert(0, new CScoreData { Type = "Left over", Score = 5 }));
        ann.Tap("albumSelectBt");

        // The device's own table stands in for the chart, in the chart's own list.
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying, seconds: 5);
        Assert.Equal(
            ScoreRows.All.Select(row => (row.Type, row.Score, row.Range, row.FloorPercent)),
            ann.Ask(() => ann.Charts.inGameScoreDatas.Select(row => (row.Type ?? "", row.Score, row.Range, row.Floor_Percent)).ToList()));

        ann.RunUntil(() => ann.Sees("ResultGo"), seconds: 120);
        // Nobody plays the notes here, so the miss count must equal the number of events in the
        // song.
        Assert.Equal($"{ann.Lane.rawEventsLyrics.Count}", ann.TextOf("MissCntLabel"));
        ann.Tap("GotoLobbyBt");
        ann.RunUntil(() => ann.Sees("SelectAlbumGo"));
        Assert.Empty(ann.Device.Network.Requests);
    }

    [Theory]
    [InlineData("too poor", "System_Message346")]
    [InlineData("song not loaded", "Practice_SongMissing")]
    [InlineData("song unknown", "Practice_SongMissing")]
    [InlineData("fee not saved", "System_Message16")]
    public void A_song_that_cannot_start_costs_nothing_and_leaves_the_choice_up(string trouble, string message)
    {
        // 24 is one short of the fee of 25.
        int drazz = trouble == "too poor" ? 24 : 100;
        var ann = world.SignedInPlayer(drazz: drazz);
        string? file = trouble switch { "song not loaded" => "Textures_Cover", "song unknown" => "Track_Of_Next_Year", _ => null };
        if (file != null)
            ann.Charts.SoundTrackDatas[0] = new SoundTrackData { UID = 1, Category_ID = 1, Song_File_Name = file };
        ann.InPractice().ChooseSong();
        // The requests begin to fail only now, after the song has been chosen, so the failure hits
        // the payment and not the way into practice.
        if (trouble == "fee not saved")
            ann.FailAll<BackendRequest>();

        ann.Tap("albumSelectBt");
        ann.Run(4);
        // The message alone is not enough: the choice must stay on screen, no timeline may be set,
        // and the stored drazz must be what it was at the start.
        Assert.True(ann.ReadsKey(message) && ann.Sees("SelectMusicGo"));
        Assert.Null(ann.Lane.playingTimeline);
        Assert.Equal(drazz, ann.Stored.Inventory.drazz);
    }

    [Fact]
    public void The_albums_in_service_are_each_listed_once_and_a_free_one_starts_at_once()
    {
        var ann = world.SignedInPlayer(drazz: 0, counters: count => count.OpenMap = 3);
        // Album 2 is taken out of service before practice opens, so the list must hold albums 1
        // and 3 and nothing else.
        ann.Charts.IngameReadyDatas[1] = new IngameReadyData { UID = 2, Service = 0 };
        ann.Charts.IngameReadyDatas[0] = new IngameReadyData { UID = 1, Service = 1, Pay_Drazz = 1 };
        // Going into an album and back out again comes before the list is checked, so cells added
        // twice on the return would show up.
        ann.InPractice().ChooseSong();
        ann.Tap("CloseSelectMusicBt");
        Assert.Equal(["Album1", "Album3"], ann.Find("SelectAlbumGrid").Children.Select(cell => cell.Name));
        Assert.False(ann.CanTap("albumSelectBt"));
        Assert.True(ann.Sees("Album3/AlbumBpmLabel"));
        Assert.Equal(ann.Ask(() => Localization.Get("Game_BattleMap_Enter")), ann.TextOf("Album3/AlbumBpmLabel"));

        // An album's card opens from its button as from anywhere else on it.
        ann.Tap("Album3/AlbumEnterBt");
        Assert.True(ann.Sees("SelectMusicGo") && !ann.Sees("SelectAlbumGo"));
        ann.Tap("CloseSelectMusicBt");

        ann.ChooseSong();
        ann.Tap("albumSelectBt");
        // With a balance of 0, the song can start only if nothing is charged for it.
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0.5)]
    public void A_pause_during_a_countdown_holds_the_song_until_it_is_resumed(double pausedSeconds)
    {
        var ann = world.SignedInPlayer().InPractice();
        ann.ChooseSong();
        ann.Tap("albumSelectBt");
        ann.Tap("PauseBt");
        // The rows cover a pause longer than the countdown and one shorter, and in both the song
        // must not have moved from 0.
        ann.Run(pausedSeconds);
        Assert.Equal(0, ann.Lane.DelayedSampleTime);
        ann.Tap("ResumeBt");
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying, seconds: 3);

        ann.Press(Key.Escape);
        ann.Press(Key.Escape);
        // The host is paused right after the second Escape. Four seconds is longer than the 3
        // allowed above for a resumed song to start, so a countdown still running behind the pause
        // would be noticed.
        ann.Do(() => ann.Host.SetPaused(true));
        ann.Run(4);
        Assert.True(ann.Sees("PauseGo") && !ann.Lane.audioCom.IsPlaying);
    }

    [Fact]
    public void The_pre_listen_fades_once_a_cycle_and_makes_way_for_the_next()
    {
        var ann = world.SignedInPlayer().InPractice();
        ann.ChooseSong();
        var first = ann.Find("Song1/PreListen").Require<AudioSource>();
        // The readings fit a start at 30 seconds into the song and a cycle of about 18: after 16.5
        // seconds it is near 46.5 and partly faded, and after 21 it is near 33 in the second
        // cycle, at full volume.
        ann.Run(16.5);
        Assert.InRange(first.Time, 46, 47);
        Assert.InRange(first.Volume, 0.1, 0.9);
        ann.Run(4.5);
        Assert.InRange(first.Time, 32.5, 33.5);
        Assert.Equal(1, first.Volume);

        ann.Tap("Song2/AlbumCover");
        ann.Run(1.1);
        // Choosing another song must silence the first, or both would sound together.
        Assert.False(first.IsPlaying);
        Assert.InRange(ann.Find("Song2/PreListen").Require<AudioSource>().Time, 31, 31.5);
    }

    [Fact]
    public void A_ranking_that_could_not_be_fetched_can_be_closed_and_a_far_place_shows_no_number()
    {
        var ann = world.SignedInPlayer().InPractice();
        // The failure is set before the ranking is asked for. The same button opens and closes the
        // panel, and must do so without any rows.
        ann.FailAll<RankingOp.List>();
        ann.Tap("Album1/AlbumCover");
        ann.Tap(RankingButton);
        Assert.True(ann.Sees("RankingBg"));
        ann.Tap(RankingButton);
        Assert.False(ann.Sees("RankingBg"));

        ann.Do(() => SongChoiceLayout.RankingRow().Under(ann.Find("Song1/OwnRow")).Require<AlbumRankingItem>().Init(100, "Ann", 5));
        Assert.Equal("99+", Assert.Single(Rows(ann, "Song1/OwnRow")).Text);
    }

    [Fact]
    public void The_stage_follows_the_combo_and_a_combo_beyond_its_digits_shows_nines()
    {
        var ann = world.SignedInPlayer().InPractice();
        var screen = ann.Ask(() => Practice_CallController.Find().uiGame);
        var stage = ann.Find("GameBg_Ani").Require<SkeletonView>();
        (int Judgements, float Distance, string Change, string Settled)[] steps =
        [
            (49, 0, "Combo-0", "Combo-0"), (1, 0, "Combo-1_Intro", "Combo-1_Working"), (70, 0, "Combo-2_Intro", "Combo-2_Working"),
            (1, Judging.NotHit, "Combo-2_Outro", "Combo-0"), (1000, 0, "Combo-3_Intro", "Combo-3_Working"),
        ];
        // The combo runs 49, 50, 120, then 0 after the touch that does not hit, then 1000. One
        // judgement more than 49 moves the stage from Combo-0 to Combo-1, and the missed touch
        // leads back to Combo-0 by way of the Outro.
        foreach (var (judgements, distance, change, settled) in steps)
        {
            for (int i = 0; i < judgements; i++)
                ann.Do(() => screen.ShowJudge(distance, Judging.Range, bLong: false));
            // A tenth of a second catches the passing Intro or Outro; the 3 seconds after it let
            // the stage settle into its lasting animation.
            ann.Run(0.1);
            Assert.Equal(change, stage.AnimationName);
            ann.Run(3);
            Assert.Equal(settled, stage.AnimationName);
        }

        // 1000 needs a fourth digit that the grid does not have, so it shows 999 while the tally
        // keeps the true number.
        Assert.Equal(["No_9", "No_9", "No_9"], ann.Find("comboGrid").GetAll<SpriteView>().Select(digit => digit.SpriteName));
        Assert.Equal(1000, screen.Scoring.Tally.maxComboCnt);
    }

    [Theory]
    [InlineData(true, Grade.Bad, 0.1f)]
    [InlineData(false, Grade.Miss, 0.2f)]
    public void Costumes_widen_the_bands_only_for_a_player_who_has_a_name(bool isNamed, Grade grade, float leastHit)
    {
        // The player in offline practice is the one without a name. A distance of 150 lies beyond
        // the unwidened bands and counts as a Miss; widened by 10 percent, they take it in as Bad.
        var ann = isNamed ? world.SignedInPlayer().InPractice() : world.PlayerInOfflinePractice();
        ann.Do(() => UserData.Instance.user.skillPassive = new CSkillPassive { judgeRangePercent = 0.1f });
        var screen = ann.Ask(() => Practice_CallController.Find().uiGame);

        ann.Do(() => screen.ShowJudge(150, Judging.Range, bLong: false));
        Assert.Equal(1, screen.Scoring.Tally[grade]);
        Assert.Equal(leastHit, screen.Scoring.LeastAccuracyOfAHit, 0.0001f);
    }

    [Fact]
    public void The_count_before_the_song_starts_a_new_combo_and_the_count_after_a_pause_keeps_it()
    {
        var ann = world.SignedInPlayer().InPractice();
        ann.ChooseSong();
        ann.Tap("albumSelectBt");
        var screen = ann.Ask(() => Practice_CallController.Find().uiGame);
        // This hit falls in the countdown. When the song starts, its combo is gone but its Crazy
        // stays in the tally.
        ann.Do(() => screen.ShowJudge(0, Judging.Range, bLong: false));
        Assert.Equal(1, screen.Scoring.Combo);

        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying, seconds: 5);
        Assert.Equal((0, 1), (screen.Scoring.Combo, screen.Scoring.Tally[Grade.Crazy]));
        Assert.Equal("Notes", ann.Lane.eventLyricsID);

        // Hit and pause happen in one call, so no frame passes between them in which an unplayed
        // note could end the combo.
        ann.Do(() =>
        {
            screen.ShowJudge(0, Judging.Range, bLong: false);
            screen.PauseMusic();
        });
        int combo = screen.Scoring.Combo;
        ann.Tap("ResumeBt");
        // The combo is compared as soon as the pause ends, before notes that nobody plays can
        // break it.
        ann.RunUntil(() => !ann.Lane.isPause, seconds: 5);
        Assert.Equal(combo, screen.Scoring.Combo);
    }

    [Fact]
    public void Opening_an_album_again_lists_its_songs_once()
    {
        var ann = world.SignedInPlayer().InPractice();
        var screen = ann.Ask(() => Practice_CallController.Find().uiGame);
        ann.Do(() => screen.MusicSelect(1));
        // The second call must clear the songs of the first, or the grid would hold twice as many
        // cells as the chart has tracks.
        ann.Do(() => screen.MusicSelect(1));
        Assert.Equal(ann.Charts.SoundTrackDatas.Count(track => track.Category_ID == 1), ann.Find("SelectMusicGrid").Children.Count);
    }

    [Fact]
    public void The_count_stands_in_front_of_the_character()
    {
        var ann = world.SignedInPlayer().InPractice();
        ann.ChooseSong();
        ann.Tap("albumSelectBt");
        ann.RunUntil(() => ann.Sees("CountAni"));
        var (count, character) = (ann.Find("CountAni"), ann.Find("playerCharacter"));
        // The flattened list is in drawing order, so a later index means drawn on top.
        var drawn = ann.Ask(() => new SceneFlattener<Drawable>().Flatten(ann.Host.Scenes).ToArray().Select(item => item.Component.Node).ToList());
        Assert.True(drawn.IndexOf(count) > drawn.IndexOf(character));

        // Feet to the top of the head.
        float feet = character.WorldMatrix.Translation.Y, head = feet + (490 * character.Scale.Y);
        Assert.InRange(count.WorldMatrix.Translation.Y, feet, head);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Callers keep this object and poll it while the song runs, so it must be the screen's own
    /// scoring and not a snapshot.
    /// </summary>
    private static PracticeScoring ScoringOf(TestPlayer player) => player.Ask(() => Practice_CallController.Find().uiGame.Scoring);

    /// <summary>
    /// Reads each child of a list as its sprite name and the texts of its labels joined by spaces;
    /// Trim drops the gaps that empty labels leave at either end.
    /// </summary>
    private static List<(string Sprite, string Text)> Rows(TestPlayer player, string list) =>
    [
        .. player.Find(list).Children.Select(row =>
            (row.Require<SpriteView>().SpriteName, string.Join(' ', row.GetAll<UILabel>().Select(label => label.Text)).Trim())),
    ];
}
