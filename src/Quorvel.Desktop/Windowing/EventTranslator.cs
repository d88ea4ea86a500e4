/*
 * Maps each system event to at most one engine input event, carrying the time stamp it is given.
 * GameWindow calls Translate on the window's thread and posts the result to the host; a null sends
 * the event to the window's own handling instead. Mouse and finger positions pass through
 * OnCanvas, which needs the window's current size, and InWindow goes the other way to place the
 * input method's area. Keys take two routes: KeyOf yields the game's keys, while typed text comes
 * from separate text events.
 */
using System.Numerics;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop.Windowing;

/// <summary>Turns the system's events into the engine's, with places on the letterboxed canvas.</summary>
internal sealed unsafe class EventTranslator(SDL_Window* window)
{
    /// <summary>Null for an event that is no input of the game.</summary>
    public InputEvent? Translate(in SDL_Event e, double time) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent.Move(time, OnCanvas(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => e.button.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => new InputEvent.Press(time, OnCanvas(e.button.x, e.button.y), e.button.down),
            SDLButton.SDL_BUTTON_RIGHT => new InputEvent.SecondaryPress(time, OnCanvas(e.button.x, e.button.y), e.button.down),
            _ => null,
        },
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new InputEvent.Wheel(time, OnCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y - e.wheel.x),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => new InputEvent.Move(time, OnCanvas(e.tfinger), (long)e.tfinger.fingerID),
        SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED =>
            new InputEvent.Press(time, OnCanvas(e.tfinger), e.Type == SDL_EventType.SDL_EVENT_FINGER_DOWN, (long)e.tfinger.fingerID),
        SDL_EventType.SDL_EVENT_KEY_DOWN when IsPaste(e.key) => new InputEvent.Typing(time, SDL_GetClipboardText() ?? ""),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.scancode) is not Key.None and var key =>
            new InputEvent.KeyChange(time, key, e.key.down, e.key.repeat),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent.Typing(time, e.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent.Typing(time, e.edit.GetText() ?? "", IsComposing: true),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent.FocusLost(time),
        _ => null,
    };

    /// <summary>Where a point of the canvas lies in the window.</summary>
    public Vector2 InWindow(Vector2 point) => Canvas.ToWindow(point, WindowSize());

    /// <summary>
    /// Tested by the letter the layout produces, not the key's place, so the shortcut follows the V
    /// of the player's keyboard. Control or the GUI key (Command on a Mac) on either side will do.
    /// Translate tries this before the general key case, and a held shortcut pastes again with each
    /// repeat.
    /// </summary>
    private static bool IsPaste(SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    /// <summary>
    /// Goes by the key's physical place, so the playing keys keep their positions on other layouts:
    /// on Dvorak, the key that types "e" is still Key.D. A place that is not listed gives Key.None,
    /// for which Translate produces no event.
    /// </summary>
    private static Key KeyOf(SDL_Scancode place) => place switch
    {
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_F => Key.F,
        SDL_Scancode.SDL_SCANCODE_J => Key.J,
        SDL_Scancode.SDL_SCANCODE_K => Key.K,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        _ => Key.None,
    };

    /// <summary>
    /// Expects window coordinates, the unit of mouse events and of WindowSize, not the pixels the
    /// screen is drawn in.
    /// </summary>
    private Vector2 OnCanvas(float x, float y) => Canvas.FromWindow(new Vector2(x, y), WindowSize());

    /// <summary>
    /// Finger positions come as fractions of the window, so they are scaled up first: 0.5 across a
    /// window 1280 wide becomes 640.
    /// </summary>
    private Vector2 OnCanvas(SDL_TouchFingerEvent finger) => OnCanvas(finger.x * WindowSize().Width, finger.y * WindowSize().Height);

    /// <summary>
    /// Asked anew each time, so a position after a resize is reckoned with the new size.
    /// </summary>
    private SkiaSharp.SKSizeI WindowSize()
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return new SkiaSharp.SKSizeI(width, height);
    }
}
