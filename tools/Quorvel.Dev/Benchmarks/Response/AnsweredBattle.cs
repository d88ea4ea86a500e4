/*
 * Measures how soon a press shows on screen. Run signs in, starts the battle, plans strokes from
 * the coming notes and passes them to a child process, which makes them and reports when.
 * Meanwhile OnLateUpdate watches the judgement marks and arms a witness when one appears, and
 * Record, called after the swap, notes the time of the frame that drew it. Presses and Seen are
 * both on the window's clock, so they can be compared once IsComplete is set.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Quorvel.Desktop.Windowing;
using Quorvel.Engine;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Routines;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;

namespace Quorvel.Dev.Benchmarks.Response;

/// <summary>
/// Plays a dense battle by strokes that another process makes through the display server on the notes' moments, and notes the end
/// of the swap of each frame that first shows a new judgement mark.
/// </summary>
internal sealed class AnsweredBattle(RealClock clock) : Component, IWindowRun
{
    /// <summary>
    /// Notes due sooner than this are left out, which gives the child process time to start and
    /// read its strokes.
    /// </summary>
    private const float LeadSeconds = 2;
    private const float PlaySeconds = 30;
    private const float PatienceSeconds = 240;
    /// <summary>
    /// Longer than TapSeconds, so each control is released before the next is pressed and the
    /// strokes stay in order of time.
    /// </summary>
    private const double ShortestGap = 0.12;
    private const double TapSeconds = 0.04;
    private const int MostFrames = 4000;

    /// <summary>The player's own marks; the opponent's are beside them.</summary>
    private const string MarkName = "NoteJudgeSprite";

    /// <summary>
    /// Plan picks from both arrays by the length of this one, so the two must be equally long.
    /// </summary>
    private static readonly (bool IsButton, string Control)[] Taps = [(true, "1"), (false, "f"), (false, "j")];
    private static readonly (bool IsButton, string Control)[] Slides = [(true, "3"), (false, "d"), (false, "k")];

    private readonly Dictionary<Node, MarkWitness> witnesses = [];
    private GameHost host = null!;
    private Node? marks;
    /// <summary>
    /// Null until the strokes are on their way; Record ignores the frames before that.
    /// </summary>
    private Task<List<long>>? sender;

    public List<FrameCost> Frames { get; } = new(MostFrames);

    /// <summary>When the frames that first showed each mark finished their swap.</summary>
    public List<double> Seen { get; } = new(MostFrames);

    /// <summary>When each press was made, on the window's clock.</summary>
    public List<double> Presses { get; } = [];

    public SoundWatch Sounds { get; } = new();

    public bool IsComplete { get; private set; }

    /// <summary>Called after each frame's swap, on the game thread.</summary>
    public void Record(FrameCost frame)
    {
        if (sender == null || IsComplete)
            return;
        Frames.Add(frame);
        foreach (var witness in witnesses.Values)
        {
            // A mark that appears in frame 100 and is drawn in it gets that frame's swap time.
            // Clearing IsAwaited keeps frame 101 from adding it again.
            if (witness.IsAwaited && witness.DrawnIn == host.Clock.Frame)
            {
                Seen.Add(frame.Presented);
                witness.IsAwaited = false;
            }
        }
    }

    protected override void OnCreate()
    {
        host = Host;
        host.State<AudioMixer>().Watch = Sounds;
        StartRoutine(Run());
        CallLater(PatienceSeconds, Host.Quit);
    }

    /// <summary>
    /// The mixer outlives this component in the host's state, so the watch is taken off it.
    /// </summary>
    protected override void OnDestroy() => host.State<AudioMixer>().Watch = null;

    protected override void OnLateUpdate()
    {
        if (marks == null)
            return;
        foreach (var mark in marks.Children)
        {
            // A hidden mark is skipped until it has first been shown. After that it must be
            // followed while hidden too, or WasShown would stay true and its next showing would go
            // unnoticed.
            if (mark.Name != MarkName || mark.Get<NoteJudgeScript>() == null || (!mark.IsActiveInScene && !witnesses.ContainsKey(mark)))
                continue;
            if (!witnesses.TryGetValue(mark, out var witness))
                witnesses[mark] = witness = mark.Add(new MarkWitness());
            // A miss counts as not shown, since no press brought it about.
            bool isShown = mark.IsActiveInScene && mark.Get<SpriteView>()?.SpriteName != "Result_" + nameof(Grade.Miss);
            // Only the change from hidden to shown arms the witness. DrawnIn is cleared so that an
            // earlier drawing cannot pass for the new one.
            if (isShown && !witness.WasShown)
                (witness.DrawnIn, witness.IsAwaited) = (null, true);
            witness.WasShown = isShown;
        }
    }

    private IEnumerator Run()
    {
        yield return DenseBattle.SignIn();
        yield return DenseBattle.Begin();
        var call = CallController.Find();
        // Without skills the AI puts no screen effect over the marks.
        call.uiGame.enemyData.LimitSkillCnt = 0;
        marks = Host.Scenes.Find("GameParent");

        var strokes = Plan(call.rhythm);
        var surface = Host.Input.Reachable(box => box.Node.Name == call.rhythm.Rules.SurfaceName)[0].Point;
        // The point is converted for a window of the default size, so the strokes land on the
        // surface only at that size.
        var place = Canvas.ToWindow(surface, GameWindow.DefaultSize);
        // Send blocks until the child is done, so it runs off the game thread, which has to keep
        // drawing.
        sender = Task.Run(() => Send(place.X, place.Y, strokes));
        yield return Wait.Until(() => sender.IsCompleted);

        // Leaves time for the mark of the last press to reach the screen.
        yield return Wait.UnscaledSeconds(0.5f);
        Presses.AddRange(sender.Result.Select(clock.SecondsAt));
        IsComplete = !call.uiGame.isGameOver;
        Host.Quit();
    }

    /// <summary>One press for each note that is neither held nor too close to the one before, by buttons and keys in turn.</summary>
    private List<Stroke> Plan(LaneDriver rhythm)
    {
        // The three readings are taken together because they tie the song to the stopwatch. At
        // 48,000 samples a second, a note 144,000 samples ahead is due in 3 seconds and its press
        // is stamped 3 seconds after nowStamp.
        double now = clock.Now;
        long nowStamp = Stopwatch.GetTimestamp();
        int nowSample = rhythm.DelayedSampleAt(now);
        var strokes = new List<Stroke>();
        double last = double.NegativeInfinity;
        int count = 0;
        foreach (var note in rhythm.rawEventsLyrics)
        {
            var kind = NoteKinds.Of(note);
            double due = (double)(note.StartSample - nowSample) / rhythm.SampleRate;
            // A note that is passed over does not move last, so the gap is measured from the last
            // note that got a press.
            if (kind.IsLong || due < LeadSeconds || due > LeadSeconds + PlaySeconds || due - last < ShortestGap)
                continue;
            last = due;
            // One count serves taps and slides alike, so the control changes with each press
            // whatever the kind of note.
            var (isButton, control) = (kind.IsSlide ? Slides : Taps)[count++ % Taps.Length];
            strokes.Add(new Stroke(nowStamp + Ticks(due), isButton, control, IsDown: true));
            strokes.Add(new Stroke(nowStamp + Ticks(due + TapSeconds), isButton, control, IsDown: false));
        }

        return strokes;
    }

    private static long Ticks(double seconds) => (long)(seconds * Stopwatch.Frequency);

    private static List<long> Send(float x, float y, List<Stroke> strokes)
    {
        using var process = OwnProcess.Start("bench", "response", "--child");
        // The child gets the point on the first line, then one stroke a line, and an empty line as
        // the end. It answers with one time stamp a line until it closes its output.
        process.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{x:0} {y:0}"));
        foreach (var stroke in strokes)
            process.StandardInput.WriteLine(stroke);
        process.StandardInput.WriteLine();
        process.StandardInput.Flush();
        var made = new List<long>();
        for (string? line; (line = process.StandardOutput.ReadLine()) != null;)
            made.Add(long.Parse(line, CultureInfo.InvariantCulture));
        process.WaitForExit();
        return made;
    }
}
