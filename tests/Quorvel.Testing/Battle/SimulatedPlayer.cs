/*
 * Turns a song's notes into a queue of timed strokes and posts each as input once the music
 * reaches it. Play runs at the start of every frame and calls Plan whenever the lane's timeline is
 * not the one last planned for. Plan queues strokes in order of their samples, and Play relies on
 * that when it stops at the first one not yet due.
 */
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Engine.Input;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Battle.Skills;

namespace Quorvel.Testing.Battle;

/// <summary>
/// Plays whatever song comes up on a lane, in any mode, until it is disposed. It posts real input events, stamped with the moments
/// between the frames at which it made them.
/// </summary>
public sealed class SimulatedPlayer : IDisposable
{
    private const double TapSeconds = 0.05;

    private readonly GameHost host;
    private readonly PlayStyle style;
    private readonly Random random;
    private Queue<Stroke> strokes = [];
    private LaneDriver? driver;
    private MusicTimeline? planned;
    private SkillGauge? gauge;

    public SimulatedPlayer(GameHost host, PlayStyle? style = null)
    {
        (this.host, this.style) = (host, style ?? new PlayStyle());
        random = new Random(this.style.Seed);
        host.FrameStarted += Play;
    }

    public void Dispose() => host.FrameStarted -= Play;

    private void Play()
    {
        driver = driver.Live() ?? host.Scenes.Find(ILaneScene.NodeName)?.Get<ILaneScene>()?.Driver;
        if (driver?.playingTimeline != planned)
            Plan();
        if (driver is not { audioCom.IsPlaying: true })
            return;

        double now = host.Clock.UnscaledTime;
        int reached = driver.DelayedSampleAt(now);
        // Dates the event back to when it was due: at 44100 samples a second, a stroke 441 samples
        // behind is stamped 0.01 seconds before now.
        while (strokes.TryPeek(out var next) && next.Sample <= reached)
            host.Input.Post(EventOf(strokes.Dequeue(), now - ((double)(reached - next.Sample) / driver.SampleRate)));

        if (style.UsesSkill && gauge is { IsFull: true })
        {
            host.Input.Post(new InputEvent.KeyChange(now, Key.Space, IsDown: true));
            host.Input.Post(new InputEvent.KeyChange(now, Key.Space, IsDown: false));
        }
    }

    private void Plan()
    {
        planned = driver?.playingTimeline;
        gauge = host.Scenes.FindAll<SkillGauge>().Find(found => found.Node.Name == "SkillBt");
        // Skips gets the place among all notes, while the loop below counts only those kept.
        var notes = driver?.rawEventsLyrics.Where((_, index) => !style.Skips(index)).ToList() ?? [];
        int rate = planned?.SampleRate ?? 0;
        // Sorted again after the shifts, which can swap close notes: 1000 and 1100 moved to 1150
        // and 1050 become 1050 and 1150.
        int[] starts = [.. notes.Select(note => note.StartSample + (int)(Normal() * style.Deviation * rate)).Order()];

        strokes = [];
        for (int i = 0; i < notes.Count; i++)
        {
            var kind = NoteKinds.Of(notes[i]);
            // A late press may fall after a long note's end, so the release is never put before
            // the press.
            int end = Math.Max(starts[i], kind.IsLong ? notes[i].EndSample : starts[i] + (int)(TapSeconds * rate));
            var key = kind.IsSlide ? (i % 2 == 0 ? Key.D : Key.K) : (i % 2 == 0 ? Key.F : Key.J);
            strokes.Enqueue(new Stroke(starts[i], key, IsDown: true));
            // Released no later than the next press: with an end at 12205 and the next start at
            // 11000, the key goes up at 11000.
            strokes.Enqueue(new Stroke(i + 1 < notes.Count ? Math.Min(end, starts[i + 1]) : end, key, IsDown: false));
        }
    }

    /// <summary>
    /// The Box-Muller transform. NextDouble can return 0 but not 1, so subtracting it from 1 keeps
    /// the logarithm finite.
    /// </summary>
    private double Normal() => Math.Sqrt(-2 * Math.Log(1 - random.NextDouble())) * double.CosPi(2 * random.NextDouble());

    private InputEvent EventOf(Stroke stroke, double time) =>
        !style.UsesMouse ? new InputEvent.KeyChange(time, stroke.Key, stroke.IsDown)
        : stroke.Key is Key.D or Key.K ? new InputEvent.SecondaryPress(time, Vector2.Zero, stroke.IsDown)
        : new InputEvent.Press(time, Vector2.Zero, stroke.IsDown);

    private readonly record struct Stroke(int Sample, Key Key, bool IsDown);
}
