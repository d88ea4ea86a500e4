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

    /// <summary>A long note pressed in reach is held from now on.</summary>
    private void CheckLongNoteHit(LaneNote note, float distance, int now) => BeginHold(note, distance, now);

    /// <summary>A long slide whose start was hit is held once the finger moves on.</summary>
    private void CheckDragLongNoteHit(LaneNote note, float distance, int now) => BeginHold(note, distance, now);

    private void BeginHold(LaneNote note, float distance, int now)
    {
        if (!note.HasBody)
        {
            Clear(note, isHit: true);
            return;
        }

        hold = new NoteHold(note, distance, now, Scene.Driver.SampleRate);
        note.IsHeld = true;
        JudgeHold(hold);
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
            JudgeHold(held);
        else if (DragCheck(held))
            Miss(held.Note);
        return true;
    }

    /// <summary>True when a long slide's finger has stopped: no drag since the last check, a tenth of a second ago.</summary>
    private bool DragCheck(NoteHold held) => held.CheckStall() && !input.IsSlidingByButton;

    private void JudgeHold(NoteHold held)
    {
        if (held.Note.Kind.IsSlide)
            DragLongNoteJudge(held);
        else
            LongNoteJudge(held);
    }

    private void DragLongNoteJudge(NoteHold held) => LongNoteJudge(held);

    /// <summary>One of a hold's judgements, five a second, each graded by the distance at which the hold began.</summary>
    private void LongNoteJudge(NoteHold held)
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
