using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>Radio <see cref="Toggle"/>s that switch pages.</summary>
public static class Tabs
{
    /// <summary>Tabs side by side, the first one selected. A hidden tab leaves no gap.</summary>
    public static Node Row(params Node[] tabs) => Group(tabs, Grid.OneRow);

    public static Node Column(params Node[] tabs) => Group(tabs, columns: 1);

    /// <param name="label">A key.</param>
    /// <param name="page">The name of the node that the tab shows.</param>
    public static Node Tab(string name, string label, string? page = null, int width = 264, int height = 80) =>
        Custom(name, page, width, height, Label.Of(label, width - Space.Large, height - Space.Medium));

    public static Node Custom(string name, string? page, int width, int height, Node content)
    {
        var face = Stack.Overlay(Plate("Off", Theme.Raised), Plate("On", Theme.Mix(Theme.Player, Theme.Secondary, 0.25f)), content.At(0, 3));
        return Button.WithFace(name, face.Named("Face"), new Toggle { IsRadio = true, Page = page });

        Node Plate(string plateName, SKColor color) =>
            Panel.Shape(plateName, width, height, new ShapeView { Color = color, Radius = 22, Outline = 5, Lip = 6, HasShine = plateName == "On" });
    }

    private static Node Group(Node[] tabs, int columns)
    {
        var group = Cells.Grid("Tabs", tabs[0].Width + Space.Tiny, tabs[0].Height + Space.Tiny, columns, tabs);
        group.Require<Grid>().Reposition();
        tabs[0].Require<Toggle>().IsOn = true;
        return group;
    }
}
