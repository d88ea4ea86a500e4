using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>The part and the price on the left; on the right the present level, with arrows up to the next.</summary>
internal static class UpgradeLayout
{
    /// <summary>The present level's text starts in the next level's place, larger, and drops to its own.</summary>
    public static readonly Vector2 NextLevelPlace = new(210, -23);
    public static readonly Vector2 CurrentLevelPlace = new(210, -159);

    /// <summary>The price mark of a set takes the place of the copies, which a set does not need; for any other part it is below them.</summary>
    public static readonly Vector2 SetPricePlace = new(-97, -158);
    public static readonly Vector2 PricePlace = new(-97, -215);

    private const int PartWidth = 424;
    private const int LevelWidth = 680;
    private const int LevelCardWidth = 620;
    private const int LevelCardHeight = 132;
    private const int LevelCardX = 30;
    private const int LevelsHeight = 2 * LevelCardHeight + 24;

    /// <summary>A level's text sits this far below the middle of its card, under the caption.</summary>
    private const int TextBelowCaption = 22;

    /// <summary>The level texts hang from here, so that the next level's lies in the upper card.</summary>
    private static readonly Vector2 LevelTexts = new(LevelCardX - NextLevelPlace.X, LevelCardHeight / 2f + 12 - TextBelowCaption - NextLevelPlace.Y);

    /// <summary>The marks of the copies and of the price hang from here, in the middle of the cost panel.</summary>
    private static readonly Vector2 CostMarks = new(0, 158 + 8);

    public static Node Build() => Popup.Frame(title: "Costume_Upgrade_Title", close: "PSkillUpgradeExit", Stack.Vertical(Space.Medium,
        Stack.Horizontal(Space.Large, Part(), Levels()),
        Button.Primary("PSkillUpgradeButton", "Costume_Upgrade", width: 480, icon: "arrow_upgrade").With(new PopIn())))
        .With(new PSkillUpgradeWindow());

    private static Node Part() => Stack.Vertical(Space.Tiny,
        Counter.Showcase("PSItem").Holding(
            Panel.Pill("Copies", 120, 48, Theme.Secondary,
                Picture.Icon("icon_costume", 52).At(-38, 1),
                Label.Named("PSItemAmount", 64, 40).At(18, 0)).At(136, -92)),
        Label.Named("PSkillItemTitle", PartWidth, 64, TextSize.Large, color: Theme.Action),
        Panel.Well("Cost", PartWidth, 184,
            new Node(
                "PSUpgradeInfo",
                Label.Of("Costume_Cost", PartWidth - Space.Large, 48, color: Theme.QuietText).At(0, 56),
                new Node(
                    "Costs",
                    new Node(
                        "CopiesNeeded",
                        Counter.Thumbnail("PSkillItemSprite", 56),
                        Label.Named("PSkillItemAmount", 200, 52, TextSize.Large, TextAlign.Left).LeftAt(Space.Margin, 0))
                        .At(SetPricePlace.X, SetPricePlace.Y),
                    Picture.Named("PSkillItemPrice", "", 52, 52),
                    Label.Named("PSkillItemAmountPrice", 200, 52, TextSize.Large, TextAlign.Left)).At(CostMarks.X, CostMarks.Y)),
            Stack.Horizontal(Space.Small,
                Picture.Icon("Crown", 104),
                Label.Of("Costume_TopLevel", 264, 120, TextSize.Large, color: Theme.Action)).Named("PSUpgradeMAX")));

    private static Node Levels() => new Node(
        "Levels",
        Level("PSkillNextLevel", Theme.Gain).At(LevelCardX, LevelTexts.Y + NextLevelPlace.Y + TextBelowCaption),
        Level("PSkillCurrentLevel", Theme.QuietText).At(LevelCardX, LevelTexts.Y + CurrentLevelPlace.Y + TextBelowCaption),
        new Node("PSArrows", [.. Enumerable.Range(0, 3).Select(index => Arrow(index).At(0, 44 * (index - 1)))]).At(-310, 10),
        new Node(
            "LevelTexts",
            Effect("PNextSkillInfo", Theme.Action).At(NextLevelPlace.X, NextLevelPlace.Y),
            Effect("PCurSkillInfo", Theme.Text).At(CurrentLevelPlace.X, CurrentLevelPlace.Y),
            ParticleEffects.Explosion("PickupPlus", [Theme.Gain, Theme.Action], radius: 340).At(NextLevelPlace.X, NextLevelPlace.Y))
            .At(LevelTexts.X, LevelTexts.Y))
        .Sized(LevelWidth, LevelsHeight);

    /// <summary>The arrows climb from the present level to the next.</summary>
    private static Node Arrow(int index) => Picture.Named($"PSUpArrow{index}", "arrow_upgrade", 44, 44);

    private static Node Level(string caption, SKColor color) => Panel.Card("Level", LevelCardWidth, LevelCardHeight,
        Label.Named(caption, LevelCardWidth - Space.Margin, 40, TextSize.Body, color: color).At(0, 42));

    private static Node Effect(string name, SKColor color) => Label.Named(name, LevelCardWidth - Space.Margin, 76, TextSize.Body - 2, color: color);
}
