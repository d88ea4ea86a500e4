/*
 * Builds the node tree of the invitation ticker: a plate with an icon and a sideways strip of
 * cells, each holding a text and an enter button. UIChat and UIChatItem look their parts up by the
 * node names given here, so a name must change on both sides together.
 */
using Quorvel.Engine.Text;

namespace Quorvel.Game.Match.Invitations;

public static class InvitationBoardLayout
{
    public const int Width = 704;
    public const int Height = 104;

    /// <summary>
    /// Also the limit on invitations shown at once, since UIChat fills these cells and adds none.
    /// </summary>
    private const int CellCount = 4;
    private const int CellWidth = Width - 112;
    private const int CellHeight = 76;
    private const int ButtonWidth = 152;

    /// <summary>The whole board, for the lobby to place. It looks after itself.</summary>
    public static Node Build()
    {
        var strip = Cells.Horizontal("UIChatScrollView", "UIChatGrid", CellWidth, CellWidth, CellHeight);
        strip.Find("UIChatGrid").Holding(Enumerable.Range(1, CellCount).Select(Cell));

        var plate = new ShapeView { Color = Theme.Secondary, BottomColor = Theme.Raised, Radius = 32, Outline = 5 };
        var ticker = Panel.Shape("Ticker", Width, Height, plate).Holding(
            Picture.Icon("icon_chat", 80).At(-Width / 2f + 52, 0),
            strip.RightAt(Width / 2f - Space.Small, -6));
        // UIChat sits on the outer node, not on the hidden ticker that it switches on and off.
        return new Node("UIChat", ticker.With(new PopIn()).Hidden()).Sized(Width, Height).With(new UIChat());
    }

    private static Node Cell(int number)
    {
        var enter = Button.Coloured("ChatBoxBt", Theme.Opponent, "Game_BattleMap_Enter", ButtonWidth, 68);
        enter.Find("Label").Name = "ChatBoxBtLabel";
        var text = Label.PlayerText("ChatBoxItemLabel", CellWidth - ButtonWidth - Space.Large, CellHeight, TextSize.Small, TextAlign.Left);
        return Stack.Horizontal(Space.Small, text, enter).Named($"{number}").With(new UIChatItem()).Hidden();
    }
}
