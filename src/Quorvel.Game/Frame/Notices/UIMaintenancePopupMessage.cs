using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Frame.Notices;

/// <summary>Says that the game has to close for maintenance. Its only button quits.</summary>
public sealed class UIMaintenancePopupMessage : Component
{
    private const float QuitDelay = 10;

    public static UIMaintenancePopupMessage Create() =>
        MaintenanceLayout.QuitPopup().Under(GUIManager.Instance.UICamera).Require<UIMaintenancePopupMessage>();

    /// <summary>Keeps the default text, and quits by itself if the player does not.</summary>
    public void ShowQuit() => BackEndServerManager.Instance.CallLater(QuitDelay, ApplicationQuit);

    public void Show(string text) => Node.Find<UILabel>("MessageDialogue").Text = text;

    protected override void OnCreate()
    {
        Node.Find<UILabel>("MessageTitle").Text = Localization.Get("Common_Notice");
        Show(Localization.Get("Push_Alarm44"));
        Node.OnClick("OKButton", ApplicationQuit);
    }

    private static void ApplicationQuit() => BackEndServerManager.Instance.ApplicationQuit();
}
