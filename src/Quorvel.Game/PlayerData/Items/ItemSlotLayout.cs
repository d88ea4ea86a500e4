/*
 * Builds the node tree that ItemSlot drives. The parts are tied to that component only by their
 * names, so a part renamed here is no longer found by its setter. Optional parts start hidden, and
 * ItemSlot shows them when they are given something to show.
 */
using Quorvel.Engine.Text;

namespace Quorvel.Game.PlayerData.Items;

public static class ItemSlotLayout
{
    private const int LineHeight = 36;
    private const int NameHeight = 64;
    private const int Radius = 24;

    /// <summary>A square cell, best from 112 to 200 units. With a name it is taller by two lines, which stand below the square.</summary>
    public static Node Build(int size = 160, bool hasName = false)
    {
        // Distance from the cell's centre to the middle of a text line just inside its border: at
        // size 160, 80 - 18 = 62, less half of Space.Tiny.
        var edge = size / 2 - LineHeight / 2 - Space.Tiny / 2;
        // Multiplies before dividing, since 5 / 6 alone is 0 in integers: at 160, 800 / 6 gives
        // 133, less 36 leaves 97.
        var icon = size * 5 / 6 - LineHeight;
        Node[] square =
        [
            Panel.Card("BackGround", size, size, Picture.Named("BackPicture", "", size, size)),
            Picture.Named("ItemIcon", "", icon, icon).At(0, Space.Small),
            Label.Named("ItemCount", size - Space.Small, LineHeight, size < 144 ? TextSize.Small : TextSize.Body)
                .At(0, Space.Tiny - edge).Hidden(),
            Label.Named("ItemNumber", size - Space.Large, LineHeight, TextSize.Small, TextAlign.Left, Theme.QuietText).At(0, edge).Hidden(),
            Panel.Patch("ItemBlack", size, size, Theme.Dimmer.WithAlpha(160), Radius).Hidden(),
            Panel.Ring("ItemSelect", size + Space.Tiny, size + Space.Tiny, Theme.Action, Radius + Space.Tiny / 2).Hidden(),
            Picture.Named("ItemCheck", "icon_check", size / 4, size / 4).Tinted(Theme.Gain).At(size * 0.3f, size * 0.3f).Hidden(),
            Picture.Named("ItemStamp", "Stamp_done", size / 2, size / 2).At(size / 5, size / 6).Hidden(),
        ];
        var slot = new Node("ItemSlot", square).Sized(size, size).With(new ItemSlot());
        if (!hasName)
            return slot;

        // Lifts the square by half the name's height to keep the taller cell centred. At 160 the
        // square spans -48 to 112 and the name, centred on -80, fills -112 to -48.
        foreach (var part in square)
            part.Y += NameHeight / 2;
        return slot.Sized(size, size + NameHeight)
            .Holding(Label.Named("ItemName", size + Space.Small, NameHeight, TextSize.Small).At(0, -size / 2).Hidden());
    }
}
