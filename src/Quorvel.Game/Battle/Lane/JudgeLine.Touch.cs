namespace Quorvel.Game.Battle.Lane;

/// <summary>The four touch handlers. Each first brings the lane up to the moment at which the touch was made.</summary>
public abstract partial class JudgeLine
{
    /// <summary>A tap or slide this far behind the line, or further, is late.</summary>
    private const float LateGap = 78;

    private bool isTouch;
    private bool isDragged;

    // An open drag swallows presses, releases and other drags.
    private bool isTouchEvent;

    // A long slide whose start was hit; its hold begins with the next movement.
    private (LaneNote Note, float Distance)? startedSlide;

    private bool IsListening => !Scene.Driver.isPause && trackedNotes.Count > 0 && AcceptsInput;

    public void OnPress(bool isPressed)
    {
        int now = CatchUpWithInput();
        if (!IsListening)
            return;
        if (isTouchEvent)
        {
            isTouchEvent = !Rules.PressClosesDrag;
            return;
        }

        isTouch = isPressed;
        if (isPressed && NoteInReach(now) is ({ Kind.IsSlide: false } note, float offset))
        {
            if (note.Kind.IsLong)
                CheckLongNoteHit(note, Math.Abs(offset), now);
            else
                CheckNoteHit(note, offset);
        }

        AdvanceTo(now);
    }

    public void OnDragStart()
    {
        int now = CatchUpWithInput();
        if (!IsListening || isTouchEvent)
            return;
        isTouchEvent = true;
        if (IsHolding || isDragged)
            return;

        isDragged = true;
        if (NoteInReach(now) is not ({ Kind.IsSlide: true } note, float offset))
            return;
        if (note.Kind.IsLong)
            StartLongSlide(note, offset);
        else
            CheckNoteHit(note, offset);
    }

    public void OnDrag()
    {
        int now = CatchUpWithInput();
        hold?.HasMoved = true;
        if (IsListening && isTouchEvent && isDragged && startedSlide is var (note, distance))
        {
            startedSlide = null;
            CheckDragLongNoteHit(note, distance, now);
            AdvanceTo(now);
        }
    }

    public void OnDragEnd()
    {
        int now = CatchUpWithInput();
        isDragged = isTouchEvent = false;
        AdvanceTo(now);
    }

    /// <summary>After a miss the finger counts as lifted, which ends a hold.</summary>
    public void DropTouch() => isDragged = isTouch = false;

    /// <summary>Forgets every touch, as a pause does. A hold that was running is missed.</summary>
    public void ReleaseTouch() => isDragged = isTouch = isTouchEvent = false;

    /// <returns>The song's position when the input now being handled was made.</returns>
    internal int CatchUpWithInput()
    {
        int now = Scene.Driver.DelayedSampleAt(Host.Input.EventTime);
        AdvanceTo(now);
        return now;
    }

    /// <summary>The front note and how far it is ahead of the line, if it can be hit.</summary>
    private (LaneNote Note, float Offset)? NoteInReach(int now)
    {
        if (IsHolding || !trackedNotes.TryPeek(out var note))
            return null;
        float offset = note.OffsetAt(now);
        float beyond = Math.Abs(offset) - Scene.Judge.judgeRange;
        return beyond < 0 || (beyond == 0 && Rules.ReachIncludesEdge) ? (note, offset) : null;
    }

    /// <summary>A tap or a slide in reach: graded at once, and cleared.</summary>
    private void CheckNoteHit(LaneNote note, float offset)
    {
        Flash(note.Kind);
        JudgeTouch(note, offset);
        Clear(note, isHit: true);
    }

    private void StartLongSlide(LaneNote note, float offset)
    {
        if (offset > -LateGap && Judging.Accuracy(Math.Abs(offset), Scene.Judge.judgeRange) < LongSlideThreshold)
        {
            Miss(note);
            return;
        }

        JudgeTouch(note, offset);
        Flash(note.Kind);
        startedSlide = (note, Math.Abs(offset));
    }

    private void JudgeTouch(LaneNote note, float offset)
    {
        if (offset <= -LateGap)
            Scene.Judge.BadJudge(isClick: true, note.Kind.IsLong);
        else
            Scene.Judge.ShowJudge(Math.Abs(offset), Scene.Judge.judgeRange, note.Kind.IsLong);
    }
}
