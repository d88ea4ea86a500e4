/*
 * Tests what the player is told: system messages, web pages, toasts and maintenance banners, and
 * the text rules behind them. The interface tests open something through GUIManager, let its
 * motion finish with Run, then look for nodes or texts by name. The others call the text, language
 * and look-up helpers directly with tables of cases. All share the player that the constructor
 * puts on an empty stage.
 */
using System.Numerics;
using Quorvel.Contracts.Content;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Helpers;
using Quorvel.Game.Frame.Notices;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Frame.Web;
using Quorvel.Testing;
using SkiaSharp;

namespace Quorvel.Game.Tests.Frame;

public sealed class NoticeTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    /// <summary>
    /// The test framework makes a new instance for each case, so messages and notices left open by
    /// one do not reach another. The field initializer has already made the world when this runs.
    /// </summary>
    public NoticeTests() => ann = world.PlayerOnEmptyStage();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_message_is_answered_once_and_the_next_keeps_its_backdrop()
    {
        var answers = new List<string>();
        ann.Do(() =>
        {
            GUIManager.Instance.OpenUISystemMessage(UISystemMessage.WarningStyle.WARNING_YESNO, "first", "", () => answers.Add("yes"), () => answers.Add("no"));
            // Opened in the same step as the first, yet the first is the one shown: its yes is
            // answered below, and this text appears only after that.
            GUIManager.Instance.OpenUISystemMessage(UISystemMessage.WarningStyle.WARNING_OK, "second", "");
        });
        ann.Run(0.5);

        // The second tap of the pair and the later tap on no must add no answer, so the list holds
        // a single "yes".
        ann.DoubleTap("YesButton");
        ann.Tap("NoButton");
        ann.Run(1);

        Assert.Equal(["yes"], answers);
        Assert.Equal(("second", 1), (ann.TextOf("MessageDialogue"), ann.Find("MessageBG").Alpha));
    }

    [Fact]
    public void A_message_without_a_title_keeps_its_bar_and_leaves_it_empty()
    {
        ann.Do(() => GUIManager.Instance.OpenMessagePopup(UIMessagePopup.PopupStyle.POPUP_OK, "body", ""));
        ann.Run(0.5);

        Assert.Equal(("", true), (ann.TextOf("MessageTitle"), ann.Sees("TitleBar")));
    }

    [Fact]
    public void A_page_s_frame_and_the_page_in_it_keep_their_distances_from_the_screen_s_edges()
    {
        var sizes = ann.Ask(() =>
        {
            // Measured in the same step as the opening, so the sizes must be right before a frame
            // has run. The page is 20 narrower and 200 lower than its frame.
            var frame = GUIManager.Instance.OpenWebView("/pages/terms.en").Node;
            return (frame.Find("WebViewPopup").Size, frame.Find("WebView").Size);
        });

        Assert.Equal((new Vector2(1720, 880), new Vector2(1700, 680)), sizes);
    }

    [Fact]
    public void A_notice_page_stands_in_the_middle_with_its_hide_for_a_day_choice_below_it_inside_the_frame()
    {
        ann.Do(() => GUIManager.Instance.OpenWebView(canHideForADay: true).Init(true, "/pages/terms.en", _ => true));
        ann.Run(1);
        var (frame, page, dayHide) = ann.Ask(() => (BoundsOf("WebViewPopup"), BoundsOf("WebView"), BoundsOf("DayHideButton")));

        // The canvas's y is up, so a box's Bottom is its upper edge.
        Assert.Equal(Vector2.Zero, new Vector2(page.MidX, page.MidY));
        // By the same rule page.Top is the page's lower edge, and the choice's upper edge may
        // touch it but not pass it.
        Assert.True(frame.Contains(dayHide) && dayHide.Bottom <= page.Top, $"The choice at {dayHide} is not in the frame at {frame} below the page at {page}");
    }

    [Fact]
    public void A_toast_rises_from_the_middle_as_it_fades_in_and_is_gone_at_its_end()
    {
        var toast = ann.Ask(() =>
        {
            GUIManager.Instance.OpenTweenPopupMessage("hi");
            return ann.Host.Scenes.FindAll<TweenPopupMessage>().Single().Node;
        });
        var start = toast.Position;
        // At 1.7 seconds the toast is fully visible and between 100 and 200 units up. At 2.55 it
        // is gone, and Live gives null for its node.
        ann.Run(1.7);
        var (alpha, risen) = (toast.Alpha, toast.Position.Y);
        ann.Run(0.85);

        Assert.Equal((Vector2.Zero, 1f), (start, alpha));
        Assert.InRange(risen, 100, 200);
        Assert.Null(toast.Live());
    }

    /// <summary>
    /// Now is 01:05 on 15 May in all cases. A window that ends on another day names that day.
    /// Otherwise the time since the start is worded: 00:50 gives 15 minutes, and 23:00 the evening
    /// before gives 2 hours, with the odd 5 minutes dropped. A start at this very minute or a date
    /// that cannot be read gives no banner. The key's case does not matter.
    /// </summary>
    [Theory]
    [InlineData("Push_Alarm46", "2030-05-05 10:00", "2030-05-07 14:00", "05-07 14:00")]
    [InlineData("Push_Alarm46", "2030-05-05 10:00", "2030-05-05 14:00", " 10:00")]
    [InlineData("PUSH_ALARM47", "2030-05-15 00:50", "2030-05-16 00:00", "15 min")]
    [InlineData("Push_Alarm47", "2030-05-14 23:00", "2030-05-16 00:00", "2 h")]
    [InlineData("Push_Alarm47", "2030-05-15 01:05", "2030-05-16 00:00", null)]
    [InlineData("Back soon", "0000-00-00 00:00:00", "2030-05-16 00:00", null)]
    public void The_banner_words_a_window_by_real_dates_and_spans(string text, string start, string end, string? expected)
    {
        var notice = new Maintenance { text = text, startTime = start, endTime = end };
        string? banner = ann.Ask(() => MaintenanceText.ForBanner(notice, new DateTime(2030, 5, 15, 1, 5, 0)));

        // A banner must also fit one line. The text itself is passed on so that a failing case
        // shows it.
        Assert.True(expected == null ? banner == null : banner!.Contains(expected) && !banner.Contains('\n'), banner);
    }

    [Fact]
    public void A_banner_with_nothing_to_say_does_not_block_the_next()
    {
        // The notice has not been filled in yet, so this call has nothing to show, and the next
        // must still get through.
        ann.Do(() => GUIManager.Instance.OpenUIMaintenanceMessage());
        ann.Do(() =>
        {
            var notice = BackEndServerManager.Instance.maintenance;
            (notice.isMaintenance, notice.text, notice.startTime, notice.endTime) = (true, "Back soon", "2030-05-15 10:00", "2030-05-15 11:00");
            GUIManager.Instance.OpenUIMaintenanceMessage();
        });

        Assert.True(ann.Reads("Back soon"));
        // Just beyond the time the banner stays up.
        ann.Run(11.1);
        Assert.False(ann.Reads("Back soon"));
    }

    [Fact]
    public void A_page_is_hidden_for_a_day_from_each_press()
    {
        var pages = new HiddenPages(ann.Host.Preferences);
        var monday = new DateTime(2030, 5, 13, 9, 0, 0);
        pages.Hide("/pages/notice.en", monday);
        // The day ends exactly at 24 hours: the page is visible again at that instant, not just
        // after it.
        Assert.False(pages.IsHidden("/pages/notice.en", monday.AddHours(24)));

        pages.Hide("/pages/notice.en", monday.AddHours(24));
        // 47 hours after the first press is 23 after the second, so only a day counted anew from
        // the second press still hides the page.
        Assert.True(pages.IsHidden("/pages/notice.en", monday.AddHours(47)));
    }

    [Fact]
    public void A_page_shows_whole_on_the_frame_it_arrives_without_fading_in()
    {
        var page = ann.Ask(() => GUIManager.Instance.OpenWebView("/pages/terms.en").webView!);
        // Stops as soon as loading is over, so no time is left for a fade before the alpha is
        // read.
        ann.RunUntil(() => !page.IsLoading);

        Assert.Equal((1f, ann.Ask(() => Localization.Get("BTN_Setting_ToS"))), ann.Ask(() => (page.Node.Alpha, page.Title)));
    }

    [Fact]
    public void The_page_view_shows_our_pages_and_leaves_others_to_the_browser()
    {
        ann.Do(() => GUIManager.Instance.OpenWebView("/pages/missing.en"));
        // A page of ours that does not exist leaves the view open with a failure text, and the
        // exit button then closes it.
        ann.RunUntil(() => ann.ReadsKey("Web_Load_Failed"));
        ann.Tap("ExitButton");
        Assert.False(ann.Sees(nameof(WebViewRect)));

        ann.Do(() => GUIManager.Instance.OpenWebView("https://example.org/news"));
        // A page elsewhere is offered as a link, and the tap hands its address unchanged to the
        // device.
        ann.Tap("Link");
        Assert.Equal([new Uri("https://example.org/news")], ann.Device.OpenedAddresses);
    }

    /// <summary>
    /// The ending after the last dot is swapped for the player's language. A language without pages
    /// of its own gets English. An address stays as it is when its ending is unknown or absent, or
    /// when it leads to another host.
    /// </summary>
    [Theory]
    [InlineData("/pages/terms.en", "Thai", "/pages/terms.th")]
    [InlineData("/pages/event1.zh-Hans", "ChineseTraditional", "/pages/event1.zh-Hant")]
    [InlineData("/pages/terms.ko", "English", "/pages/terms.en")]
    [InlineData("/pages/terms.ko", "Klingon", "/pages/terms.en")]
    [InlineData("/pages/terms.xx", "Thai", "/pages/terms.xx")]
    [InlineData("/pages/terms", "Thai", "/pages/terms")]
    [InlineData("https://example.org/pages/terms.en", "Thai", "https://example.org/pages/terms.en")]
    public void A_page_of_ours_is_asked_for_in_the_players_language(string address, string language, string asked) =>
        Assert.Equal(asked, PageLanguages.InLanguage(address, language));

    /// <summary>
    /// The first field is a key or plain text, the rest fill its places. Too few values leave the
    /// places unfilled, text that is no key and no valid format comes back as written, and more
    /// values than are supported give an empty text.
    /// </summary>
    [Theory]
    [InlineData("Minute,5", "5 min")]
    [InlineData("Push_Alarm15,1", "Maintenance is planned for {0}/{1} from {2}:00 to {3}:00.")]
    [InlineData("a stray { brace,1", "a stray { brace")]
    [InlineData("Minute,1,2,3,4", "")]
    public void A_packed_text_never_throws(string packed, string expected) => Assert.Equal(expected, ann.Ask(() => Utils.StringFormat(packed, ',')));

    /// <summary>
    /// An empty cell, a row that is too short and an unknown language all give the first column's
    /// text. The marked cell counts as filled and gives a single space, and an unknown key gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("Full", "Thai", "สวัสดี")]
    [InlineData("Empty", "Thai", "hello")]
    [InlineData("Short", "Thai", "hi")]
    [InlineData("Marked", "Thai", " ")]
    [InlineData("Full", "Klingon", "hello")]
    [InlineData("Nothing", "English", null)]
    public void The_string_table_falls_back_to_its_first_language(string key, string language, string? expected) => Assert.Equal(
        expected, new StringTable("Key,English,Thai\nFull,hello,สวัสดี\nEmpty,hello,\nShort,hi\nMarked,hello,(번역없음)\n").Find(key, language));

    /// <summary>
    /// The third argument is the language asked for and the second the player's own. Korean is not
    /// in this table, so a Thai player gets Thai, and a player whose language is absent as well
    /// gets the first column.
    /// </summary>
    [Theory]
    [InlineData("Thai", "English", "hello")]
    [InlineData("Thai", "Korean", "สวัสดี")]
    [InlineData("Klingon", "Korean", "hello")]
    public void A_look_up_in_a_language_that_the_table_lacks_reads_the_players_own(string language, string instead, string expected) =>
        Assert.Equal(expected, new StringTable("Key,English,Thai\nFull,hello,สวัสดี\n").Find("Full", language, instead));

    /// <summary>
    /// In the first tree the bare label lies under Card, and the search goes on to the one under
    /// Other. In the second it is a direct child of the root, which ends the search with null
    /// although a fitting label lies deeper.
    /// </summary>
    [Fact]
    public void A_widget_is_found_past_a_namesake_without_it_unless_that_namesake_is_a_direct_child()
    {
        var (found, wanted, blocked) = ann.Ask(() =>
        {
            var label = new UILabel();
            var tree = new Node("Root", new Node("Card", new Node("Label")), new Node("Other", new Node("Label").With(label)));
            var direct = new Node("Root", new Node("Label"), new Node("Other", new Node("Label").With(new UILabel())));
            return (Misc.FindChild<UILabel>(tree, "Label"), label, Misc.FindChild<UILabel>(direct, "Label"));
        });

        Assert.Same(wanted, found);
        Assert.Null(blocked);
    }

    private SKRect BoundsOf(string name)
    {
        var node = ann.Find(name);
        // Starting from the node's own world matrix gives the box in canvas coordinates, so boxes
        // of different nodes can be compared.
        return SceneFlattener<Drawable>.BoundsOf(node, node.WorldMatrix);
    }
}
