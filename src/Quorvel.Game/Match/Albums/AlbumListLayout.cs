using Quorvel.Engine.Text;

namespace Quorvel.Game.Match.Albums;

internal static class AlbumListLayout
{
    private const int CellWidth = AlbumCardLayout.Width + Space.Large;
    private const int CellHeight = AlbumCardLayout.Height + Space.Large;

    public static Node Build() =>
        Page.Frame(title: "Album_Select", back: "BattleMapExit", Backdrop.Rooftop("BattleLobbyBG_Ani"),
                Node.Template(AlbumCardLayout.Build),
                Cells.Horizontal("BattleMapScrollView", "BattleMapGrid", Canvas.Width, CellWidth, CellHeight).At(0, -56),
                Stack.Horizontal(Space.Large, Balance("AlbumListTrophies", "trophy_"), Balance("AlbumListDrazz", "drazz_chip"))
                    .RightAt(Space.Right, Space.Top - 44))
            .AtDepth(Layer.Popup).With(new UIBattleLobbyPopup());

    private static Node Balance(string name, string icon) =>
        Panel.Pill(name + "Pill", 264, 64, Theme.Night,
            Picture.Icon(icon, 80).At(-108, 0),
            Label.Named(name, 176, 48, TextSize.Body + 4, TextAlign.Right).At(20, 0));
}
