/*
 * Turns one pointer's moves and release into presses, drags, scrolling and clicks on the box where
 * it began.
 */
using System.Numerics;

namespace Quorvel.Engine.Input;

/// <summary>One pointer from its press to its release.</summary>
internal sealed class PointerGesture(HitBox box, Vector2 start)
{
    private const float DragThreshold = 14;

    private Vector2 last = start;
    private bool isDragging;
    private IScrollTarget? scrolled;

    public void Move(Vector2 position)
    {
        var delta = position - last;
        // Small moves leave the last position alone, so they add up: two of 8 units one way make
        // 16, which passes 14 and arrives whole.
        if (!box.IsAlive || delta == Vector2.Zero || (!isDragging && delta.Length() < DragThreshold))
            return;

        last = position;
        if (!isDragging)
        {
            isDragging = true;
            scrolled = InputRouter.ScrollTargetsAbove(box).FirstOrDefault(target => target.BeginDrag(delta));
            box.RaiseDragStart();
        }

        scrolled?.Drag(delta);
        if (box.IsAlive)
            box.RaiseDrag(delta);
    }

    public void Release(HitBox? over)
    {
        scrolled?.EndDrag();
        if (isDragging && box.IsAlive)
            box.RaiseDragEnd();
        if (box.IsAlive)
            box.OnPress(false);
        // A drag that no scroll target took still clicks when released over its box.
        if (over == box && scrolled == null && box.IsRunning)
            box.OnClick();
    }
}
