/*
 * Fetches a page in a routine and fills the node "Blocks" with it. Load starts Fetch, which waits
 * for the reply and hands the parsed page to Show. Clicked links come back through Follow, which
 * loads again or opens the browser.
 */
using System.Text;
using Quorvel.Contracts.Content;
using Quorvel.Game.Frame.Texts;
using Quorvel.Services;

namespace Quorvel.Game.Frame.Web;

/// <summary>
/// Shows one of the server's pages, which are Markdown, in the player's language.
/// A page from anywhere else is offered to the system's browser.
/// </summary>
public sealed class WebView : Component
{
    private Routine? loading;

    /// <summary>The page is destroyed if the last handler agrees.</summary>
    public event Func<WebView, bool>? ShouldClose;

    public bool IsLoading => loading?.IsRunning ?? false;

    public string Title { get; private set; } = "";

    private static GameServices Services => Host.Get<GameServices>();

    public void Load(string address)
    {
        // A routine still waiting for an earlier page would otherwise show it over the newer one.
        loading?.Stop();
        loading = StartRoutine(Fetch(address));
    }

    public void Close()
    {
        // With no handler the result is null, which counts as agreement.
        if (ShouldClose?.Invoke(this) ?? true)
            Node.Destroy();
    }

    /// <summary>
    /// A relative address is resolved against the root first; an absolute one keeps its own host
    /// and fails unless it lies under the root.
    /// </summary>
    private static bool IsOurs(string address) => Uri.TryCreate(Services.Web.Root, address, out var uri) && Services.Web.Root.IsBaseOf(uri);

    private IEnumerator Fetch(string address)
    {
        if (!IsOurs(address))
        {
            Show(new PageText("", [new PageBlock(PageBlock.Kinds.Link, address, address)]));
            yield break;
        }

        var request = Services.Web.Get(PageLanguages.InLanguage(address, Localization.language));
        yield return Wait.Until(() => request.IsDone);
        // Without a body the failure text becomes the page, through the same Markdown parser.
        Show(PageText.Parse(request.Body is { } body ? Encoding.UTF8.GetString(body) : Localization.Get("Web_Load_Failed")));
    }

    private void Show(PageText page)
    {
        Title = page.Title;
        WebViewLayout.Fill(Node.Find("Blocks"), page.Blocks, Follow);
        Node.Require<ScrollView>().ResetPosition();
    }

    private void Follow(string address)
    {
        if (IsOurs(address))
            Load(address);
        else
            Services.Handset.OpenAddress(address);
    }
}
