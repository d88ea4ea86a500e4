namespace Quorvel.Game.Lobby.Banners;

internal static class BannerLayout
{
    public const int Pitch = 400;

    private const int Width = 384;
    private const int Height = 176;

    public static Node Strip()
    {
        var grid = Cells.Grid("BannerGrid", Pitch, Height + Space.Small);
        var view = Cells.Scroller("BannerScrollView", Pitch, Height + Space.Small, isHorizontal: true, grid);
        var dots = Cells.Grid("BannerDots", Space.Medium, Space.Medium).At(0, -Height / 2 - Space.Small);
        return new Node("Banners", view.Set<ScrollView>(scroll => scroll.Wraps = true), dots).Sized(Width, Height).With(new BannerStrip());
    }

    // The words sit where the lettered pictures have theirs, right of the drawing.
    private const int WordsX = 68;
    private const int WordsWidth = 224;

    public static Node Cell() =>
        Button.Area("BannerItem", Width, Height,
            Picture.Named("Banner", "", Width, Height),
            Label.Named("Headline", WordsWidth, 64, TextSize.Title, color: Theme.Action).At(WordsX, 26),
            Label.Named("Subline", WordsWidth, 56, TextSize.Large).At(WordsX, -32)).With(new BannerItem());

    public static Node Dot() => Panel.Pill("Dot", 20, 20, Theme.Disabled);
}
