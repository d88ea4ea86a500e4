/*
 * Hands each message to the base class's queue, casting PopupStyle by number, so its order must
 * match that of Buttons.
 */
namespace Quorvel.Game.Frame.Popups;

/// <summary>Questions and confirmations.</summary>
public sealed class UIMessagePopup : MessageQueuePopup
{
    public enum PopupStyle
    {
        NONE,
        POPUP_YESNO,
        POPUP_OK,
    }

    public void SetMessage(PopupStyle style, string message, string title, Action? ok, Action? no) => Enqueue((Buttons)style, message, title, ok, no);
}
