/*
 * Plays one battle against the song's clock and reports how it went. Play waits for the start,
 * measures the sending delay, has Plan turn the notes into timed presses and releases, and sends
 * each when SecondsUntil says it is due. LookAround fills the longer gaps. The timing rests on
 * shared fields: lead, sampleRate and anchor must be set before the first SecondsUntil, and Resync
 * renews anchor as the song goes on.
 */
using System.Diagnostics;
using Quorvel.Desktop.Windowing;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.States;

namespace Quorvel.Dev.Playthrough;

/// <summary>
/// Plays a battle in the real window to its end through the display server: its notes in runs of eight, by keys and by mouse buttons
/// in turn, the skill once by Space and once by a click, then the result and the way back to the lobby.
/// </summary>
internal sealed class RemoteBattle(RemoteHands hands, RealClock clock, string? photos)
{
    private const double TapSeconds = 0.05;
    private const int RunOfNotes = 8;
    /// <summary>
    /// Gaps longer than this leave room for a look around, and half of it is the least time a look
    /// takes.
    /// </summary>
    private const double LookAroundSeconds = 0.25;
    private const double MidSongSeconds = 10;

    private readonly HashSet<string> taken = [];
    private double lead;
    /// <summary>
    /// A clock time and the song's sample at that time, from which SecondsUntil reckons other
    /// samples.
    /// </summary>
    private (double Time, int Sample) anchor;
    private int sampleRate;
    /// <summary>
    /// The skill uses left at the first look. While the count still equals it, the skill is fired
    /// by key.
    /// </summary>
    private int? firstUses;
    private bool isMouseHeld;

    /// <summary>
    /// Reads live game objects, so it is used inside Ask or a WaitUntil condition.
    /// </summary>
    private static CallController Call => CallController.Find();

    public void Play()
    {
        hands.WaitUntil(() => hands.Scene == GameManager.INGAME && Call.uiGame.isGameStart, () =>
        {
            if (hands.Ask(() => hands.Sees("KeyHints") && Call.rhythm is { audioCom.IsPlaying: false }))
                Photograph("countdown");
        });
        lead = MeasureLatency();
        var strokes = Plan(out string kinds);
        Console.WriteLine($"  notes: {kinds}");
        // Mouse strokes carry no position, so the pointer must already rest on the lane.
        hands.MoveTo("TouchCollider");

        foreach (var stroke in strokes)
        {
            // With 0.6 s to go and quick looks of 0.125 s, it looks at 0.6, 0.475 and 0.35, then
            // sleeps the last 0.225 s. A stroke already due is sent at once.
            while (SecondsUntil(stroke.Sample) > LookAroundSeconds)
                LookAround();
            double wait = SecondsUntil(stroke.Sample);
            if (wait > 0)
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            RemoteHands.Send(stroke.Command, stroke.Button);
            isMouseHeld = stroke.Command switch { "mousedown" => true, "mouseup" => false, _ => isMouseHeld };
        }

        hands.WaitUntil(() => hands.Sees("JudgeCntGo"));
        Photograph("result");
        hands.WaitUntil(() => hands.Sees("MoneyCntGo"));
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Photograph("rewards");
        hands.WaitUntil(() => hands.CanClick("MoveToLobbyButton"));
        Photograph("box");
        Console.WriteLine(hands.Ask(Summary));
        hands.Click("MoveToLobbyButton");
        hands.WaitUntil(() => hands.Scene == GameManager.LOBBY && hands.CanClick("GameStartButton"));
        Photograph("lobby");
    }

    private static string Summary()
    {
        var (me, them) = (Call.uiGame.playerData, Call.uiGame.enemyData);
        string grades = string.Join(", ", Enum.GetValues<Grade>().Select(grade => $"{grade} {me.Tally[grade]}"));
        return $"  played: {grades}; best combo {me.Tally.maxComboCnt}; score {me.score} against {them.score}; "
            + $"uses left {me.LimitSkillCnt} and {them.LimitSkillCnt}";
    }

