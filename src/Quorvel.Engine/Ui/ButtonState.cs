/*
 * Lists the states that PushButton reports, with Normal as the zero default.
 */
namespace Quorvel.Engine.Ui;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
