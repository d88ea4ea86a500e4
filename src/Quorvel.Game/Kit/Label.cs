using Quorvel.Engine.Text;
using Quorvel.Game.Frame.Texts;
using SkiaSharp;

namespace Quorvel.Game.Kit;

/// <summary>Labels. The box decides: one high enough for more lines wraps, any other shrinks its text.</summary>
public static class Label
{
    private const float OutlineShare = 0.09f;

    /// <summary>A caption from the string table. It follows the language.</summary>
    public static Node Of(string key, int width, int height, int size = TextSize.Body, TextAlign align = TextAlign.Centre, SKColor? color = null) =>
        Named("Label", width, height, size, align, color).With(new UILocalize(key));

    /// <summary>A label that its screen fills in.</summary>
    public static Node Named(string name, int width, int height, int size = TextSize.Body, TextAlign align = TextAlign.Centre, SKColor? color = null) =>
        new Node(name).Sized(width, height).With(new UILabel
        {
            FontSize = size,
            Align = align,
            Color = color ?? Theme.Text,
            Outline = color == Theme.Outline ? 0 : OutlineShare,
            OutlineColor = Theme.Outline,
        });

    /// <summary>For what a player wrote, which must not be read as markup.</summary>
    public static Node PlayerText(string name, int width, int height, int size = TextSize.Body, TextAlign align = TextAlign.Centre, SKColor? color = null) =>
        Named(name, width, height, size, align, color).Set<UILabel>(label => label.HasMarkup = false);

    /// <summary>An amount as the game shows all amounts, such as 12,500.</summary>
    public static string Amount(double amount) => amount.ToString("#,#0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Gives a label of a layout a text that is the same in every language, such as "VS" or "+".</summary>
    public static Node Reading(this Node node, string text) => node.Set<UILabel>(label => label.Text = text);
}
