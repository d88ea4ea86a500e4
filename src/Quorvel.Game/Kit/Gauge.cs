using SkiaSharp;

namespace Quorvel.Game.Kit;

public static class Gauge
{
    /// <summary>A bar in a trough. The bar has the given name; set the <see cref="Widget.Fill"/> of its <see cref="Widget"/>.</summary>
    public static Node Bar(string name, int width, int height, SKColor color, float fill = 0)
    {
        int inset = Math.Min(6, height / 4);
        var bar = new ShapeView { Color = Theme.Mix(color, SKColors.White, 0.35f), BottomColor = color, Radius = height, Fill = fill };
        return Panel.Pill(name + "Trough", width, height, Theme.Night, Panel.Shape(name, width - 2 * inset, height - 2 * inset, bar));
    }
}
