/*
 * Builds the node tree of the mode selection page: two large buttons side by side inside a titled
 * page frame, with a UIModeSelectPopup component attached last. Mode derives the node names of
 * each button from one prefix, and the popup finds its nodes by those names, so a rename here has
 * to be matched there.
 */
using SkiaSharp;

namespace Quorvel.Game.Match.ModeChoice;

internal static class ModeSelectLayout
{
    private const int PanelWidth = 760;
    private const int PanelHeight = 800;
    private const int PictureWidth = 728;
    private const int PictureHeight = 600;

    public static Node Build()
    {
        var modes = Stack.Horizontal(2 * Space.Large,
            Mode("SingleMode", "Mode_Single", "Sm", Theme.Secondary),
            Mode("BattleMode", "Mode_Battle", "Bm", Theme.Action, Picture.Named("BattleModeVS", "Bm_vs", 240, 200).At(0, -120)));

        var page = Page.Frame(title: "Mode_Select", back: "CloseBt", Backdrop.Rooftop("ModeSelectBG_Ani"),
            modes.At(0, -48).With(new PopIn()));
        // The popup writes the page title through the name CloseLabel.
        page.Find("Title").Name = "CloseLabel";
        return page.AtDepth(Layer.Popup).With(new UIModeSelectPopup());
    }

    /// <summary>
    /// With the name "SingleMode" this yields SingleModeBt, SingleModeBg, SingleModeCharcter and
    /// SingleModeLabel, spelled as the popup looks them up.
    /// </summary>
    private static Node Mode(string name, string key, string art, SKColor color, params Node[] extras) =>
        Button.Area(name + "Bt", PanelWidth, PanelHeight,
            Panel.Shape("Plate", PanelWidth, PanelHeight, new ShapeView { Color = color, Radius = 44, Outline = 8, Lip = 14 }),
            Picture.Named(name + "Bg", art + "_bg", PictureWidth, PictureHeight).At(0, 84).Holding(
                Picture.Named(name + "Charcter", art + "_cha", PictureWidth - 48, PictureHeight - 40).Pivoted(0.5f, 0).At(0, -288))
                .Holding(extras),
            Label.Of(key, PictureWidth - 48, 88, 68).Named(name + "Label").At(0, -270),
            Label.Of(key + "_Info", PictureWidth - 48, 44, color: color == Theme.Action ? Theme.Outline : Theme.Text).At(0, -340));
}
