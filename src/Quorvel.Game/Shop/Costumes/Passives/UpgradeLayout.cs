using Quorvel.Engine.Particles;
using Quorvel.Engine.Text;
using SkiaSharp;

namespace Quorvel.Game.Shop.Costumes.Passives;

/// <summary>The part and the price on the left; on the right the present level, with arrows up to the next.</summary>
internal static class UpgradeLayout
{
    public const int NextLevelY = 160;
    public const int CurrentLevelY = -NextLevelY;

    private const int PartWidth = 424;
    private const int LevelWidth = 680;
    private const int Height = 528;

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
                Cells.Grid("Costs", 200, 88, Grid.OneRow,
                    Stack.Horizontal(Space.Tiny,
                        Counter.Thumbnail("PSkillItemSprite", 80),
                        Label.Named("PSkillItemAmount", 72, 56, TextSize.Large, TextAlign.Left)).Named("CopiesNeeded"),
                    Counter.Price("Price", "PSkillItemPrice", "PSkillItemAmountPrice")).At(0, -26)),
            Stack.Horizontal(Space.Small,
                Picture.Icon("Crown", 104),
                Label.Of("Costume_TopLevel", 264, 120, TextSize.Large, color: Theme.Action)).Named("PSUpgradeMAX")));

    private static Node Levels() => new Node(
        "Levels",
        Level("PSkillNextLevel", Theme.Gain).At(0, NextLevelY),
        Level("PSkillCurrentLevel", Theme.QuietText).At(0, CurrentLevelY),
        Stack.Horizontal(Space.Medium, [.. Enumerable.Range(0, 3).Select(Arrow)]).Named("PSArrows"),
        new Node("Next", Effect("PNextSkillInfo", Theme.Action).At(0, NextLevelY)).At(0, -28),
        new Node("Current", Effect("PCurSkillInfo", Theme.Text).At(0, CurrentLevelY)).At(0, -28),
        ParticleEffects.Explosion("PickupPlus", [Theme.Gain, Theme.Action], radius: 340).At(0, NextLevelY))
        .Sized(LevelWidth, Height);

    private static Node Arrow(int index) => Picture.Named($"PSUpArrow{index}", "arrow_upgrade", 88, 88);

    private static Node Level(string caption, SKColor color) => Panel.Card("Level", LevelWidth, 208,
        Label.Named(caption, LevelWidth - Space.Margin, 48, TextSize.Body + 4, color: color).At(0, 64));

    private static Node Effect(string name, SKColor color) => Label.Named(name, 544, 112, color: color);
}
