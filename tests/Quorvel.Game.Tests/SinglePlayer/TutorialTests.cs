/*
 * Plays the tutorial from its dialogue lines through the note lessons, the battle and the skill to
 * the gift and the lobby. The constructor puts a fresh player into the tutorial before each test,
 * and ReadUpTo then brings the dialogue to a numbered line, where the test takes over. Tests that
 * need notes hit create a SimulatedPlayer first; the others show that a player who hits nothing
 * still gets through. Several paths end in FinishAndCheckGift, which reads the last line and
 * checks what was stored.
 */
using Quorvel.Engine.Input;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.States;
using Quorvel.Game.SinglePlayer.Tutorial;
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using Quorvel.Testing.SinglePlayer;

namespace Quorvel.Game.Tests.SinglePlayer;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// These are positions in the dialogue as ReadUpTo counts them. Inserting or removing a line
    /// shifts them, along with the plain numbers used in the tests.
    /// </summary>
    private const int BattleLine = 11;
    private const int SkillLine = 12;
    private const int GiftLine = 13;
    private const int LastLine = 17;

    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public TutorialTests() => ann = world.PlayerInTutorial();

    /// <summary>
    /// Looks the controller up on each use, inside Ask, so no test holds on to an old one.
    /// </summary>
    private Tuto_CallController Call => ann.Ask(Tuto_CallController.Find);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_learns_each_note_answers_the_attack_and_gets_the_gift(bool usesMouse)
    {
        using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { UsesMouse = usesMouse });
        (int Line, string Card, string Controls)[] lessons =
        [
            (3, "LessonTap", "left-click or press F or J"), (5, "LessonSlide", "right-click, drag, or press D or K"),
            (7, "LessonHold", "left button, F or J"), (9, "LessonLongSlide", "right button, D or K"),
        ];
        foreach (var (line, card, controls) in lessons)
        {
            ann.ReadUpTo(line);
            Assert.True(ann.Sees(card) && ann.Sees("touch_Ani") && ann.Reads(controls), card);
            // While a lesson is explained the song stands still with its next note a short way
            // ahead, which is why the offset must fall in a narrow range.
            Assert.False(ann.Lane.audioCom.IsPlaying);
            Assert.InRange(Call.verse.trackedNotes.Peek().OffsetAt(ann.Lane.DelayedSampleTime), 860, 900);
        }

        ann.ReadUpTo(SkillLine);
        ann.Tap("DialoguePanel");
        // Space is the keyboard's way to fire the skill that the lessons have charged.
        ann.Press(Key.Space);
        Assert.True(Call.skill.HasFired);

        FinishAndCheckGift();
        ann.RunUntil(() => ann.CanTap("LobbyTutoRight"));
    }

    [Fact]
    public void The_count_before_the_battle_starts_a_new_combo_and_the_lessons_still_charge_the_skill()
    {
        using var hands = new SimulatedPlayer(ann.Host);
        ann.ReadUpTo(BattleLine);
        var screen = Call.uiGame;
        // Two counters rise with the lesson hits, and the countdown must reset just one of them:
        // Combo returns to 0, while skillActiveCombo keeps this value.
        int lessonHits = screen.skillActiveCombo;
        Assert.True(screen.Combo > 0);

        ann.Tap("DialoguePanel");
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying);
        Assert.Equal((0, lessonHits), (screen.Combo, screen.skillActiveCombo));
    }

    [Fact]
    public void The_lesson_song_is_counted_kind_by_kind_and_the_battle_song_is_not()
    {
        using var hands = new SimulatedPlayer(ann.Host);
        ann.ReadUpTo(3);
        var tutorial = Call.tutorial;
        var kinds = ann.Ask(() => Call.rhythm.rawEventsLyrics.Select(NoteKinds.Of).ToList());
        // Counts the notes by kind in the order of the enum, which must match the order of the
        // four tutorial counters compared below.
        int[] counted = [.. Enum.GetValues<NoteKind>().Select(kind => kinds.Count(note => note == kind))];
        Assert.All(counted, count => Assert.True(count > 0));

        var lessons = (tutorial.tutorialBeatQueueCnt, tutorial.beatNoteCnt, tutorial.beatDragNoteCnt, tutorial.beatLongCnt, tutorial.beatDragLongCnt);
        Assert.Equal((kinds.Count, counted[0], counted[1], counted[2], counted[3]), lessons);

        ann.ReadUpTo(BattleLine);
        ann.Tap("DialoguePanel");
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying);
        // The battle song must differ in length from the lesson song; otherwise unchanged counters
        // would prove nothing.
        Assert.NotEqual(kinds.Count, ann.Lane.rawEventsLyrics.Count);
        Assert.Equal(lessons, (tutorial.tutorialBeatQueueCnt, tutorial.beatNoteCnt, tutorial.beatDragNoteCnt, tutorial.beatLongCnt, tutorial.beatDragLongCnt));
    }

    [Fact]
    public void Clicking_only_the_dialogue_gets_through_and_a_line_cannot_be_clicked_away_unread()
    {
        // A tap straight after the start comes before the first line can be read, so the dialogue
        // must still be at 0.
        ann.Tap("DialoguePanel");
        Assert.Equal(0, Call.tutorial.Dialogue.dialogueIdx);

        ann.ReadUpTo(SkillLine);
        ann.Tap("DialoguePanel");
        // Without a SimulatedPlayer no note has been hit, so the skill is not offered, and the
        // tutorial must go on regardless.
        Assert.False(ann.CanTap("SkillBt"));
        FinishAndCheckGift();
    }

    [Fact]
    public void The_skill_fires_once_however_late_it_is_pressed()
    {
        using var hands = new SimulatedPlayer(ann.Host);
        ann.ReadUpTo(SkillLine);
        ann.Tap("DialoguePanel");
        ann.Run(9.6);
        ann.Tap("SkillBt");
        ann.Run(0.1);

        var body = ann.Find("playerCharacter").Require<CharacterCustom>().skeletonAnimation;
        var (move, time) = (body.AnimationName, body.AnimationTime);
        Assert.StartsWith("Skill", move);
        ann.RunUntil(() =>
        {
            Assert.False(ann.CanTap("SkillBt"));
            Assert.False(body.AnimationName!.StartsWith("Skill") && (body.AnimationName != move || body.AnimationTime < time));
            // While the move plays, time follows it, so a jump backwards fails as a restart. Once
            // another animation takes over, time becomes the largest float, and the same move
            // coming back would fail at any position.
            time = body.AnimationName == move ? body.AnimationTime : float.MaxValue;
            return ann.Sees("DialoguePanel");
        });
    }

    /// <param name="secondsAfter">Negative to skip while the line is on screen.</param>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 1)]
    [InlineData(3, -1)]
    [InlineData(7, 1.2)]
    [InlineData(11, -1)]
    [InlineData(11, 14)]
    [InlineData(SkillLine, 10.2)]
    [InlineData(GiftLine, -1)]
    public void Skipping_at_any_stage_gives_the_gift_once(int line, double secondsAfter)
    {
        ann.ReadUpTo(line);
        if (secondsAfter >= 0)
        {
            ann.Tap("DialoguePanel");
            ann.Run(secondsAfter);
        }

        // A second question waits behind the first.
        ann.Tap("SkipBt");
        ann.Do(Call.tutorial.OnClickSkipTutorial);
        // Both questions are answered Yes, so the skip is confirmed twice while the gift may come
        // once.
        for (int question = 0; question < 2; question++)
        {
            ann.Tap("YesButton");
            ann.Run(1);
        }

        Assert.True(ann.ReadsKey("Tutorial53"));
        // Skipping must leave no events waiting in the rhythm or the lane, or notes would still
        // arrive during the closing lines.
        Assert.Equal((0, 0), ann.Ask(() => (Call.rhythm.pendingEventIdx, Call.verse.laneEvents.Count)));
        Assert.False(ann.Sees("CountAni") || ann.Sees("NotePool") || ann.Sees("enemySkill_Item") || ann.Lane.audioCom.IsPlaying);
        FinishAndCheckGift();
    }

    [Fact]
    public void The_music_waits_for_the_answer_to_the_skip_question_and_for_the_host()
    {
        ann.ReadUpTo(2);
        ann.Tap("DialoguePanel");
        ann.Tap("SkipBt");
        ann.Run(5);
        Assert.False(ann.Lane.audioCom.IsPlaying);
        ann.Tap("NoButton");
        ann.RunUntil(() => ann.Lane.audioCom.IsPlaying, seconds: 1);

        ann.ReadUpTo(3);
        ann.Tap("SkipBt");
        ann.Tap("NoButton");
        ann.Run(1);
        Assert.False(ann.Lane.audioCom.IsPlaying);
    }

    public void Dispose() => world.Dispose();

    private void FinishAndCheckGift()
    {
        ann.ReadUpTo(LastLine);
        Assert.False(ann.Sees("SkipBt"));
        ann.Tap("DialoguePanel");
        ann.RunUntil(() => ann.Scene == GameManager.LOBBY);

        var (user, inventory) = ann.Stored;
        // Only entries with a key above 0 count as the gift, and there must be exactly one,
        // matching the skill stored with the user.
        var (uid, owned) = Assert.Single(inventory.skillDic, skill => skill.Key > 0);
        Assert.InRange(uid, 20001, 20003);
        Assert.Equal((1, uid), (owned.skillQuantity, Assert.Single(user.skill).Key));
        Assert.Equal(ann.Charts.GetConstant("User_Start_Drazz"), inventory.drazz);
    }
}
