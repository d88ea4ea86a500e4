/*
 * Builds the details side of the skill page: a banner, a strip of current values, the upgrades and
 * a row of buttons. SkillDetails fills the nodes by name and UISkillPopup binds the buttons, so
 * the names must agree in all three. Alternatives are laid in one spot, and SkillDetails shows the
 * one that fits the skill. Positions count from the centre, with y growing upwards.
 */
using Quorvel.Engine.Text;
using Quorvel.Game.PlayerData.Records;
using SkiaSharp;

namespace Quorvel.Game.Lobby.Skills;

internal static class SkillDetailsLayout
{
    /// <summary>
    /// SkillDetails loops to the same constant, so each star it looks up has been built here.
    /// </summary>
    public const int Stars = 5;

    private const int CommonWidth = 656;
    private const int ExtraWidth = 296;
    /// <summary>
    /// The two upgrade columns and the gap between them. The banner and the values strip use the
    /// same width, so all edges line up.
    /// </summary>
    private const int Inner = CommonWidth + Space.Small + ExtraWidth;
    private const int RowHeight = 76;
    /// <summary>
    /// Four rows, the next price and three stats, make 4 * 76 = 304, and the three gaps between
    /// them are added.
    /// </summary>
    private const int UpgradesHeight = 4 * RowHeight + 3 * Space.Tiny;
    /// <summary>
    /// Two extras and one gap are as tall as the four rows beside them, so both columns end level.
    /// </summary>
    private const int ExtraHeight = (UpgradesHeight - Space.Tiny) / 2;
    private const int UpgradesY = -100;
    private const int ButtonsY = -324;
    private const int ButtonHeight = 88;

    /// <summary>
    /// In the button row the preview button covers the first 288 from the left edge and the reset
    /// button starts at 304, which leaves a gap of 16. The reset button sits inside SkillUpgrades
    /// so that it is hidden along with the upgrades.
    /// </summary>
    public static Node Build(int width) => Panel.Plain("SkillPropertiesPage", width, Page.ContentHeight,
        Banner().At(0, 276),
        Panel.Well("Values", Inner, 96, Stack.Horizontal(Space.Medium,
            Label.Named("SkillDetail", CommonWidth - Space.Medium, 84, TextSize.Body - 2, TextAlign.Left),
            Label.Named("SkillUseCount", ExtraWidth - Space.Large, 84, TextSize.Body - 2))).At(0, 120),
        new Node("SkillUpgrades",
            Stack.Horizontal(Space.Small,
                Stack.Vertical(Space.Tiny, [NextPrice(), .. CommonStat.All.Select(StatRow)]),
                Stack.Vertical(Space.Tiny,
                    Extra("SkillFever", "Skill_Upgrade19"),
                    Stack.Overlay(NoUnique(), Extra("SkillUnique", "Skill_Upgrade49")))).At(0, UpgradesY),
            Button.Secondary("SkillResetBtn", "Skills_Reset", 264, ButtonHeight, icon: "icon_refresh").LeftAt(304 - Inner / 2, ButtonsY)),
        LimitedEdition().At(0, UpgradesY),
        Button.Secondary("SkillPreviewBtn", "Skills_Preview", 288, ButtonHeight, icon: "icon_play").LeftAt(-Inner / 2, ButtonsY),
        Button.Primary("SkillApplyBtn", "Skills_Equip", 384, ButtonHeight).RightAt(Inner / 2, ButtonsY));

    private static Node Banner()
    {
        // Both are measured from the banner's left edge. The picture is 176 wide around 112, so it
        // spans 24 to 200, and the texts begin at 232.
        const int height = 200, pictureX = 112 - Inner / 2, textLeft = 232 - Inner / 2;
        var plate = new ShapeView { Color = Theme.Rare, BottomColor = Theme.Raised, Radius = 28, Outline = 5, Lip = 7 };
        Node[] stars = [.. Enumerable.Range(0, Stars).Select(star => Picture.Named($"InfoStar{star}", "icon_star", 44, 44))];
        // The rays are 440 across and the banner only 200 high, so they are clipped to a box
        // slightly smaller than the plate. SkillInfoButton starts hidden, and UISkillPopup shows
        // it once a skill is chosen.
        return Panel.Shape("Banner", Inner, height, plate).Holding(
            new Node("Light", Picture.Rays(440, SKColors.White.WithAlpha(120)).At(pictureX, 0)).Sized(Inner - 24, height - 20).Clipping(),
            Picture.Named("SkillBaseImage", "", 176, 176).At(pictureX, 3),
            Label.Named("SkillTitle", 624, 64, TextSize.Title, TextAlign.Left).LeftAt(textLeft, 58),
            Stack.Horizontal(0, stars).LeftAt(textLeft, 6),
            Label.Named("SkillInfo", 720, 72, TextSize.Small + 2, TextAlign.Left).LeftAt(textLeft, -52),
            Button.Icon("SkillInfoButton", "icon_help", 72).RightAt(Inner / 2 - Space.Small, 48).Hidden());
    }

