namespace Quorvel.Engine.Input;

/// <summary>The keys that mean something to the game. The letters are places on the keyboard, whatever its layout.</summary>
public enum Key
{
    None,
    D,
    F,
    J,
    K,
    Space,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}
