/*
 * Lays out the album page: a card template that UIBattleLobbyPopup copies into BattleMapGrid once
 * for each album in service, in cells that are larger than a card by Space.Large each way.
 */
namespace Quorvel.Game.Match.Albums;

internal static class AlbumListLayout
{
    private const int CellWidth = AlbumCardLayout.Width + Space.Large;
    private const int CellHeight = AlbumCardLayout.Height + Space.Large;

    public static Node Build() =>
        Page.Frame(title: "Album_Select", back: "BattleMapExit", Backdrop.Rooftop("BattleLobbyBG_Ani"),
                Node.Template(AlbumCardLayout.Build),
                Cells.Horizontal("BattleMapScrollView", "BattleMapGrid", Canvas.Width, CellWidth, CellHeight).At(0, -56),
                Balances.Strip())
            .AtDepth(Layer.Popup).With(new UIBattleLobbyPopup());
}
