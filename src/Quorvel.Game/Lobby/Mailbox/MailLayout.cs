/*
 * Builds the mailbox page once through Build, with the list on the left and the letter on the
 * right, and one list row per post through Row. Mail, Letter and MailItem find these nodes by
 * their names, so a renamed node must be renamed in those components too. The widths derive from
 * one another, starting with the list's.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.PlayerData.Items;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Mailbox;

internal static class MailLayout
{
    private const int ListWidth = 736;
    /// <summary>
    /// 736 - 72 = 664, which leaves room beside the rows within the list panel.
    /// </summary>
    private const int RowWidth = ListWidth - 72;
    private const int RowHeight = 112;
    /// <summary>
    /// Twice Space.Right is the width between the page's margins; the letter takes what the list
    /// and one gap leave over.
    /// </summary>
    private const int LetterWidth = 2 * Space.Right - ListWidth - Space.Medium;
    private const int TextWidth = LetterWidth - 2 * Space.Large;
    /// <summary>
    /// Puts button centres 72 above the panel's lower edge, so a button 88 high keeps 28 beneath
    /// it.
    /// </summary>
    private const int ButtonY = 72 - Page.ContentHeight / 2;

    private static readonly SKColor Paper = new(0xFFF3EEFF);

    /// <summary>
    /// Each cell is larger than its row by Space.Small, which makes the gap between rows. The
    /// Letter component sits on its own panel, where Mail finds it by type name.
    /// </summary>
    public static Node Build() =>
        Page.Frame("BTN_Setting_Mailbox1", back: "ExitButton", Backdrop.Rooftop("MailBg_Ani"),
                Panel.Plain("Posts", ListWidth, Page.ContentHeight,
                    Cells.Vertical("MailScrollView", "MailGrid", 624, RowWidth + Space.Small, RowHeight + Space.Small,
                        empty: "System_Message228").At(Space.Tiny, 56),
                    Stack.Horizontal(Space.Small,
                        Button.Secondary("CouponButton", "CouponNumber", 296, 88, "icon_coupon"),
                        Button.Coloured("MailReceiveAllButton", Theme.Gain, "BTN_Setting_Mailbox6", 360, 88, "icon_gift")).At(0, ButtonY))
                    .LeftAt(Space.Left, Page.ContentY),
                Panel.Plain(nameof(Letter), LetterWidth, Page.ContentHeight, NoLetter(), OpenLetter())
                    .With(new Letter()).RightAt(Space.Right, Page.ContentY))
            .With(new Mail());

    /// <summary>
    /// Mail calls this for each listed post and places the result under MailGrid. Texts and sender
    /// icon stay blank until MailItem fills them, and the ring stays hidden until the row is
    /// selected.
    /// </summary>
    public static Node Row(Post post)
    {
        // Text starts at 128 - 332 = -204 and is 432 wide, so it ends at 228, 12 before the gift
        // icon. The sender icon ends at -226, 22 before the text.
        const int left = 128 - RowWidth / 2, textWidth = RowWidth - 232;
        return new Node("MailItem",
                Button.Plate("MailItemButton", Theme.Raised, RowWidth, RowHeight,
                    Picture.Named("SenderIcon", "", 84, 84).At(64 - RowWidth / 2, 0),
                    Label.Named("MailTitleText", textWidth, 44, align: TextAlign.Left).LeftAt(left, 16),
                    Label.PlayerText("MailSenderText", textWidth, 36, TextSize.Small, TextAlign.Left, Theme.QuietText).LeftAt(left, -24),
                    Picture.Named("MailItemInclude", "icon_gift", 72, 72).At(RowWidth / 2 - 56, 0)),
                Panel.Ring("MailItemSelect", RowWidth + Space.Tiny, RowHeight + Space.Tiny, Theme.Player, radius: 32).Hidden())
            .Sized(RowWidth, RowHeight)
            .With(new MailItem(post));
    }

    /// <summary>
    /// Occupies the same panel as OpenLetter; Letter.Show activates exactly one of them. Mail swaps
    /// the hint's key when the list is empty.
    /// </summary>
    private static Node NoLetter() => new("NoLetter",
        Picture.Rays(720, Theme.Secondary).At(0, 24),
        Picture.Icon("icon_mail", 288).Rotated(8).At(0, 32),
        Label.Of("Mail_Pick", TextWidth, 56, TextSize.Large, color: Theme.QuietText).Named("PickHint").At(0, -200));

    /// <summary>
    /// The receive and delete buttons share one spot: removal requires a post without items,
    /// receiving one with items, so they are not shown together.
    /// </summary>
    private static Node OpenLetter()
    {
        // The sheet is centred on zero, so -left is its right edge. The title starts 152 in and is
        // 184 narrower than the sheet, ending 32 short of that edge.
        const int left = -TextWidth / 2, inset = Space.Large;
        var sheet = new ShapeView { Color = Paper, BottomColor = Theme.QuietText, Radius = 24, Outline = 5, Lip = 8 };
        // The slots stand in descending order of their names, so the first attachment is the rightmost.
        var slots = Enumerable.Range(1, Attachments.Most).Reverse().Select(slot => ItemSlotLayout.Build(144).Named($"mailslot{slot}").Hidden());
        // Within the sheet the contents span 152 down to -112, below the rule at 176 and 10 above
        // the slot cells, which start at -122.
        return new Node("OpenLetter",
            Panel.Shape("Sheet", TextWidth, 616, sheet).At(0, 56).Holding(
                Picture.Icon("icon_record", 336).Named("Watermark").Faded(0.12f).Rotated(-12).At(-left - 208, -104),
                Picture.Icon("icon_mail", 96).Rotated(8).At(left + 80, 240),
                Label.Named("MailContentTitle", TextWidth - 184, 56, TextSize.Large + 4, TextAlign.Left, Theme.Outline)
                    .LeftAt(left + 152, 260),
                Label.PlayerText("SenderNickname", TextWidth - 184, 40, TextSize.Body, TextAlign.Left, Theme.Secondary)
                    .Set<UILabel>(label => label.Outline = 0).LeftAt(left + 152, 212),
                Panel.Patch("Rule", TextWidth - 2 * inset, 4, Theme.QuietText).At(0, 176),
                Label.Named("MailContents", TextWidth - 2 * inset, 264, TextSize.Body + 4, TextAlign.TopLeft, Theme.Outline).At(0, 20),
                Cells.Grid("SlotGrid", 156, 156, Attachments.Most, slots).At(0, -200)),
            Panel.Pill("Expiry", 360, 64, Theme.Night,
                Picture.Icon("icon_clock", 72).At(-148, 2),
                Label.Named("ExpirationTime", 264, 48).At(28, 0)).LeftAt(left, ButtonY),
            Button.Primary("RecieveButton", "BTN_Setting_Mailbox5", height: 88).RightAt(-left, ButtonY),
            Button.Danger("DeleteButton", "Out", height: 88, icon: "icon_trash").RightAt(-left, ButtonY));
    }
}
