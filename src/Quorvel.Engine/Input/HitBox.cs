using System.Numerics;
using Quorvel.Engine.Scenes;

namespace Quorvel.Engine.Input;

/// <summary>
/// Makes a node's box touchable, and shields what lies behind it. The frontmost enabled box under a press keeps that pointer until
/// it is released.
/// </summary>
public class HitBox : Component
{
    /// <summary>A press released over the box, unless it scrolled a list in between.</summary>
    public event Action? Clicked;

    /// <summary>True at the press, false at the release, which comes after the end of a drag.</summary>
    public event Action<bool>? Pressed;

    /// <summary>The right mouse button: true at the press, false at the release.</summary>
    public event Action<bool>? SecondaryPressed;

    public event Action? DragStarted;

    /// <summary>The movement in canvas units. The first follows the start of the drag at once.</summary>
    public event Action<Vector2>? Dragged;

    public event Action? DragEnded;

    public event Action<bool>? Hovered;

    /// <summary>A key that clicks the box whenever a pointer could.</summary>
    public Key Shortcut { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool HasClickHandler => Clicked != null;

    internal void RaiseSecondaryPress(bool isDown) => SecondaryPressed?.Invoke(isDown);

    internal void RaiseDragStart() => DragStarted?.Invoke();

    internal void RaiseDrag(Vector2 delta) => Dragged?.Invoke(delta);

    internal void RaiseDragEnd() => DragEnded?.Invoke();

    protected internal virtual void OnClick() => Clicked?.Invoke();

    protected internal virtual void OnPress(bool isDown)
    {
        IsPressed = isDown;
        Pressed?.Invoke(isDown);
    }

    protected internal virtual void OnHover(bool isOver)
    {
        IsHovered = isOver;
        Hovered?.Invoke(isOver);
    }
}
