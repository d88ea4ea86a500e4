/*
 * Builds the nodes of the practice song screen: two lists of which one shows at a time, the
 * player's Drazz and the start button, with separate builders for list cells and ranking rows.
 * Build attaches SongChoice, which asks Cell for the entries while it runs; each cell carries a
 * SongRanking, which asks RankingRow for its lines. These components find their nodes by name, so
 * the names here are part of how the screen works.
 */
using Quorvel.Engine.Text;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

public static class SongChoiceLayout
{
    private const int StripWidth = Canvas.Width - (2 * Space.Large);
    private const int CellWidth = 532;
    private const int CellHeight = 680;
    private const int CoverSize = 484;
    private const int CoverY = 74;
    private const int BpmY = -280;
    private const int RowWidth = 500;
    private const int RowHeight = 92;
    private const int HeaderY = Space.Top - 44;

    /// <summary>
    /// The album list shows first, as SelectMusicGo starts hidden. DrazzUI and the start button
    /// stand outside both lists and so stay in place when SongChoice switches between them.
    /// </summary>
    public static Node Build() =>
        Panel.Shield("SelectPlayMusicGo").With(new SongChoice()).Holding(
            Backdrop.Rooftop("SelectPlayMusicBG_Ani"),
            new Node("SelectAlbumGo", Header("ClosePracticeBt", "ClosePracticeLabel", "Mode_Single"), Strip("SelectAlbum")),
            new Node("SelectMusicGo", Header("CloseSelectMusicBt", "AlbumNameLabel", ""), Strip("SelectMusic")).Hidden(),
            Panel.Pill("DrazzUI", 288, 64, Theme.Night,
                Picture.Icon("drazz_chip", 88).At(-112, 2),
                Label.Named("DrazzLabel", 192, 48, TextSize.Body + 4).At(28, 0)).RightAt(Space.Right, HeaderY),
            StartButton().At(0, Space.Bottom + 48));

    /// <summary>An album or a song. An album's caption is a button into it, where a song's shows its tempo.</summary>
    public static Node Cell(bool isMusic)
    {
        // Just the album variant contains AlbumEnterBt, which InitAlbum wires and InitSong leaves
        // alone.
        var caption = isMusic
            ? Picture.Named("AlbumBpmSprite", "Box_RoundShadow_4", 288, 68, SpriteFit.Sliced)
                .Holding(Label.Named("AlbumBpmLabel", 248, 48, color: Theme.Player).At(0, 2))
            : Button.Primary("AlbumEnterBt", "Game_BattleMap_Enter", 320, 84, "icon_next");
        // The button's inner label takes the name that the song variant already uses, so
        // PracticeAlbumItem.Init can write the caption the same way in both.
        caption.TryFind("Label")?.Name = "AlbumBpmLabel";
        var plate = new ShapeView { Color = Theme.Raised, BottomColor = Theme.Panel, Radius = 32, Outline = 6, Lip = 8 };
        // Heights are measured from the centre of a cell that reaches from 340 to -340: the cover
        // spans 316 to -168, the name -176 to -236, and the 84 high album button -238 to -322. The
        // selection ring is 4 wider on each side than the plate, and its radius of 36 is the
        // plate's 32 plus those 4.
        return new Node("PracticeAlbumItem").Sized(CellWidth, CellHeight).With(new PracticeAlbumItem()).Holding(
            Button.Area("AlbumCover", CellWidth, CellHeight,
                Panel.Shape("Plate", CellWidth, CellHeight, plate),
                Picture.Named("Cover", "", CoverSize, CoverSize).At(0, CoverY),
                Panel.Ring("Frame", CoverSize + 12, CoverSize + 12, Theme.Outline, radius: 16).At(0, CoverY),
                new Node("AlbumInfoGo",
                    Label.Named("AlbumNameLabel", CoverSize, 60, TextSize.Large + 4).At(0, -206),
                    caption.At(0, BpmY)),
                Panel.Ring("AlbumSelectOutline", CellWidth + 8, CellHeight + 8, Theme.Action, radius: 36).Hidden()),
            Ranking());
    }

