using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>
/// The part at the top left with the cost below it; on the right its name over the two levels, with arrows up to the next.
/// Everything stands where it is from the middle of the window, where the level texts and the price mark are placed.
/// </summary>
internal static class UpgradeLayout
{
    /// <summary>The present level's text starts in the next level's place, larger, and drops to its own. Both hang from their left.</summary>
    public static readonly Vector2 NextLevelPlace = new(210, -23);
    public static readonly Vector2 CurrentLevelPlace = new(210, -159);

    /// <summary>The price mark of a set takes the place of the copies, which a set does not need; for any other part it is below them.</summary>
    public static readonly Vector2 SetPricePlace = new(-97, -158);
    public static readonly Vector2 PricePlace = new(-97, -215);

    private const int Width = 1360;
    private const int Height = 760;

    private const int LevelCardWidth = 440;
    private const int LevelCardHeight = 128;
    private const float LevelCardX = 410;
    private const int LevelTextWidth = 380;

    /// <summary>A level's caption stands this far above its card's middle, and its text this far below.</summary>
    private const int CaptionAbove = 36;
    private const int TextBelow = 20;

    private static readonly Vector2 PartPlace = new(-330, 70);
    private static readonly Vector2 CostPlace = new(-205, -183);

    public static Node Build() => Popup.Frame(title: "Costume_Upgrade_Title", close: "PSkillUpgradeExit", new Node(
            "Room",
            new Node("WindowPlaces", [.. Part(), .. Levels(), Upgrade()]).At(0, Popup.RoomDrop))
            .Sized(Width - 2 * Space.Margin, Height - Popup.TitleHeight - Space.Large - Space.Margin))
        .With(new PSkillUpgradeWindow());

    private static Node[] Part() =>
    [
        Counter.Showcase("PSItem").Holding(
            Panel.Pill("Copies", 120, 48, Theme.Secondary,
                Picture.Icon("icon_costume", 52).At(-38, 1),
                Label.Named("PSItemAmount", 64, 40).At(18, 0)).At(136, -92)).At(PartPlace.X, PartPlace.Y),
        Panel.Well("Cost", 674, 124).At(CostPlace.X, CostPlace.Y),
        new Node(
            "PSUpgradeInfo",
            Label.Of("Costume_Cost", 220, 48, color: Theme.QuietText, align: TextAlign.Right).RightAt(SetPricePlace.X - 44, CostPlace.Y),
            new Node(
                "CopiesNeeded",
                Counter.Thumbnail("PSkillItemSprite", 52),
                Label.Named("PSkillItemAmount", 180, 52, TextSize.Large, TextAlign.Left).LeftAt(Space.Margin, 0))
                .At(SetPricePlace.X, SetPricePlace.Y),
            Picture.Named("PSkillItemPrice", "", 52, 52).At(PricePlace.X, PricePlace.Y),
            Label.Named("PSkillItemAmountPrice", 180, 52, TextSize.Large, TextAlign.Left).LeftAt(PricePlace.X + Space.Margin, PricePlace.Y)),
        Stack.Horizontal(Space.Small,
            Picture.Icon("Crown", 96),
            Label.Of("Costume_TopLevel", 300, 104, TextSize.Large, color: Theme.Action)).Named("PSUpgradeMAX").At(CostPlace.X, CostPlace.Y),
    ];

    private static Node[] Levels() =>
    [
        Label.Named("PSkillItemTitle", LevelCardWidth, 64, TextSize.Large, color: Theme.Action).At(LevelCardX, 110),
        Level("PSkillNextLevel", Theme.Gain, NextLevelPlace),
        Level("PSkillCurrentLevel", Theme.QuietText, CurrentLevelPlace),
        new Node("PSArrows", [.. Enumerable.Range(0, 3).Select(index => Arrow(index).At(0, 44 * (index - 1)))])
            .At(166, (NextLevelPlace.Y + CurrentLevelPlace.Y) / 2 + TextBelow),
        Effect("PNextSkillInfo", Theme.Action, NextLevelPlace),
        Effect("PCurSkillInfo", Theme.Text, CurrentLevelPlace),
        ParticleEffects.Explosion("PickupPlus", [Theme.Gain, Theme.Action], radius: 340).At(LevelCardX, NextLevelPlace.Y),
    ];

    private static Node Upgrade() =>
        Button.Primary("PSkillUpgradeButton", "Costume_Upgrade", width: 480, icon: "arrow_upgrade").With(new PopIn()).At(0, -306);

    /// <summary>The arrows climb from the present level to the next.</summary>
    private static Node Arrow(int index) => Picture.Named($"PSUpArrow{index}", "arrow_upgrade", 44, 44);

    /// <summary>The card of a level, behind its caption and around the place of its text.</summary>
    private static Node Level(string caption, SKColor color, Vector2 text) =>
        Panel.Card("Level", LevelCardWidth, LevelCardHeight,
                Label.Named(caption, LevelCardWidth - Space.Margin, 40, TextSize.Body, color: color).At(0, CaptionAbove))
            .At(LevelCardX, text.Y + TextBelow);

    private static Node Effect(string name, SKColor color, Vector2 place) =>
        Label.Named(name, LevelTextWidth, 76, TextSize.Body - 2, TextAlign.Left, color).Pivoted(0, 0.5f).At(place.X, place.Y);
}
