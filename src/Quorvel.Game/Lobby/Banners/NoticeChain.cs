using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Web;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Lobby.Banners;

/// <summary>Shows the operators' notices one after the other, but for those that the player has hidden for the day.</summary>
internal sealed class NoticeChain(IEnumerable<WebViewConstant> rows)
{
    /// <summary>The rows before it are the terms and the privacy policy.</summary>
    private const int FirstNoticeRow = 2;

    private readonly Queue<WebViewConstant> notices = new(rows.Skip(FirstNoticeRow).Where(row => row.isWebview == 1));

    public void ShowWebview()
    {
        var hidden = new HiddenPages(GameHost.Current.Preferences);
        while (notices.TryDequeue(out var notice))
        {
            if (hidden.IsHidden(notice.Url ?? "", BackEndServerManager.Instance.time))
                continue;

            // Each notice has a frame of its own, so none can be left standing when the chain ends.
            var frame = GUIManager.Instance.OpenWebView(canHideForADay: true);
            frame.Init(activeDayHide: true, notice.Url ?? "", _ => NextWebView(frame));
            return;
        }
    }

    public bool NextWebView(WebViewRect closed)
    {
        closed.Node.Destroy();
        ShowWebview();
        return true;
    }
}
