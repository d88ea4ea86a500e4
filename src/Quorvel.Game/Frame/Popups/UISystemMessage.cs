using Quorvel.Game.Frame.Sound;

namespace Quorvel.Game.Frame.Popups;

/// <summary>Server errors, maintenance and other news of the system, in front of everything else.</summary>
public sealed class UISystemMessage : MessageQueuePopup
{
    public enum WarningStyle
    {
        NONE,
        WARNING_YESNO,
        WARNING_OK,
    }

    public void SetMessage(WarningStyle style, string message, string title, Action? ok, Action? no) => Enqueue((Buttons)style, message, title, ok, no);

    protected override void BeforeHandler() => SoundManager.Instance.SelectSFX();
}