    /// <summary>
    /// The price group and the "max" label both sit at the right end of the strip; SkillDetails
    /// shows one or the other.
    /// </summary>
    private static Node NextPrice() => Panel.Well("SkillNextPrice", CommonWidth, RowHeight,
        Label.Named("SkillTotalUpgrade", 168, 48, TextSize.Body, TextAlign.Left).LeftAt(Space.Small - CommonWidth / 2, 0),
        Stack.Horizontal(Space.Tiny,
                Label.Of("Skills_Next", 144, 64, TextSize.Small, TextAlign.Right, Theme.QuietText),
                Picture.Named("SkillIconAmountImage", "", 56, 56),
                Label.Named("SkillIconAmountLabel", 72, 48, align: TextAlign.Left),
                Picture.Icon("drazz_chip", 48),
                Label.Named("SkillUpgradePriceLabel", 104, 48, align: TextAlign.Left, color: Theme.Action))
            .Named("SkillUpgradeParent").RightAt(CommonWidth / 2 - Space.Tiny, 0),
        Label.Of("Skills_Max", 400, 56, TextSize.Large, TextAlign.Right, Theme.Gain).Named("SkillUpgradeMax")
            .RightAt(CommonWidth / 2 - Space.Medium, 0));

    /// <summary>
    /// One mark is built per possible level, up to SkillLevels.Cap, under the names that
    /// SkillDetails asks CommonStat.Mark for, such as SkillTimeGauge0.
    /// </summary>
    private static Node StatRow(CommonStat stat) => Panel.Card(stat.Name, CommonWidth, RowHeight, Stack.Horizontal(Space.Tiny,
        Picture.Icon(stat.Icon, 56),
        Label.Of(stat.TitleKey, 240, 56, TextSize.Body - 2, TextAlign.Left, stat.Tint),
        Stack.Horizontal(0, [.. Enumerable.Range(0, SkillLevels.Cap).Select(mark => Picture.Named(stat.Mark(mark), "energy_off", 42, 50))]),
        Button.Plate(stat.UpgradeButton, Theme.Gain, 104, 60, Picture.Icon("icon_plus", 40))).At(0, 3));

    /// <summary>
    /// The name is the stem for the parts: "SkillFever" gives SkillFeverGauge and
    /// SkillFeverUpgrade. The button's label is empty until SkillDetails writes the price or the
    /// unlocked text.
    /// </summary>
    private static Node Extra(string name, string title) => Panel.Card(name, ExtraWidth, ExtraHeight,
        Stack.Horizontal(Space.Tiny,
            Picture.Named(name + "Gauge", "note_symbol_off", 56, 56),
            Label.Of(title, 208, 68, TextSize.Small + 2, TextAlign.Left)).At(0, 38),
        Button.Coloured(name + "Upgrade", Theme.Rare, label: "", ExtraWidth - Space.Large, 68, icon: "diamond_").At(0, -32));

    /// <summary>
    /// As large as an Extra, so swapping the two does not move the column.
    /// </summary>
    private static Node NoUnique() => Panel.Well("SkillNoUnique", ExtraWidth, ExtraHeight,
        Label.Of("Skills_NoUnique", ExtraWidth - Space.Large, 120, TextSize.Small, color: Theme.QuietText));

    /// <summary>
    /// Has the size and the y position of the upgrades block, and so takes its place exactly.
    /// </summary>
    private static Node LimitedEdition()
    {
        var plate = new ShapeView { Color = Theme.Action, BottomColor = Theme.Loss, Radius = 28, Outline = 5, Lip = 7, HasShine = true };
        return Panel.Shape("SkillLimitedEdtion", Inner, UpgradesHeight, plate).Holding(Stack.Horizontal(Space.Large,
            Picture.Icon("Crown", 208),
            Stack.Vertical(Space.Tiny,
                Label.Of("Skills_Limited", 624, 88, 64, TextAlign.Left),
                Label.Of("Skills_Limited_Info", 624, 136, TextSize.Body + 2, TextAlign.Left))));
    }
}
