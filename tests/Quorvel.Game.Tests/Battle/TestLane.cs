/*
 * Runs a battle lane with no screen work around it, so that tests can play scripted input against
 * a song and read back the judgements. Song turns a short text of notes into a timeline over a
 * silent clip, and the constructor builds the scene and starts the battle routine on it. Play then
 * feeds the input script frame by frame until the audio stops. The lane reports to the nested
 * Locator, which is both scene and judge and collects the strings that Heard returns. Driver and
 * Line are the ones the Locator was built with, so scene, judge and test share the same pair.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Kit;
using Quorvel.Testing.Headless;

namespace Quorvel.Game.Tests.Battle;

/// <summary>A lane alone, with a judge that writes down what it is told. Its music has just started.</summary>
internal sealed class TestLane : HeadlessGame
{
    // At the rules' own tempo a unit of the lane is then a millisecond, and exactly 64 samples.
    private const int SampleRate = 64000;

    private readonly Locator locator;
    /// <summary>
    /// The game's clock just after the battle routine was started. Script times count from here,
    /// not from the start of the game.
    /// </summary>
    private readonly double songStart;

    /// <param name="hasSounds">Gives the host the game's packaged content, where the lane's tap sounds are.</param>
    public TestLane(LaneRules rules, MusicTimeline song, bool hasSounds = false)
        : base(hasSounds ? new HostOptions { Packaged = ContentLocation.OpenPackaged(ContentLocation.Find()) } : null)
    {
        // Made before the scene, because the nodes below take Line and Driver from it.
        locator = Ask(() => new Locator(new PlainDriver(rules), new PlainLine(rules)));
        Do(() => Add(new Node(
            "Scene",
            new Node(ILaneScene.NodeName).With(locator),
            Cameras.Stage(LaneLayout.Surface(rules)),
            Cameras.Interface(LaneLayout.Field(Line, () => new PlainNote())),
            LaneLayout.Driver(Driver))));
        // One frame passes with the scene in place before the routine starts, and songStart is
        // read only after that, so this frame is not part of the song's time.
        Frame();
        Do(() => Driver.StartRoutine(Driver.Init_RhythmBattle(song)));
        songStart = Now;
    }

    public LaneDriver Driver => locator.Driver;

    public JudgeLine Line => locator.Line;

    /// <summary>Each judgement: its distance, "late" or "miss".</summary>
    public List<string> Heard => locator.Heard;

    /// <param name="notes">Such as "2000 2500/sw 3000-4000/l", in milliseconds.</param>
    public static MusicTimeline Song(LaneRules rules, string notes, string track = "Notes")
    {
        var events = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(note =>
        {
            // The slash stays in the suffix: "3000-4000/l" gives samples 192000 and 256000 with
            // "/l". A note without a dash has one time, so its first and last sample are equal:
            // "2000" gives 128000 twice.
            string span = note.Split('/')[0];
            int[] samples = [.. span.Split('-').Select(time => int.Parse(time, CultureInfo.InvariantCulture) * (SampleRate / 1000))];
            return new TimelineEvent(samples[0], samples[^1], note[span.Length..]);
        });
        // The last number is the samples in one beat at the rules' standard tempo; 120 beats a
        // minute, for example, would give 32000.
        return new MusicTimeline("song", SampleRate, SampleRate * 60.0 / rules.StandardBpm, [new TimelineTrack(track, [.. events])])
        {
            SourceClip = AudioClip.Silence("song", 6, SampleRate),
        };
    }

    /// <param name="script">Such as "F+1990 F-2050": a key, L or R for a mouse button, M to move the mouse, X to lose the focus.</param>
    public void Play(string script, double frameSeconds = FrameSeconds)
    {
        // Steps are posted strictly in script order. One with an earlier time than the step before
        // it waits behind that step, so scripts should be written in order of time.
        var inputs = new Queue<InputEvent>(script.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(InputOf));
        while (Driver.audioCom.IsPlaying)
        {
            // Posts what falls due by the end of the coming frame, so the frame already holds its
            // input when it runs, with the exact time of each step kept.
            while (inputs.TryPeek(out var input) && input.Time <= Now + frameSeconds)
                Post(inputs.Dequeue());
            Frame(frameSeconds);
        }
    }

    private InputEvent InputOf(string step, int index)
    {
        // The number starts at the third character, so "F+1990" is F pressed 1.99 seconds into the
        // song. M and X need a character in the second place too, though its value is ignored.
        double time = songStart + (double.Parse(step.AsSpan(2), CultureInfo.InvariantCulture) / 1000);
        bool isDown = step[1] == '+';
        // A move lands at 20 times the step's place in the script, so two moves in one script
        // never share a position.
        return step[0] switch
        {
            'L' => new InputEvent.Press(time, Vector2.Zero, isDown),
            'R' => new InputEvent.SecondaryPress(time, Vector2.Zero, isDown),
            'M' => new InputEvent.Move(time, new Vector2(20 * index, 0)),
            'X' => new InputEvent.FocusLost(time),
            _ => new InputEvent.KeyChange(time, Enum.Parse<Key>(step[..1]), isDown),
        };
    }

    private sealed class Locator(LaneDriver driver, JudgeLine line) : Component, ILaneScene, ILaneJudge
    {
        public LaneDriver Driver => driver;

        public JudgeLine Line => line;

        public ILaneJudge Judge => this;

        public float judgeRange => Judging.Range;

        public List<string> Heard { get; } = [];

        /// <summary>
        /// The grade decides what is written: a miss becomes "miss", anything else its distance to
        /// two decimals at most, so 0.126 is heard as "0.13". Only a miss also makes the line drop
        /// its touch.
        /// </summary>
        public void ShowJudge(float distance, float judgeRange, bool bLong)
        {
            bool isMiss = ScoreTable.BuiltIn.GradeOf(Judging.Accuracy(distance, judgeRange)) == Grade.Miss;
            Heard.Add(isMiss ? "miss" : distance.ToString("0.##", CultureInfo.InvariantCulture));
            if (isMiss)
                line.DropTouch();
        }

        public void BadJudge(bool isClick, bool bLong) => Heard.Add("late");
    }

    private sealed class PlainDriver(LaneRules rules) : LaneDriver(rules)
    {
        /// <summary>
        /// An empty sequence, which BeforePlay reuses, so neither step adds any waiting before the
        /// song.
        /// </summary>
        protected override IEnumerator SetUpScreen() => Array.Empty<object>().GetEnumerator();

        protected override IEnumerator BeforePlay() => SetUpScreen();
    }

    private sealed class PlainLine(LaneRules rules) : JudgeLine(rules)
    {
        /// <summary>
        /// Taken from the built-in score table, so the threshold follows the range of the Bad
        /// grade.
        /// </summary>
        protected override float LongSlideThreshold => ScoreTable.BuiltIn[Grade.Bad].Range;
    }

    private sealed class PlainNote : LaneNote;
}
