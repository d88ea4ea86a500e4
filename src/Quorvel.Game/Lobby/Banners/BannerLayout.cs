/*
 * Builds the nodes of the banner strip; BannerStrip fills its two grids with a Cell and a Dot for
 * each banner.
 */
namespace Quorvel.Game.Lobby.Banners;

internal static class BannerLayout
{
    /// <summary>
    /// The grid, the scroller and BannerStrip must share this step: BannerStrip divides the scroll
    /// offset by it, so an offset of 800 is turn 2.
    /// </summary>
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

    public static Node Cell() =>
        Button.Area("BannerItem", Width, Height, Picture.Named("Banner", "", Width, Height)).With(new BannerItem());

    public static Node Dot() => Panel.Pill("Dot", 20, 20, Theme.Disabled);
}