    /// <summary>
    /// Within a width of 500 the place spans -236 to -176, the name -172 to 100 and the score 104
    /// to 232, so a wider column needs room from its neighbour. The sprite is a starting value that
    /// AlbumRankingItem.Init replaces.
    /// </summary>
    public static Node RankingRow() =>
        Picture.Named("AlbumRankingItem", "Ranking_bar_a", RowWidth, RowHeight, SpriteFit.Sliced).With(new AlbumRankingItem()).Holding(
            Label.Named("RankingGradeLabel", 60, 56, TextSize.Large, color: Theme.Action).At(-206, 2),
            Label.PlayerText("RankingNameLabel", 272, 48, align: TextAlign.Left).LeftAt(-172, 2),
            Label.Named("RankingScoreLabel", 128, 48, align: TextAlign.Right).RightAt(232, 2));

    /// <summary>
    /// The title of the song list is called AlbumNameLabel, like the title in each cell, so
    /// SongChoice looks for it inside SelectMusicGo.
    /// </summary>
    private static Node Header(string back, string label, string key) =>
        Stack.Horizontal(Space.Medium, Button.Icon(back, "icon_back"), Label.Of(key, 900, 72, TextSize.Title, TextAlign.Left).Named(label))
            .LeftAt(Space.Left, HeaderY);

    /// <summary>
    /// The name becomes a prefix: SelectMusic gives SelectMusicScrollView and SelectMusicGrid, both
    /// of which SongChoice looks up. Adding Space.Large to the cell size leaves room for the
    /// selection ring, which is larger than the cell.
    /// </summary>
    private static Node Strip(string name) =>
        Cells.Horizontal(name + "ScrollView", name + "Grid", StripWidth, CellWidth + Space.Large, CellHeight + Space.Large)
            .Set<ScrollView>(view => view.CentresShortContent = true).At(0, 12);

    /// <summary>
    /// Holds two faces in one place, a plain caption and a group with the fee, and
    /// SongChoice.ShowStartButton makes one of them active. The group starts hidden because no song
    /// is chosen yet.
    /// </summary>
    private static Node StartButton() =>
        Button.Plate("albumSelectBt", Theme.Action, 560, 120,
            Label.Named("albumSelectLabel", 496, 80, TextSize.Title),
            new Node("albumDrazzSprite").Hidden().Holding(
                Label.Of("Practice_Start", 232, 80, TextSize.Title).At(-132, 0),
                Picture.Icon("drazz_chip", 84).At(48, 0),
                Label.Named("albumDrazzLabel", 160, 80, TextSize.Title, TextAlign.Left).LeftAt(100, 0))).OnKey(Key.Enter);

    private static Node Ranking()
    {
        // At full size the 432 high list, centred at -42, would reach from 174 to -258, running
        // into the heading, whose lower edge is at 170, and past the panel's edge at -250. Scaled,
        // it spans about 161 to -245.
        const float rowScale = 0.94f;
        var list = Cells.Vertical("RankingScrollView", "RankingGrid", 432, RowWidth, RowHeight, empty: "Practice_NoScores")
            .Scaled(rowScale);
        var button = Button.Secondary("RankingIcon", "Rank", 216, 72, "icon_ranking").RightAt((CoverSize / 2) - Space.Tiny, CoverY + 198);
        button.Find("Label").Name = "RankingLabel";
        // PracticeAlbumItem.Init switches this whole node off for albums and for offline songs.
        // OwnRow lies outside the panel, over the tempo caption, so hiding the panel does not hide
        // it; SongRanking empties it instead. The button is also outside, so it remains to open
        // the closed panel.
        return new Node("RankingGo").With(new SongRanking()).Holding(
            Panel.Well("RankingBg", RowWidth + 4, CoverSize + 16,
                Label.Of("Practice_BestScores", 240, 56, align: TextAlign.Left, color: Theme.Action).LeftAt(-228, 198),
                list.At(0, -42)).At(0, CoverY).With(new HitBox()).Hidden(),
            new Node("OwnRow").At(0, BpmY),
            button);
    }
}
