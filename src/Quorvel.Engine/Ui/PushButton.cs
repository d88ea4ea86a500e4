/*
 * Boils the presses and hovers of a hit box down to one ButtonState and tells listeners when it
 * changes. Setting Interactable, OnPress and OnHover all end in ShowState, which compares State
 * with the last one reported.
 */
using Quorvel.Engine.Input;

namespace Quorvel.Engine.Ui;

/// <summary>A hit box with looks. <see cref="Scenes.Component.Enabled"/> lets touches through; <see cref="Interactable"/> greys it out.</summary>
public class PushButton : HitBox
{
    private ButtonState shownState;

    public event Action<ButtonState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>
    /// Disabled outranks Pressed, and Pressed outranks Hovered.
    /// </summary>
    public ButtonState State =>
        !Interactable ? ButtonState.Disabled : IsPressed ? ButtonState.Pressed : IsHovered ? ButtonState.Hovered : ButtonState.Normal;

    protected internal override void OnClick()
    {
        if (Interactable)
            base.OnClick();
    }

    protected internal override void OnPress(bool isDown)
    {
        base.OnPress(isDown);
        ShowState();
    }

    protected internal override void OnHover(bool isOver)
    {
        base.OnHover(isOver);
        ShowState();
    }

    private void ShowState()
    {
        // Without a listener the argument is not evaluated, so shownState stays at the last state
        // that was reported.
        if (shownState != State)
            StateChanged?.Invoke(shownState = State);
    }
}
