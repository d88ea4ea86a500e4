using System.Numerics;

namespace Quorvel.Engine.Input;

/// <summary>Something the player did.</summary>
/// <param name="Time">When, on the clock of <see cref="FrameClock.UnscaledTime"/>; usually a little before the frame that delivers it.</param>
public abstract record InputEvent(double Time)
{
    /// <summary>The mouse's pointer number; each finger has another.</summary>
    public const long Mouse = -1;

    /// <summary>The left mouse button or a finger.</summary>
    public sealed record Press(double Time, Vector2 Position, bool IsDown, long Pointer = Mouse) : InputEvent(Time);

    /// <summary>The right mouse button.</summary>
    public sealed record SecondaryPress(double Time, Vector2 Position, bool IsDown) : InputEvent(Time);

    public sealed record Move(double Time, Vector2 Position, long Pointer = Mouse) : InputEvent(Time);

    /// <param name="Notches">Positive away from the player.</param>
    public sealed record Wheel(double Time, Vector2 Position, float Notches) : InputEvent(Time);

    public sealed record KeyChange(double Time, Key Key, bool IsDown, bool IsRepeat = false) : InputEvent(Time);

    /// <summary>Typed or pasted text, or with <paramref name="IsComposing"/> the unfinished text of an input method.</summary>
    public sealed record Typing(double Time, string Text, bool IsComposing = false) : InputEvent(Time);

    public sealed record FocusLost(double Time) : InputEvent(Time);
}
