using Quorvel.Game.Shop.Payment;
using SkiaSharp;

namespace Quorvel.Game.Shop.Goods;

/// <summary>The pieces that the shops' cards have in common.</summary>
internal static class CardParts
{
    public const string BaseName = "CardBase";

    /// <summary>A card that runs from one colour to another.</summary>
    public static Node Base(int width, int height, SKColor top, SKColor bottom) =>
        Picture.Named(BaseName, "Shop_box_white", width, height, SpriteFit.Sliced)
            .Set<Widget>(card => (card.Color, card.BottomColor) = (top, bottom));

    /// <summary>Swaps a cell's base for the blue card that stands for DIA, in the card's own shape.</summary>
    public static void UseDiaCard(this Node cell)
    {
        var card = cell.Find<SpriteView>(BaseName);
        (card.SpriteName, card.Fit, card.Color, card.BottomColor) = ("shop_box2", SpriteFit.Inside, SKColors.White, null);
    }

    /// <summary>Rays and a soft light, to stand behind the goods.</summary>
    public static Node Halo(int size, bool turns = false) => new(
        "Halo",
        (turns ? Picture.Rays(size, SKColors.White) : Picture.Icon("Glow_rays", size)).Faded(0.6f),
        Picture.Icon("Soft_light", size * 3 / 4).Faded(0.6f));

    /// <summary>A darker field within a card, on which small text can be read whatever the card's colour.</summary>
    public static Node Inset(string name, int width, int height, params IEnumerable<Node> content) =>
        Panel.Patch(name, width, height, Theme.Outline.WithAlpha(120), radius: 20).Holding(content);

    /// <summary>Looks like a button; the whole card is what takes the click.</summary>
    public static Node PricePlate(int width, int height, SKColor color, params IEnumerable<Node> content) =>
        Panel.Shape("PricePlate", width, height,
                new ShapeView { Color = color, Radius = height * 0.3f, Outline = 5, Lip = 8, HasShine = true })
            .Holding(new Node("Price", content).At(0, 4));

    /// <summary>An amount with its currency's picture, which is the child <paramref name="mark"/>, to its left.</summary>
    public static Node Amount(string name, string mark, int width, int size)
    {
        int iconSize = size * 4 / 3;
        return Label.Named(name, width - iconSize, iconSize, size).At(iconSize / 2f, 0)
            .Holding(Picture.Named(mark, "", iconSize, iconSize).At(-width / 2f, 0));
    }

    public static void ShowPrice(this Node amount, Price price)
    {
        amount.Active = true;
        amount.Reading(price.ToString()).Children[0].Require<SpriteView>().SpriteName = price.Icon;
    }

    public static Node Badge(string name, string sprite, int size) => Picture.Named(name, sprite, size, size).Hidden();
}
