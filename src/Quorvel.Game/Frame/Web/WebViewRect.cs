using Quorvel.Game.Backend;

namespace Quorvel.Game.Frame.Web;

/// <summary>The frame around a page: notices, terms, events. One frame can show several pages in turn.</summary>
public sealed class WebViewRect : Component
{
    private string url = "";

    public WebView? webView { get => field.Live(); private set; }

    /// <param name="shouldClose">Asked when the player leaves the page; it decides what becomes of the page and of this frame.</param>
    public void Init(bool activeDayHide, string address, Func<WebView, bool> shouldClose)
    {
        url = address;
        Node.Find("DayHideButton").Active = activeDayHide;
        webView ??= WebViewLayout.Page().Under(Node.Find("WebView")).Require<WebView>();
        webView.ShouldClose += shouldClose;
        webView.Load(address);
    }

    public void OnExit() => webView?.Close();

    public void OnDayHide()
    {
        new HiddenPages(Host.Preferences).Hide(url, BackEndServerManager.Instance.time);
        OnExit();
    }

    protected override void OnCreate()
    {
        Node.OnClick("ExitButton", OnExit);
        Node.OnClick("DayHideButton", OnDayHide);
    }

    protected override void OnUpdate()
    {
        Node.Find("LoadingText").Active = webView?.IsLoading ?? true;
        Node.Find<UILabel>("Title").Text = webView?.Title ?? "";
    }
}
