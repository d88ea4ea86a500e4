using Quorvel.Engine.Particles;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.ReceivedItems;

internal static class ReceivedItemsLayout
{
    /// <summary>Six by three slots fit without scrolling.</summary>
    private const int Columns = 6;
    private const int MostExtraRows = 2;

    // The window at rest, and what each column of slots and each row after the first add to it.
    private const int WindowWidth = 792;
    private const int WindowHeight = 674;
    private const int WidthPerColumn = 100;
    private const int HeightPerRow = 150;

    // The dialogue framing the slots is the window less its border, and grows by a slot's pitch per row.
    private const int DialogueInset = 192;
    private const int DialogueHeight = 200;
    private const int DialogueHeightPerRow = 170;

    private const int SlotPitch = 170;
    private const int SlotSize = 150;

    public static Node Build() =>
        new Node("ReceivedItems",
                Panel.Dimmer(),
                Picture.Rays(1280, Theme.Action).Faded(0.55f),
                ParticleEffects.Sparkles("Sparkles", Theme.Action, new Vector2(1600, 960)),
                new Node("WindowHolder"))
            .AtDepth(Layer.ReceivedItems)
            .With(new UIRecievedItemPopup());

    /// <summary>A window that widens with each column of slots and deepens with up to two more rows; beyond that the slots scroll.</summary>
    public static Node Window(int slots, bool hasBoxes)
    {
        int columns = Math.Min(slots, Columns);
        int extraRows = Math.Min(MostExtraRows, (slots - 1) / Columns);
        int width = WindowWidth + WidthPerColumn * columns, height = WindowHeight + HeightPerRow * extraRows;
        int dialogueWidth = width - DialogueInset, dialogueHeight = DialogueHeight + DialogueHeightPerRow * extraRows;

        var list = slots == 0
            ? Stack.Horizontal(Space.Small,
                Picture.Icon("icon_gift", 150),
                Label.Of(hasBoxes ? "Received_Box_Waiting" : "Received_Nothing", dialogueWidth - 150 - Space.Small - Space.Margin, 150, TextSize.Large))
            : Cells.Vertical("SlotScrollView", "SlotGrid", (extraRows + 1) * SlotPitch, SlotPitch, SlotPitch, columns);
        list.TryFind("SlotGrid")?.Set<Grid>(grid => grid.CentresLastRow = slots <= Columns * (MostExtraRows + 1));

        // The list's box includes the room of its scroll bar, which would push the slots off centre.
        list.X = slots == 0 ? 0 : 10;
        var ok = Button.Primary("OKButton", "Common_OK").OnKey(Key.Enter);
        var window = Popup.Window("Consum_Item", close: null, width, height, Panel.Well("MessageDialogue", dialogueWidth, dialogueHeight, list), ok);
        var body = window.Find("Body");
        ok.Y = (ok.Height - body.Height) / 2f;
        window.Find("MessageDialogue").Y = (ok.Height + Space.Large) / 2f;
        window.Find("Title").Name = "MessageTitle";
        return window.Named("MessageUI").With(new PopIn());
    }

    public static Node Slot() => ItemSlotLayout.Build(SlotSize);
}
