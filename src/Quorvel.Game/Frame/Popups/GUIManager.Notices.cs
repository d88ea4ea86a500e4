using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.States;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Frame.Web;
using Quorvel.Game.Match;
using SkiaSharp;

namespace Quorvel.Game.Frame.Popups;

public sealed partial class GUIManager
{
    private const float ToastSeconds = 2.5f;

    public UIMessageBoxContainer? uiMessageBox { get; set; }

    /// <summary>Queues a message. The texts are shown as given, not looked up.</summary>
    public void OpenMessagePopup(UIMessagePopup.PopupStyle style, string message, string title, Action? ok = null, Action? no = null) =>
        Open<UIMessagePopup>(GUIPrefabName.UIMessagePopup).SetMessage(style, message, title, ok, no);

    /// <summary>A message that also ends the battle, if one is on.</summary>
    public void OpenInGameMessagePopup(UIMessagePopup.PopupStyle style, string message, string title, Action? ok = null, Action? no = null)
    {
        OpenMessagePopup(style, message, title, ok, no);
        if (Host.Scenes.ActiveScene != GameManager.INGAME)
            return;
        BackEndMatchManager.Existing?.LeaveAllBackendMatch();
        GameManager.Instance.RemoveGameListiener();
    }

    /// <summary>Queues a message in front of everything else.</summary>
    public void OpenUISystemMessage(UISystemMessage.WarningStyle style, string message, string title, Action? ok = null, Action? no = null) =>
        Open<UISystemMessage>(GUIPrefabName.UISystemMessage).SetMessage(style, message, title, ok, no);

    /// <summary>Not while a session that the server has refused is being left: that says all there is to say.</summary>
    public void OpenUIServerErrorPopup(Action? ok = null)
    {
        if (BackEndServerManager.Existing?.Session.HasLapsed != true)
            OpenUISystemMessage(UISystemMessage.WarningStyle.WARNING_OK, Localization.Get("System_Message16"), Localization.Get("Server"), ok);
    }

    /// <summary>Safe from any thread, given the manager.</summary>
    /// <remarks>Kept without a caller: no other thread opens the server-error popup.</remarks>
    public void OpenUIServerErrorPopupAsync(Action? ok = null) => dispatcher.Post(() => OpenUIServerErrorPopup(ok));

    /// <remarks>Kept without a caller: a message popup closes itself by its buttons.</remarks>
    public void DestroyUIMessagePopup() => DestroyUIObject(GUIPrefabName.UIMessagePopup);

    /// <remarks>Kept without a caller: a system message closes itself.</remarks>
    public void DestroyUISystemMessage() => DestroyUIObject(GUIPrefabName.UISystemMessage);

    /// <summary>Shows nothing unless someone has set <see cref="uiMessageBox"/>.</summary>
    /// <remarks>Kept without a caller: the game asks its questions through the message popup; this is the dialog without a queue.</remarks>
    public void SetNoticePopup(string message, Action<bool>? callback) =>
        uiMessageBox.Live()?.Show(Localization.Get("Common_Notice"), message, Localization.Get("Common_OK"), answered: callback);

    /// <summary>Shows a toast. Any number can be on screen at once.</summary>
    /// <param name="from">Where it starts to rise, for a screen that has something to keep clear in the middle.</param>
    public void OpenTweenPopupMessage(
        string message, float duration = ToastSeconds, Ease method = Ease.Out, SKColor color = default, Vector2 from = default)
    {
        var toast = GetPreloadPrefab(GUIPrefabName.UITweenPopupMessage)!.Under(UICamera).Require<TweenPopupMessage>();
        toast.Initialize(message, duration, method, from);
        if (color != default)
            toast.SetColor(color);
    }

    public void OpenUIMaintenanceMessage()
    {
        // A new banner that finds nothing to say has just hidden itself, and only an old one needs showing again.
        if (Popup(GUIPrefabName.UIMaintenanceMessage) is { } banner)
            banner.Active = true;
        else
            Open<UIMaintenanceMessage>(GUIPrefabName.UIMaintenanceMessage);
    }

    /// <summary>Shows a page in a frame that goes when the page is closed.</summary>
    public WebViewRect OpenWebView(string url)
    {
        var frame = OpenWebView();
        frame.Init(false, url, _ =>
        {
            frame.Node.Destroy();
            return true;
        });
        return frame;
    }

    /// <summary>An empty frame, for a caller that shows pages in it with <see cref="WebViewRect.Init"/>.</summary>
    public WebViewRect OpenWebView(bool canHideForADay = false) =>
        WebViewLayout.Frame(canHideForADay).Under(UICamera).Require<WebViewRect>();
}
