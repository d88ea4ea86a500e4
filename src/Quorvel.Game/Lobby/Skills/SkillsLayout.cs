/*
 * Builds the whole skill page: the list on the left, the invitation and the details in one spot on
 * the right, and the preview and help windows over them. The details start hidden until
 * UISkillPopup, attached to the root, swaps them in at the first choice. No tiles are made here:
 * ShopSkillItem and StarIcon are templates, which UISkillPopup and ShopSkillItem copy by name.
 */
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Skills;

namespace Quorvel.Game.Lobby.Skills;

internal static class SkillsLayout
{
    private const int ListWidth = 784;
    private const int TileWidth = 176;
    private const int TileHeight = 200;
    /// <summary>
    /// What the list and the gap leave of 2 * Space.Right, so both sides together fill that width.
    /// </summary>
    private const int DetailsWidth = 2 * Space.Right - ListWidth - Space.Medium;

    public static Node Build() =>
        Page.Frame("BTN_Lobby_Skill", "SkillPopupExit", Backdrop.Rooftop("SkillBg_Ani"),
                Stack.Horizontal(Space.Medium, List(), Stack.Overlay(Invitation(), SkillDetailsLayout.Build(DetailsWidth).Hidden()))
                    .At(0, Page.ContentY))
            .Holding(Preview(), Help())
            .With(new UISkillPopup());

    /// <summary>
    /// Cells are Space.Tiny larger than the tiles, which makes the gaps. Four tiles of 176 take 704
    /// of the 784, leaving 80 for gaps and margins. The ring exists once, 4 larger than a tile, and
    /// UISkillPopup moves it to the chosen one.
    /// </summary>
    private static Node List() => Panel.Plain("SkillList", ListWidth, Page.ContentHeight,
        Cells.Vertical(
            "SkillScrollView", "SkillGrid", Page.ContentHeight - Space.Large, TileWidth + Space.Tiny, TileHeight + Space.Tiny, 4),
        Node.Template(Tile),
        Panel.Ring("SelectedSkillCover", TileWidth + 4, TileHeight + 4, Theme.Action, radius: 28).Hidden());

    /// <summary>
    /// The star grid starts empty and gets one star per grade from ShopSkillItem. NowSkill is
    /// hidden until RefreshSkills finds the skill equipped.
    /// </summary>
    private static Node Tile() =>
        Button.Area("ShopSkillItem", TileWidth, TileHeight,
                Picture.Named("SkillBase", "Shop_box_white", TileWidth, TileHeight, SpriteFit.Sliced),
                Picture.Named("SkillImage", "", 136, 136).At(0, 16),
                Cells.Grid("ItemStarGrid", 29, 32).At(0, -68),
                Node.Template(() => Picture.Named("StarIcon", "icon_star", 34, 34)),
                Panel.Pill("SkillAmount", 64, 40, Theme.Night, Label.Named("SkillAmountLabel", 56, 34, TextSize.Small)).At(50, 74),
                Panel.Pill("NowSkill", 48, 48, Theme.Gain, Picture.Icon("icon_check", 36)).At(-58, 70).Hidden())
            .With(new ShopSkillItem());

    /// <summary>What stands in the place of the details until a skill is chosen.</summary>
    private static Node Invitation() => new Node("SkillEmpty",
            Picture.Rays(760, Theme.Rare.WithAlpha(140)).At(0, 40),
            Character.Standing("SkillCharacter", scale: 1.05f, facingLeft: true).At(0, -232),
            Picture.Icon("Skill_Spray_1", 176).Rotated(14).At(-320, 220),
            Picture.Icon("Skill_Bot_1", 176).Rotated(-10).At(320, 230),
            Picture.Icon("Skill_Balloon_1", 160).Rotated(10).At(-350, -50),
            Picture.Icon("Skill_Car_1", 176).Rotated(-12).At(340, -50),
            Panel.Pill("Hint", 880, 104, Theme.Panel, Label.Of("Skills_Choose", 800, 88, TextSize.Body + 4)).At(0, -328))
        .Sized(DetailsWidth, Page.ContentHeight);

    /// <summary>
    /// The title is empty because UISkillPopup writes the skill's name when it opens the window.
    /// The movie is 1280 wide, and the well around it is Space.Medium larger each way, which leaves
    /// a rim of half that.
    /// </summary>
    private static Node Preview() => Page.Overlay("SkillPreview", Popup.Frame(title: "", "SkillExitButton",
        Panel.Well("Screen", 1280 + Space.Medium, 720 + Space.Medium, SkillPreview.Build("SkillMovie", 1280))));

    /// <summary>
    /// The pages follow the order of the arguments, and OpenHelp starts at the first. Each explains
    /// one step in pictures: using a skill, raising it, buying the extras and resetting it.
    /// </summary>
    private static Node Help() => Page.Overlay("SkillInfoWindow", Popup.Frame("BTN_Lobby_Skill", "SkillInfoExit",
        Pager.Of("SkillInfoPrevButton", "SkillInfoNextButton",
            HelpPage.Of("SkillTuto0", "Skills_Help_Use",
                Large("note_tap", 144), HelpPage.Arrow(), Large("icon_skill"), HelpPage.Arrow(), Large("Skill_Spray_1")),
            HelpPage.Of("SkillTuto1", "Skills_Help_Raise",
                Large("Skill_Bot_1"), Large("drazz_chip", 144), HelpPage.Arrow(),
                Stack.Horizontal(0, Large("energy_on", 88), Large("energy_on", 88), Large("energy_on", 88), Large("energy_off", 88))),
            HelpPage.Of("SkillTuto2", "Skills_Help_Extras",
                Large("diamond_", 144), HelpPage.Arrow(), Large("note_symbol_on", 128), Picture.Named("Fever", "word_fever", 400, 176)),
            HelpPage.Of("SkillTuto3", "Skills_Help_Reset",
                Large("icon_refresh", 128), HelpPage.Arrow(), Large("Skill_Car_1"), Large("Skill_Car_1"), Large("Skill_Car_1")))));

    private static Node Large(string sprite, int size = 192) => Picture.Icon(sprite, size);
}
