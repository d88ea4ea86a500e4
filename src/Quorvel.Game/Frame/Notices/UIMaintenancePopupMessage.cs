using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Frame.Notices;

/// <summary>Says that the game has to close for maintenance. Its only button quits.</summary>
public sealed class UIMaintenancePopupMessage : Component
{
    private const float QuitDelay = 10;

    /// <summary>The interface camera it hangs under, once a scene has one.</summary>
    public Camera? uiCamera { get; private set; }

    /// <summary>
    /// The notice may be due while a scene is still being set up: until it finds an interface camera it waits outside every scene,
    /// and then belongs to the scene of that camera.
    /// </summary>
    public static UIMaintenancePopupMessage Create()
    {
        var popup = MaintenanceLayout.QuitPopup();
        popup.SurvivesSceneChange = true;
        var message = GameHost.Current.Scenes.Add(popup).Require<UIMaintenancePopupMessage>();
        message.PlaceUnderCamera();
        return message;
    }

    /// <summary>Keeps the default text, and quits by itself if the player does not.</summary>
    public void ShowQuit()
    {
        Node.Active = true;
        BackEndServerManager.Instance.CallLater(QuitDelay, ApplicationQuit);
    }

    public void Show(string text)
    {
        Node.Active = true;
        Node.Find<UILabel>("MessageDialogue").Text = text;
    }

    public void ApplicationQuit() => BackEndServerManager.Instance.ApplicationQuit();

    /// <param name="obj">The button pressed; any button of this popup quits.</param>
    public void ApplicationQuit(Node? obj) => ApplicationQuit();

    protected override void OnCreate()
    {
        Node.Find<UILabel>("MessageTitle").Text = Localization.Get("Common_Notice");
        Node.Find<UILabel>("MessageDialogue").Text = Localization.Get("Push_Alarm44");
        Node.OnClick("OKButton", () => ApplicationQuit(Node.Find("OKButton")));
    }

    protected override void OnUpdate() => PlaceUnderCamera();

    private void PlaceUnderCamera()
    {
        if (uiCamera.Live() != null || Utils.GetUICamera() is not { } camera)
            return;

        uiCamera = camera;
        Node.SurvivesSceneChange = false;
        Node.SetParent(camera.Node);
        Node.Position = Vector2.Zero;
        Node.Scale = Vector2.One;
    }
}
