using Quorvel.Engine.Particles;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.ReceivedItems;

internal static class ReceivedItemsLayout
{
    private const int Columns = 6;
    private const int RowsInView = 3;
    private const int NarrowestWell = 696;

    public static Node Build() =>
        new Node("ReceivedItems",
                Panel.Dimmer(),
                Picture.Rays(1280, Theme.Action).Faded(0.55f),
                ParticleEffects.Sparkles("Sparkles", Theme.Action, new Vector2(1600, 960)),
                new Node("WindowHolder"))
            .AtDepth(Layer.ReceivedItems)
            .With(new UIRecievedItemPopup());

    /// <summary>A window that grows with its slots up to six by three, and scrolls beyond.</summary>
    public static Node Window(int slots, bool hasBoxes)
    {
        int pitch = SlotSize(slots) + Space.Medium;
        int rows = Math.Clamp((slots + Columns - 1) / Columns, 1, RowsInView);
        var list = slots == 0
            ? Stack.Horizontal(Space.Small,
                Picture.Icon("icon_gift", 176),
                Label.Of(hasBoxes ? "Received_Box_Waiting" : "Received_Nothing", 440, 176, TextSize.Large))
            : Cells.Vertical("SlotScrollView", "SlotGrid", rows * pitch, pitch, pitch, Math.Min(slots, Columns));
        list.TryFind("SlotGrid")?.Set<Grid>(grid => grid.CentresLastRow = slots <= Columns * RowsInView);

        // The list's box includes the room of its scroll bar, which would push the slots off centre.
        list.X = 10;
        var well = Panel.Well("MessageDialogue", Math.Max(NarrowestWell, list.Width + Space.Margin), list.Height + Space.Margin, list);
        var window = Popup.Window("Consum_Item", close: null,
            Stack.Vertical(Space.Large, well, Button.Primary("OKButton", "Common_OK").OnKey(Key.Enter)));
        window.Find("Title").Name = "MessageTitle";
        return window.Named("MessageUI").With(new PopIn());
    }

    public static Node Slot(int slots) => ItemSlotLayout.Build(SlotSize(slots));

    private static int SlotSize(int slots) => slots <= Columns ? 200 : 160;
}
