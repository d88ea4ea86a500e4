namespace Quorvel.Game.Battle.Lane;

/// <summary>
/// Turns mouse, keys and fingers into the one finger that the judge line knows. The left button, F and J press; the right button,
/// D and K slide, and so does dragging. Keys may overlap, as they do under fast fingers.
/// </summary>
internal sealed class LaneInput(JudgeLine line)
{
    private Control pressedBy;
    private Control draggedBy;

    private enum Control
    {
        None,
        Pointer,
        RightButton,
        KeyD,
        KeyF,
        KeyJ,
        KeyK,
    }

    /// <summary>A slide that is held by a button or key counts as moving all the time.</summary>
    public bool IsSlidingByButton => draggedBy is not (Control.None or Control.Pointer);

    public void Listen(HitBox surface)
    {
        surface.Pressed += isDown => Press(Control.Pointer, isDown);
        surface.SecondaryPressed += isDown => Slide(Control.RightButton, isDown);
        surface.DragStarted += () => Slide(Control.Pointer, isDown: true);
        surface.DragEnded += () => Slide(Control.Pointer, isDown: false);
        surface.Dragged += _ =>
        {
            if (draggedBy == Control.Pointer)
                line.OnDrag();
        };
    }

    public void OnKey(Key key, bool isDown)
    {
        if (key is Key.F or Key.J)
            Press(key == Key.F ? Control.KeyF : Control.KeyJ, isDown);
        else if (key is Key.D or Key.K)
            Slide(key == Key.D ? Control.KeyD : Control.KeyK, isDown);
    }

    private void Press(Control control, bool isDown)
    {
        if (isDown && TakeOver())
        {
            pressedBy = control;
            line.ShowTouch(NoteKind.Tap);
            line.OnPress(true);
        }
        else if (!isDown && pressedBy == control)
        {
            pressedBy = Control.None;
            line.OnPress(false);
        }
    }

    private void Slide(Control control, bool isDown)
    {
        if (isDown && TakeOver())
        {
            draggedBy = control;
            line.ShowTouch(NoteKind.Slide);
            line.OnDragStart();
            if (IsSlidingByButton)
                line.OnDrag();
        }
        else if (!isDown && draggedBy == control)
        {
            EndDrag();
        }
    }

    /// <summary>Makes way for a new press or slide, unless a long note is being held: that belongs to the control that began it.</summary>
    private bool TakeOver()
    {
        line.CatchUpWithInput();
        if (line.IsHolding)
            return false;
        if (draggedBy != Control.None)
            EndDrag();
        pressedBy = Control.None;
        return true;
    }

    private void EndDrag()
    {
        line.OnDragEnd();
        draggedBy = Control.None;
    }
}
