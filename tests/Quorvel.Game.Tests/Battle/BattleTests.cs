/*
 * Plays battles in a simulated world and checks grades, score, combo, the opponent's reports,
 * fever and skills. A test sets up a TestWorld, puts a player against the AI or another player,
 * and moves time on with Frame, Run or RunUntil, often while a SimulatedPlayer plays the notes.
 * Results are read from the scene's uiGame, where playerData is the player's own side and
 * enemyData is the opponent as seen on that device. In battles between two players both devices
 * are compared, since one learns of the other only through messages.
 */
using Quorvel.Engine.Input;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Match.Protocol;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;
using Quorvel.Testing.Battle;

namespace Quorvel.Game.Tests.Battle;

/// <summary>From the first note to the last.</summary>
public sealed class BattleTests
{
    [Fact]
    public void One_performance_earns_the_same_grades_and_score_at_any_frame_rate_and_across_stalls()
    {
        // The last pace stalls on frames 25, 50 and so on for 0.1 seconds, the length of six of
        // its other frames.
        Func<int, double>[] paces = [_ => 1 / 30.0, _ => 1 / 60.0, _ => 1 / 144.0, frame => frame % 25 == 0 ? 0.1 : 1 / 60.0];

        var results = paces.Select(pace =>
        {
            using var world = new TestWorld();
            var ann = world.PlayerInAiBattle(album: 7, drazz: 100000, trophies: 3000);
            var screen = ann.BattleScene!.uiGame;
            // With no use left the AI fires no skill, so the result rests on the hands and the
            // frame lengths.
            screen.enemyData.LimitSkillCnt = 0;
            using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.04, Skips = note => note % 20 == 0 });
            for (int frame = 1; !screen.isGameOver; frame++)
                ann.Frame(pace(frame));

            var tally = screen.playerData.Tally;
            // Each grade must occur, or equal results could hide a grade that depends on the frame
            // rate.
            Assert.All(Enum.GetValues<Grade>(), grade => Assert.NotEqual(0, tally[grade]));
            return $"{string.Join(' ', Enum.GetValues<Grade>().Select(grade => tally[grade]))} {tally.maxComboCnt} {tally.score}";
        });

        // Each pace gives one string of grade counts, longest combo and score, so four equal
        // strings leave a single distinct one.
        Assert.Single(results.Distinct());
    }

    /// <summary>
    /// Out of five battles, the player must win at least four on album 1 and at most two on album
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 5)]
    [InlineData(7, 0, 2)]
    public void A_fair_player_beats_the_first_albums_AI_and_seldom_the_lasts(int album, int leastWins, int mostWins)
    {
        // The seed goes to both the world and the hands, so the five battles differ from each
        // other but can be repeated. A draw does not count as a win.
        int wins = Enumerable.Range(1, 5).Count(seed =>
        {
            using var world = new TestWorld(seed);
            var ann = world.PlayerInAiBattle(album, drazz: 100000, trophies: 3000);
            var screen = ann.BattleScene!.uiGame;
            using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.03, Seed = seed, UsesSkill = true });
            ann.RunUntil(() => screen.isGameOver, seconds: 100);
            return screen.playerData.score > screen.enemyData.score;
        });

        Assert.InRange(wins, leastWins, mostWins);
    }

    [Fact]
    public void The_depth_chart_reaches_the_lane_of_the_battle()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer();
        // The entry has to be in the list before the battle starts, because the test looks at the
        // depth the lane has once it is built.
        ann.Do(() => CommonManager.Instance.panelDepths.Add(new PanelDepths { PrefabName = "GameParent", PanelName = "Needle", SortingLayer = 7 }));
        world.StartBattle(1, ann);

        var line = ann.BattleScene!.verse;
        Assert.Equal(7, ann.Ask(() => line.Node.Find("Needle").Depth));
    }

    [Fact]
    public void An_opponents_report_counts_each_miss_once_and_colours_the_stage_by_who_leads()
    {
        using var world = new TestWorld();
        var ann = world.PlayerInAiBattle();
        var screen = ann.BattleScene!.uiGame;
        var stage = ann.Ask(() => ann.BattleScene.MainCameraTf.Find<SkeletonView>("GameBg_Ani"));
        var enemy = screen.enemyData;

        // The song has only just begun, so the AI has judged nothing yet. Each report is the opponent's totals so far.
        (int Crazy, int Miss, int MaxCombo, double Score, bool IsMiss, string Shown)[] reports =
        [
            (0, 0, 0, 0, false, "0 0 0 0 Blue"),
            (1, 0, 1, 999, false, "1 0 1 0 Purple"),
            (1, 1, 1, 999, true, "1 1 1 1 Purple"),
            (1, 1, 1, 999, true, "1 1 1 1 Purple"),
            (1, 1, 6, 999, false, "1 1 6 1 Purple"),
        ];
        // The reports run in order on the same battle. The third raises the misses from 0 to 1 and
        // the charge with them; the fourth repeats it with the miss flag still set, and the charge
        // stays at 1, so the flag alone adds nothing.
        foreach (var (crazy, miss, maxCombo, score, isMiss, shown) in reports)
        {
            ann.Do(() => enemy.NoteJudgeMsg(new PlayerJudgeMsg(enemy.sessionId, crazy, 0, 0, 0, miss, maxCombo, score, isMiss)));
            var tally = enemy.Tally;
            Assert.Equal(shown, $"{tally[Grade.Crazy]} {tally[Grade.Miss]} {tally.maxComboCnt} {screen.SkillCharge} {stage.SkinName}");
        }
    }

    [Fact]
    public void Every_note_that_the_opponent_misses_feeds_our_gauge_once()
    {
        using var world = new TestWorld();
        var (ann, bob) = world.TwoPlayersInBattle();
        var (annHere, annAtBobs) = (ann.BattleScene!.uiGame.playerData, bob.BattleScene!.uiGame.enemyData);
        // Notes 1, 4, 7 and so on are let go, with two hits between each pair of misses.
        using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { Skips = note => note % 3 == 1 });

        ann.RunUntil(() => annHere.Tally[Grade.Miss] >= 4, seconds: 60);
        // The last miss needs a moment to reach Bob's device before the two tallies are compared.
        ann.Run(0.5);

        // Bob has touched nothing, so all of his charge comes from Ann's misses; her hits in between add none.
        Assert.Equal(annHere.Tally[Grade.Miss], annAtBobs.Tally[Grade.Miss]);
        Assert.Equal(annAtBobs.Tally[Grade.Miss], bob.BattleScene.uiGame.SkillCharge);
        // Shows that Ann's hits reached Bob too, so the equal counts above do prove that hits add
        // no charge.
        Assert.NotEqual(0, annAtBobs.Tally[Grade.Crazy]);
    }

    [Fact]
    public void In_a_fever_a_note_let_pass_counts_as_late_keeps_the_combo_and_gives_the_AI_two_turns()
    {
        using var world = new TestWorld();
        var ann = world.PlayerInAiBattle();
        var screen = ann.BattleScene!.uiGame;
        ann.Do(() => screen.StartRoutine(screen.StartFeverMode(8)));
        // Stops at 7, short of the 8 given to the fever, so that no note is judged after it ends.
        ann.Run(7);

        // The AI's bands cover every roll, so each of its turns counts one grade.
        var (mine, ai) = (screen.playerData.Tally, screen.enemyData.Tally);
        // At least three notes must have passed, or the equalities below would also hold with
        // nothing judged. Three late notes mean a combo of 3 and six grades for the AI.
        Assert.InRange(mine[Grade.Bad], 3, int.MaxValue);
        Assert.Equal((0, mine[Grade.Bad]), (mine[Grade.Miss], mine.maxComboCnt));
        Assert.Equal(2 * mine[Grade.Bad], Enum.GetValues<Grade>().Sum(grade => ai[grade]));
    }

    [Fact]
    public void A_tap_within_reach_but_too_far_to_grade_is_a_miss_the_character_still_sings_to()
    {
        // The chart's miss band ends where the hit window does, so a tap at its far end is a miss that counts in the combo.
        using var world = new TestWorld();
        var ann = world.PlayerInAiBattle();
        var (screen, line, driver) = (ann.BattleScene!.uiGame, ann.BattleScene.verse, ann.BattleScene.rhythm);
        LaneNote Head() => line.trackedNotes.Peek();

        // Waits until the head of the lane is a tap note no more than 165 away. The short frames
        // matter: longer ones could carry the note well inside that edge, where a tap would earn a
        // better grade.
        while (ann.Ask(() => Head().Kind != NoteKind.Tap || Head().OffsetAt(driver.DelayedSampleTime) > 165))
            ann.Frame(1 / 240.0);
        // Notes that went by during the wait may already be misses, so the tap is measured against
        // this count.
        int missed = screen.playerData.Tally[Grade.Miss];
        ann.Press(Key.F);
        ann.Frame();

        Assert.Equal(missed + 1, screen.playerData.Tally[Grade.Miss]);
        Assert.StartsWith(CharacterAnimations.Sing, screen.playerCharacter.skeletonAnimation.AnimationName);
    }

    [Fact]
    public void A_skill_needs_a_full_gauge_starts_a_fever_and_runs_out()
    {
        using var world = new TestWorld();
        var (ann, bob) = world.TwoPlayersInBattle();
        var (screen, skill) = (ann.BattleScene!.uiGame, ann.BattleScene.skill);
        var annAtBobs = bob.BattleScene!.uiGame.enemyData;
        using var hands = new SimulatedPlayer(ann.Host);

        ann.RunUntil(() => screen.SkillCharge > 0);
        // The gauge has some charge but is not full, so the key must do nothing.
        ann.Press(Key.Space);
        ann.Run(0.2);
        Assert.False(screen.isFeverMode);

        // Two skills are fired: the first leaves one use and the second none, and Bob's device
        // must agree each time.
        for (int uses = 1; uses >= 0; uses--)
        {
            ann.RunUntil(() => skill.PlayerGauge.IsFull);
            ann.DoubleTap("SkillBt");
            ann.Run(0.5);
            Assert.True(ann.Sees("FeverGo"));
            Assert.Equal((uses, uses), (screen.playerData.LimitSkillCnt, annAtBobs.LimitSkillCnt));
        }

        Assert.False(ann.Sees("SkillBt"));
        // The hands let no note slip, so the longest combo equals the count of the best grade,
        // through both fevers.
        Assert.Equal(screen.playerData.Tally.maxComboCnt, screen.playerData.Tally[Grade.Crazy]);

        // The last fever has to be over first, or the check below would see that one. The message
        // is then sent directly, past the button that is gone, and must have no effect on either
        // device.
        ann.RunUntil(() => !screen.isFeverMode);
        ann.Do(() => UIGame.Send(new PlayerSkillMsg(screen.playerData.sessionId, 0, isSkillActive: true)));
        ann.Run(0.3);
        Assert.False(screen.isFeverMode);
        Assert.DoesNotContain("Skill", bob.BattleScene.uiGame.enemyCharacter.skeletonAnimation.AnimationName);
    }

    [Theory]
    [InlineData(TestWorld.FirstSkill, 1)]
    [InlineData(CUserData.NoSkill, 10)]
    public void A_skill_can_be_made_quicker_to_charge_and_without_one_the_charge_stays_at_ten(int equipped, int charge)
    {
        using var world = new TestWorld();
        var ann = world.PlayerInAiBattle(skill: equipped);
        var (screen, skill) = (ann.BattleScene!.uiGame, ann.BattleScene.skill);

        // With a skill equipped the assigned 1 is read back; without one, 10 is.
        ann.Do(() => skill.combo = 1);
        Assert.Equal(charge, skill.combo);

        using var hands = new SimulatedPlayer(ann.Host);
        ann.RunUntil(() => screen.SkillCharge >= 1);
        // Some charge has been gained either way, but the button can be hit only if there is a
        // skill behind it.
        Assert.Equal(skill.player_Skill != null, skill.skill_Bt_Go.Require<HitBox>().Enabled);
    }

    [Fact]
    public void A_skill_asked_for_before_the_music_is_refused_and_stays_refused()
    {
        using var world = new TestWorld();
        var ann = world.SignedInPlayer("Ann");
        world.StartSearches(album: 1, ann);
        // The key hints are up before the music starts, which is the moment this test needs.
        ann.RunUntil(() => ann.Sees("KeyHints"), seconds: 60);
        var (screen, skill) = (ann.BattleScene!.uiGame, ann.BattleScene.skill);
        int uses = screen.playerData.LimitSkillCnt;

        ann.Do(skill.SendSkill);
        ann.Press(Key.Space);
        Assert.False(skill.skill_Bt_Go.Require<HitBox>().Enabled);

        using var hands = new SimulatedPlayer(ann.Host);
        // Playing on for five hits shows that the early request was not kept and carried out once
        // the music ran.
        ann.RunUntil(() => screen.playerData.Tally[Grade.Crazy] >= 5, seconds: 30);
        Assert.Equal((false, uses), (screen.isFeverMode, screen.playerData.LimitSkillCnt));
    }

    [Fact]
    public void A_costume_fires_a_full_gauge_by_itself_once_and_another_blocks_the_attack()
    {
        using var world = new TestWorld();
        var (ann, bob) = (world.SignedInPlayer("Ann"), world.SignedInPlayer("Bob"));
        // Both passives are set before the battle starts, and at 100 percent neither is left to
        // chance.
        ann.Data.user.skillPassive = new CSkillPassive { autoSkillPercent = 100 };
        bob.Data.user.skillPassive = new CSkillPassive { skillDefencePercent = 100 };
        world.StartBattle(album: 1, ann, bob);
        using var hands = new SimulatedPlayer(ann.Host);

        ann.RunUntil(() => ann.Sees("FeverGo"));
        bob.RunUntil(() => bob.BattleScene!.uiGame.playerCharacter.skeletonAnimation.AnimationName!.EndsWith("_Shield"), seconds: 3);
        ann.Run(2);

        // A battle starts with two uses, so one left after two more seconds means that the costume
        // fired just once.
        Assert.Equal(1, ann.BattleScene!.uiGame.playerData.LimitSkillCnt);
    }

    [Fact]
    public void The_AI_fires_its_skill_until_it_has_no_use_left_and_a_player_without_one_has_no_gauge()
    {
        using var world = new TestWorld();
        var ann = world.PlayerInAiBattle(skill: CUserData.NoSkill);
        var screen = ann.BattleScene!.uiGame;
        Assert.Equal((false, true), (ann.Sees("SkillBt"), ann.Sees("EnemySkill")));

        // The uses run out only if the AI fires by itself, since nothing here asks it to.
        ann.RunUntil(() => screen.enemyData.LimitSkillCnt == 0, seconds: 70);

        Assert.False(ann.Sees("EnemySkill"));
        Assert.False(screen.isFeverMode);
    }

    [Fact]
    public void Without_a_sign_in_the_scene_plays_its_test_song_over_and_over()
    {
        using var world = new TestWorld();
        var developer = world.PlayerOnEmptyStage();
        developer.Host.Scenes.Load("3_MainGame");
        using var hands = new SimulatedPlayer(developer.Host);

        // The song must be heard first, or the hints of the first round would end the next wait at
        // once. Hints seen after it mean that a new round has begun.
        developer.RunUntil(() => developer.IsSongPlaying);
        developer.RunUntil(() => developer.Sees("KeyHints"), seconds: 100);

        Assert.True(developer.Reads("Tester"));
        Assert.Equal(0, developer.BattleScene!.uiGame.playerData.Tally[Grade.Miss]);
    }
}