    private List<Stroke> Plan(out string kinds)
    {
        // ToList makes the notes be read inside Ask, not later on this thread.
        var notes = hands.Ask(() => Call.rhythm.rawEventsLyrics.Select(note => (note.StartSample, note.EndSample, NoteKinds.Of(note))).ToList());
        kinds = string.Join(", ", notes.CountBy(note => note.Item3).Select(count => $"{count.Value} {count.Key}"));
        sampleRate = hands.Ask(() => Call.rhythm.SampleRate);
        Resync();

        var strokes = new List<Stroke>();
        for (int i = 0; i < notes.Count; i++)
        {
            var (start, end, kind) = notes[i];
            // Notes 0 to 7 go by key, 8 to 15 by mouse, 16 to 23 by key again.
            bool byMouse = i / RunOfNotes % 2 == 1;
            string key = kind.IsSlide ? (i % 2 == 0 ? "d" : "k") : (i % 2 == 0 ? "f" : "j");
            string button = kind.IsSlide ? "3" : "1";
            // A long note is held to its end. A short one at 44100 samples a second is held for
            // 2205 samples.
            int release = Math.Max(start, kind.IsLong ? end : start + (int)(TapSeconds * sampleRate));
            // Lets go a hundredth of a second before the next note starts, so that its press finds
            // the key or button free.
            if (i + 1 < notes.Count)
                release = Math.Min(release, notes[i + 1].StartSample - (sampleRate / 100));
            strokes.Add(new Stroke(start, byMouse ? "mousedown" : "keydown", byMouse ? button : key));
            strokes.Add(new Stroke(release, byMouse ? "mouseup" : "keyup", byMouse ? button : key));
        }

        // Releases and presses must go out in time order. The sort is stable, so strokes on the
        // same sample keep the order they were added in.
        return [.. strokes.OrderBy(stroke => stroke.Sample)];
    }

    /// <summary>Between notes: keeps the clocks together, fires the skill when it is ready, and takes the pictures.</summary>
    private void LookAround()
    {
        var started = Stopwatch.StartNew();
        Resync();
        // One question for all five values, so that they belong to the same moment.
        var (uses, isReady, isFever, isHit, songSeconds) = hands.Ask(() => (
            Call.uiGame.playerData.LimitSkillCnt,
            Call.skill.PlayerGauge.IsFull && hands.CanClick("SkillBt"),
            Call.uiGame.isFeverMode,
            Call.skill.enemy_Skill is { isWorking: true },
            Call.rhythm.DelayedSampleTime / (double)sampleRate));

        // The first use by key, the second by a click, which must wait for the mouse to be free.
        firstUses ??= uses;
        // If the count has not dropped by the next look, Space is sent again. With 3 uses at
        // first, a count of 2 moves on to the click.
        if (isReady && uses == firstUses)
            RemoteHands.Send("key", "space");
        else if (isReady && !isMouseHeld)
            ClickSkillAndReturn();

        if (isFever)
            Photograph("fever");
        if (isHit)
            Photograph("skill-effect");
        if (songSeconds > MidSongSeconds && !isFever)
            Photograph("mid-battle");

        double rest = LookAroundSeconds / 2 - started.Elapsed.TotalSeconds;
        if (rest > 0)
            Thread.Sleep(TimeSpan.FromSeconds(rest));
    }

    /// <summary>
    /// The pointer must go back to the lane, or the next mouse notes would land on the skill
    /// button.
    /// </summary>
    private void ClickSkillAndReturn()
    {
        hands.MoveTo("SkillBt");
        RemoteHands.Send("click", "1");
        hands.MoveTo("TouchCollider");
    }

    /// <summary>
    /// Time and sample are taken in one question, so the wait for the game's thread cannot come
    /// between them.
    /// </summary>
    private void Resync() => anchor = hands.Ask(() =>
    {
        double now = clock.Now;
        return (now, Call.rhythm.DelayedSampleAt(now));
    });

    /// <summary>
    /// With anchor (100 s, sample 44100), a rate of 44100 and a lead of 0.02, sample 88200 is due
    /// at 101 s. At 100.4 s this gives 0.58.
    /// </summary>
    private double SecondsUntil(int sample) => anchor.Time + ((double)(sample - anchor.Sample) / sampleRate) - clock.Now - lead;

    /// <summary>How long an event takes from here into the window: most of it is starting the sender.</summary>
    private double MeasureLatency()
    {
        var times = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            // Send returns when its process has exited, so the watch covers the whole run. The key
            // is only released, never pressed.
            var watch = Stopwatch.StartNew();
            RemoteHands.Send("keyup", "x");
            times.Add(watch.Elapsed.TotalSeconds);
        }

        // The third of five sorted times, so one slow start does not shift it. A median of 20 ms
        // gives a lead of 14 ms.
        double median = times.Order().ElementAt(times.Count / 2);
        Console.WriteLine($"  input reaches the window in about {median * 1000:0} ms");
        return median * 0.7;
    }

    private void Photograph(string name)
    {
        // Without a folder nothing is taken. Add returns false for a name already used, so
        // repeated looks give one picture each. The capture is not waited for, which keeps the
        // notes on time.
        if (photos == null || !taken.Add(name))
            return;
        Process.Start("import", ["-window", "root", Path.Combine(photos, name + ".png")]);
        Console.WriteLine($"  photographed {name}");
    }

    private readonly record struct Stroke(int Sample, string Command, string Button);
}
