/*
 * Turns the notes of the current song into a queue of key strokes and sends those that are due.
 * Play has to be called over and over while the song runs: it reads the song's state from the
 * game, and Press plans anew when the timeline changes, then works off the queue. LetGo releases a
 * key still held.
 */
using Quorvel.Engine;
using Quorvel.Engine.Timelines;
using Quorvel.Game.Battle.Lane;

namespace Quorvel.Dev.Playthrough;

/// <summary>Presses the notes of whatever song is playing, one stroke after another, as the song reaches them.</summary>
internal sealed class NoteKeys(RemoteHands hands)
{
    /// <summary>Keys go out early by about the time that a key takes to reach the game through the display server.</summary>
    private const double LeadSeconds = 0.03;

    /// <summary>
    /// Has to be in order of sample, since Press looks no further than the first stroke; this rests
    /// on notes that come sorted by their start.
    /// </summary>
    private readonly Queue<(int Sample, string Key, bool IsDown)> strokes = [];
    private MusicTimeline? planned;
    private string? down;

    /// <returns>Whether a song is playing.</returns>
    public bool Play()
    {
        // The four values come from one call into the game, so they belong together. Without a
        // lane scene they are null, null, 0 and false.
        var (timeline, notes, now, isPlaying) = hands.Ask(() =>
            GameHost.Current.Scenes.Find(ILaneScene.NodeName)?.Get<ILaneScene>() is { Driver: var driver }
                ? (driver.playingTimeline, driver.rawEventsLyrics, driver.DelayedSampleTime, driver.audioCom.IsPlaying)
                : default);
        Press(timeline, notes, now, isPlaying);
        return isPlaying;
    }

    private void Press(MusicTimeline? timeline, IReadOnlyList<TimelineEvent>? notes, int now, bool isPlaying)
    {
        if (timeline != planned)
            Plan(timeline, notes ?? []);
        if (!isPlaying || timeline is null)
            return;

        int lead = (int)(LeadSeconds * timeline.SampleRate);
        while (strokes.TryPeek(out var next) && next.Sample - lead <= now)
        {
            strokes.Dequeue();
            RemoteHands.Hold(next.Key, next.IsDown);
            down = next.IsDown ? next.Key : null;
        }
    }

    public void LetGo()
    {
        if (down != null)
            RemoteHands.Hold(down, isDown: false);
    }

    private void Plan(MusicTimeline? timeline, IReadOnlyList<TimelineEvent> notes)
    {
        // Comes before down is cleared, or a key held from the song before would stay pressed.
        LetGo();
        (planned, down) = (timeline, null);
        strokes.Clear();
        int tap = (timeline?.SampleRate ?? 0) / 20;
        for (int i = 0; i < notes.Count; i++)
        {
            var kind = NoteKinds.Of(notes[i]);
            int end = kind.IsLong ? notes[i].EndSample : notes[i].StartSample + tap;
            string key = kind.IsSlide ? (i % 2 == 0 ? "d" : "k") : (i % 2 == 0 ? "f" : "j");
            strokes.Enqueue((notes[i].StartSample, key, true));
            // A key goes up at least one sample before the next note starts, which keeps the queue
            // in order. With short notes at 1,000 and 3,000 and a tap of 2,400, the first release
            // moves from 3,400 to 2,999.
            strokes.Enqueue((i + 1 < notes.Count ? Math.Min(end, notes[i + 1].StartSample - 1) : end, key, false));
        }
    }
}
