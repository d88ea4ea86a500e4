namespace Quorvel.Game.Battle.Lane;

/// <summary>What the passing of the song does by itself: holds score and end, and untouched notes are missed.</summary>
public abstract partial class JudgeLine
{
    /// <summary>An untouched note further than this behind the line is missed.</summary>
    private const float judgeGap = 156;

    private NoteHold? hold;

    public bool IsHolding => hold != null;

    public IEnumerator OverNoteChecker()
    {
        while (laneEvents.Count > 0)
        {
            AdvanceTo(Scene.Driver.DelayedSampleTime);
            yield return null;
        }
    }

    /// <summary>Settles everything that was due up to a sample, in the order of the song, however long ago the last frame was.</summary>
    private void AdvanceTo(int now)
    {
        while (trackedNotes.TryPeek(out var front))
        {
            if (hold != null)
            {
                if (!StepHold(hold, now))
                    return;
            }
            else if (front.OffsetAt(now) < -judgeGap)
            {
                Miss(front);
            }
            else
            {
                return;
            }
        }
    }

    private void BeginHold(LaneNote note, float distance, int now)
    {
        if (!note.HasBody)
        {
            Clear(note, isHit: true);
            return;
        }

        hold = new NoteHold(note, distance, now, Scene.Driver.SampleRate);
        note.IsHeld = true;
        Tick(hold);
    }

    /// <returns>False when nothing is due yet.</returns>
    private bool StepHold(NoteHold held, int now)
    {
        if (!IsKeptDown(held))
        {
            Miss(held.Note);
            return true;
        }

        double end = held.Note.HoldEndSample;
        double next = Math.Min(end, Math.Min(held.NextTick, held.NextStallCheck));
        if (next > now)
            return false;

        if (next == end)
            Clear(held.Note, isHit: true);
        else if (next != held.NextStallCheck)
            Tick(held);
        else if (held.CheckStall() && !input.IsSlidingByButton)
            Miss(held.Note);
        return true;
    }

    private void Tick(NoteHold held)
    {
        held.CountTick();
        Scene.Judge.ShowJudge(held.Distance, Scene.Judge.judgeRange, bLong: true);

        // A tick that was graded a miss has dropped the touch, and is this note's one miss.
        if (IsKeptDown(held))
            Flash(held.Note.Kind);
        else
            Clear(held.Note, isHit: false);
    }

    private bool IsKeptDown(NoteHold held) => held.Note.Kind.IsSlide ? isDragged : isTouch;

    private void Miss(LaneNote note)
    {
        Scene.Judge.ShowJudge(Judging.NotHit, Scene.Judge.judgeRange, note.Kind.IsLong);
        Clear(note, isHit: false);
    }

    private void Clear(LaneNote note, bool isHit)
    {
        hold = null;
        startedSlide = null;

        // The screen may have emptied the lane while it graded the note.
        if (!trackedNotes.TryPeek(out var front) || front != note)
            return;
        trackedNotes.Dequeue();
        note.OnClear(isHit);
    }
}
