/*
 * Builds the node trees for the queued messages, the toast and the button dialog, each with the
 * component that drives it. Those components look up nodes by name, so the names here must match
 * theirs. The two queued kinds differ only in icon, depth and component.
 */
namespace Quorvel.Game.Frame.Popups;

internal static class MessageLayout
{
    private const int TextWidth = 960;

    public static Node Ordinary() => Queue(icon: "icon_info").AtDepth(Layer.Message).With(new UIMessagePopup());

    public static Node System() => Queue(icon: "icon_warning").AtDepth(Layer.SystemMessage).With(new UISystemMessage());

    public static Node Toast() =>
        Panel.Pill("UITweenPopupMessage", 1200, 112, Theme.Secondary, Label.Named("Label", 1104, 96, TextSize.Large))
            .AtDepth(Layer.Toast).With(new TweenPopupMessage());

    /// <summary>
    /// The button texts stay empty and the tree hidden until Show fills them in.
    /// </summary>
    public static Node Box() => new Node(
        nameof(UIMessageBoxContainer),
        Panel.Dimmer(),
        Window("icon_info", Cells.Grid("Buttons", Button.Width + Space.Large, Button.Height, Grid.OneRow,
            Button.Secondary("NoButton", ""), Button.Primary("YesButton", "")).Sized(TextWidth, Button.Height)).With(new PopIn()))
        .Hidden().AtDepth(Layer.Message).With(new UIMessageBoxContainer());

    /// <summary>A window with a title, a text beside an icon, and buttons below.</summary>
    public static Node Window(string icon, Node buttons)
    {
        const int iconSize = 128;
        var text = Label.Named("MessageDialogue", TextWidth - iconSize - 3 * Space.Large, 264, TextSize.Body + 4);
        var body = Panel.Well("Body", TextWidth, 296, Stack.Horizontal(Space.Large, Picture.Icon(icon, iconSize), text));
        var window = Popup.Window(title: "", close: null, Stack.Vertical(Space.Large, body, buttons));
        // Both the message queue and the dialog write their title through this name.
        window.Find("Title").Name = "MessageTitle";
        return window.Named("MessageUI");
    }

    /// <summary>
    /// The window must start inactive, since the queue opens a message only then; scale and alpha
    /// start at 0 for the opening tweens to 1.
    /// </summary>
    private static Node Queue(string icon) => new(
        "Messages",
        Panel.Dimmer("MessageBG").Faded(0).Hidden(),
        Window(icon, Stack.Overlay(
            Button.Primary("OKButton", "Common_OK").OnKey(Key.Enter),
            Stack.Horizontal(Space.Large,
                Button.Secondary("NoButton", "Common_No").OnKey(Key.Escape),
                Button.Primary("YesButton", "Common_Yes").OnKey(Key.Enter)))).Scaled(0).Hidden());
}
